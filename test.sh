#!/usr/bin/env bash
# Checks the format, runs every test, tours every screen and plays a short campaign; any options go to the test runner (try -method '*Dough*').
set -euo pipefail
root=$(dirname "$(readlink -f "${BASH_SOURCE[0]}")")
cd "$root"
source tools/packages.sh

need_dotnet
install_missing "${PLAY_PACKAGES[@]}" "${TEST_PACKAGES[@]}"

status=0
stage "Checking the format..."
dotnet tool restore >/dev/null
dotnet csharpier check . || {
    echo "Run 'dotnet csharpier format .' to mend the format."
    status=1
}

build tests || exit 1
export runner=artifacts/bin/Frostivo.Tests/release/Frostivo.Tests.dll results=artifacts/test-results
rm -rf "$results"
mkdir "$results"

# Tests these classes, and says nothing unless one fails, but for a count of the batches done.
run_batch() {
    local report=$results/$1 filters=()
    for class; do filters+=(-class "$class"); done
    if dotnet "$runner" -noLogo -noColor -maxThreads 1 -result-xml "$report.xml" "${filters[@]}" >"$report.log" 2>&1; then
        echo >>"$results/done"
        echo "  $(wc -l <"$results/done") of $batches batches of test classes passed" >&2
        return
    fi
    cat "$report.log"
    return 1
}

# Prints its report in one piece, since others run beside it.
run_playtest() {
    local report code=0
    report=$(dotnet artifacts/bin/Frostivo.Playtest/release/Frostivo.Playtest.dll "$@" 2>&1) || code=1
    printf '%s\n%s\n' "$*" "$report"
    return $code
}
export -f run_batch run_playtest

cores=$(nproc 2>/dev/null || getconf _NPROCESSORS_ONLN)
if [ $# -gt 0 ]; then
    stage "Running the chosen tests..."
    dotnet "$runner" -noLogo -noColor -result-xml "$results/chosen.xml" "$@" || status=1
else
    # A process never gets back the 15 MB or more of each game that it starts, so none is given more than a few classes.
    classes=$(dotnet "$runner" -noLogo -noColor -list classes | grep '^Frostivo\.')
    export batches=$((($(wc -l <<<"$classes") + 2) / 3))
    stage "Running $(wc -l <<<"$classes") test classes in $batches batches of three, $cores at a time..."
    xargs -n 3 -P "$cores" bash -c 'run_batch "$@"' batch <<<"$classes" || status=1

    # The tour goes first, since it is long: it must get through every screen with no text missing, and leaves its
    # pictures with the results. Five levels bring a shop level and an upgrade; the tests cover the billionaire. The
    # monkeys play at random, with restarts and a misbehaving backend and ad network, and then a careful baker must
    # still finish a level. A few kills in the midst of saves must each leave a start with all that was saved, and a
    # few after a level's pay has been collected a start with that level and that pay.
    stage "Playing the tour, campaigns, monkeys and kills, side by side..."
    xargs -L 1 -P "$cores" bash -c 'run_playtest "$@"' playtest <<END || status=1
tour --out $results/tour
campaign --levels 5
campaign --levels 2 --offline
campaign --levels 2 --style sloppy
campaign --levels 2 --style flood --offline
monkey --seed 1 --minutes 5
monkey --seed 2 --minutes 5
monkey --seed 3 --minutes 5
kill --times 5 --seed 1
kill --times 4 --seed 1 --after-collect
END
fi
stage

count() { cat "$results"/*.xml | grep -o "<test [^>]* result=\"$1\"" | wc -l; }
skipped=$(count Skip || true)
[ "$skipped" -eq 0 ] || echo "$skipped skipped"
echo "$(count Pass) passed, $(count Fail) failed"
exit $status
