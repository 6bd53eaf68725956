#!/usr/bin/env bash
# Builds the game and starts it; any options go to the game (try --help).
set -euo pipefail
root=$(dirname "$(readlink -f "${BASH_SOURCE[0]}")")
source "$root/tools/packages.sh"

need_dotnet
install_missing "${PLAY_PACKAGES[@]}"

# A build that no file has changed since is used as it is, so that --help answers at once.
game=$root/artifacts/bin/Frostivo.Desktop/release/frostivo.dll built=$root/artifacts/play.built
if [ ! -f "$built" ] || [ ! -f "$game" ] || [ -n "$(cd "$root" && find src Directory.* global.json -newer "$built" -print -quit)" ]; then
    mkdir -p "$root/artifacts"
    touch "$built.new"
    build src/desktop || exit 1
    mv "$built.new" "$built"
fi
stage
exec dotnet "$game" "$@"
