#!/usr/bin/env bash
# Builds the game and starts it; any options go to the game (try --help).
set -euo pipefail
root=$(dirname "$(readlink -f "${BASH_SOURCE[0]}")")
source "$root/tools/packages.sh"

need_dotnet
install_missing "${PLAY_PACKAGES[@]}"

echo "Building Frostivo..." >&2
if ! output=$(cd "$root" && dotnet build src/desktop -c Release --nologo -v quiet --disable-build-servers 2>&1); then
    echo "$output" >&2
    exit 1
fi
exec dotnet "$root/artifacts/bin/Frostivo.Desktop/release/frostivo.dll" "$@"
