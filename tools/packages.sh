# What play.sh and test.sh need from the system. Each entry is PACKAGE:PROOF, where the proof is a library or a
# command that shows the package, or something as good, to be there already. A library's version may be left open
# (libicuuc.so.*), and so may the package's, as a pattern of its name that takes the newest the archive has.

PLAY_PACKAGES=(
    # The .NET SDK itself won't start without it.
    'libicu[0-9]+:libicuuc.so.*'
    libgl1:libGL.so.1
    libglx-mesa0:libGLX_mesa.so.0
    libegl1:libEGL.so.1
    libx11-6:libX11.so.6
    libxext6:libXext.so.6
    libxcursor1:libXcursor.so.1
    libxfixes3:libXfixes.so.3
    libxi6:libXi.so.6
    libxrandr2:libXrandr.so.2
    libxss1:libXss.so.1
    libxtst6:libXtst.so.6
    libpulse0:libpulse.so.0
    ffmpeg:ffmpeg
)

TEST_PACKAGES=(
    chromium:chromium
    # Chromium won't start as a normal user without it, and it is only recommended.
    chromium-sandbox:/usr/lib/chromium/chrome-sandbox
    xvfb:Xvfb
    xdotool:xdotool
    # Tells a message box from the game's window.
    x11-utils:xwininfo
)

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

need_dotnet() {
    command -v dotnet >/dev/null && return
    echo "The .NET 10 SDK is needed, and 'dotnet' is not on the PATH." >&2
    exit 1
}

# Never fails: the game does without some of these, and says so itself if it lacks one that it can't do without.
install_missing() {
    [ "$(uname)" = Linux ] || return 0
    local libraries entry missing=() as_root=()
    libraries=$(PATH=$PATH:/sbin:/usr/sbin ldconfig -p 2>/dev/null || true)
    for entry in "$@"; do
        command -v "${entry#*:}" >/dev/null || [[ $libraries == *${entry#*:}\ * ]] || missing+=("${entry%:*}")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    [ "$(id -u)" -eq 0 ] || as_root=(sudo)
    if command -v apt-get >/dev/null && command -v "${as_root[0]:-apt-get}" >/dev/null; then
        stage "Installing${as_root[*]:+ through sudo}: ${missing[*]//'[0-9]+'/}"
        # Asks for the password once, and not again for each package below when it is refused.
        if "${as_root[@]}" true; then
            "${as_root[@]}" apt-get update -qq >&2 || true
            local names package named=()
            names=$(apt-cache pkgnames 2>/dev/null || true)
            for package in "${missing[@]}"; do
                [[ $package != *[+*]* ]] ||
                    package=$(grep -xE "$package" <<<"$names" | sort -V | tail -n 1 | grep . || echo "$package")
                named+=("$package")
            done
            missing=("${named[@]}")
            local install=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y
                --no-install-recommends)
            "${install[@]}" "${missing[@]}" >/dev/null && return
            # A single name that this system's archive lacks makes apt refuse them all, so each gets a try of its own.
            local left=()
            for package in "${missing[@]}"; do
                "${install[@]}" "$package" >/dev/null 2>&1 || left+=("$package")
            done
            [ ${#left[@]} -gt 0 ] || return 0
            missing=("${left[@]}")
        fi
    fi
    echo "Please install these packages (as Debian names them): ${missing[*]}" >&2
}

# Says what is starting, and later how long it took: a first run fetches packages and builds for minutes.
stage() {
    [ -z "${stage_started:-}" ] || echo "  ($((SECONDS - stage_started)) s)" >&2
    stage_started=
    [ $# -eq 0 ] || {
        echo "$*" >&2
        stage_started=$SECONDS
    }
}

# Builds quietly but for the errors. The first build fetches its packages, some 150 MB, before it compiles.
build() {
    if [ ! -f "$root/artifacts/obj/Frostivo.Engine/project.assets.json" ]; then
        stage "Fetching the packages that the build needs (the first time only)..."
        quietly dotnet restore "$1" || return 1
    fi
    stage "Building $1..."
    quietly dotnet build "$1" -c Release || return 1
    stage
}

quietly() {
    local output
    output=$(cd "$root" && "$@" --nologo -v quiet --disable-build-servers 2>&1) || {
        echo "$output" >&2
        return 1
    }
}
