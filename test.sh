#!/usr/bin/env bash
# Checks the format, runs every test and plays a short campaign; any options go to the test runner (try -method '*Dough*').
set -euo pipefail
cd "$(dirname "$(readlink -f "${BASH_SOURCE[0]}")")"
source tools/packages.sh

need_dotnet
install_missing "${PLAY_PACKAGES[@]}" "${TEST_PACKAGES[@]}"

status=0
dotnet tool restore >/dev/null
dotnet csharpier check . || {
    echo "Run 'dotnet csharpier format .' to mend the format."
    status=1
}

dotnet build tests -c Release --nologo -v quiet --disable-build-servers
results=artifacts/test-results.xml
rm -f "$results"
dotnet artifacts/bin/Frostivo.Tests/release/Frostivo.Tests.dll -noLogo -noColor -result-xml "$results" "$@" || status=1

campaign() { dotnet artifacts/bin/Frostivo.Playtest/release/Frostivo.Playtest.dll campaign "$@" || status=1; }
if [ $# -eq 0 ]; then
    # Long enough for a shop level and an upgrade; the tests cover the billionaire.
    campaign --levels 5
    campaign --levels 2 --offline
    campaign --levels 2 --style sloppy
    campaign --levels 2 --style flood --offline
fi

count() { grep -o "<test [^>]* result=\"$1\"" "$results" | wc -l; }
skipped=$(count Skip || true)
[ "$skipped" -eq 0 ] || echo "$skipped skipped"
echo "$(count Pass) passed, $(count Fail) failed"
exit $status
