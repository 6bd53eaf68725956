#!/usr/bin/env bash
# Tries the repository as a newcomer would: builds a minimal Debian system in DIR with only this machine's .NET SDK,
# git and sudo, clones the repository there, and runs play.sh and test.sh as root and as a normal user with sudo.
# Run it as root on Debian; it needs debootstrap. DIR must not exist yet, and is left behind to look at.
#   tools/fresh-machine.sh DIR [BRANCH]
set -euo pipefail
[ $# -ge 1 ] || { sed -n 2,5p "$0" >&2; exit 2; }
target=$(readlink -f "$1") branch=${2:-$(git rev-parse --abbrev-ref HEAD)}
repository=$(git rev-parse --show-toplevel)
[ ! -e "$target" ] || { echo "$target is there already." >&2; exit 2; }
release=$(. /etc/os-release && echo "$VERSION_CODENAME")
# The system's own archive, and its proxies and certificates, so that the new system reaches what this one does.
mirror=$(cat /etc/apt/sources.list.d/*.sources /etc/apt/sources.list 2>/dev/null |
    awk '/^(URIs:|deb) / && !/security/ {print $2; exit}' || true)
dotnet=$(dirname "$(readlink -f "$(command -v dotnet)")")

debootstrap --variant=minbase "$release" "$target" "$mirror"
cp -a /etc/apt/sources.list.d/. "$target/etc/apt/sources.list.d/"
cp -a /etc/apt/apt.conf.d/. "$target/etc/apt/apt.conf.d/"
rm -f "$target/etc/apt/sources.list.d/"*.disabled* "$target/etc/apt/sources.list"
[ ! -d /usr/local/share/ca-certificates ] ||
    cp -a /usr/local/share/ca-certificates/. "$target/usr/local/share/ca-certificates/"
cp /etc/resolv.conf "$target/etc/"
echo "127.0.1.1 $(hostname)" >>"$target/etc/hosts"
mkdir -p "$target/usr/share"
cp -a "$dotnet" "$target/usr/share/dotnet"
ln -s /usr/share/dotnet/dotnet "$target/usr/bin/dotnet"

mounted=()
trap 'for m in "${mounted[@]}"; do umount "$m"; done' EXIT
for place in proc sys dev dev/pts; do
    mount --bind "/$place" "$target/$place"
    mounted=("$target/$place" "${mounted[@]}")
done

as() {
    local user=$1 home=/root
    shift
    [ "$user" = root ] || home=/home/$user
    chroot "$target" /usr/bin/env -i HOME="$home" PATH=/usr/local/bin:/usr/bin:/bin:/usr/sbin:/sbin LANG=C.UTF-8 \
        ${NUGET_CERT_REVOCATION_MODE:+NUGET_CERT_REVOCATION_MODE=$NUGET_CERT_REVOCATION_MODE} \
        runuser -u "$user" -- bash -c "cd && $*"
}

as root 'apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends \
    git sudo ca-certificates >/dev/null && update-ca-certificates >/dev/null'
as root 'useradd -m -s /bin/bash baker && echo "baker ALL=(ALL) NOPASSWD:ALL" >/etc/sudoers.d/baker'
for home in root home/baker; do
    [ ! -f ~/.nuget/NuGet/NuGet.Config ] || install -D ~/.nuget/NuGet/NuGet.Config "$target/$home/.nuget/NuGet/NuGet.Config"
done
git clone -q --bare -b "$branch" "$repository" "$target/srv/frostivo.git"
as root 'chown -R baker:baker /home/baker /srv/frostivo.git && git config --system --add safe.directory /srv/frostivo.git'

status=0
for user in root baker; do
    echo "== as $user"
    as "$user" 'git clone -q /srv/frostivo.git frostivo && cd frostivo &&
        time ./play.sh --version && time ./play.sh --version &&
        time ./test.sh && SDL_VIDEODRIVER=offscreen timeout 20 ./play.sh --data-dir play; [ $? = 124 ]' || status=1
done
exit $status
