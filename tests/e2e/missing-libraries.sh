#!/usr/bin/env bash
# The game started on a display whose window libraries are missing: each library is hidden in a mount
# namespace of its own (the machine keeps it), and the game must end with its own exit code and a line naming
# the library and the Debian package to install, where the window library alone would crash.
# Usage: missing-libraries.sh GAME OUTDIR  (under Xvfb; needs root and unshare, else it says so and skips)
set -uo pipefail
game=$1 out=$2
source "$(dirname "$0")/../lib/checks.sh"
missing_library=7
libs=/usr/lib/$(gcc -dumpmachine 2>/dev/null || echo x86_64-linux-gnu)
[ -d "$libs" ] || libs=/usr/lib/x86_64-linux-gnu

if [ "$(id -u)" != 0 ] || ! command -v unshare >/dev/null; then
    echo "  skip hiding libraries needs root and unshare"
    finish
fi

data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
for pair in libX11.so.6:libx11-6 libGLX.so.0:libgl1 libGLX_mesa.so.0:libglx-mesa0; do
    lib=${pair%%:*} package=${pair#*:}
    code=0
    err=$(timeout 60 unshare -m sh -c 'mount --bind /dev/null "$1" && exec "$2" --data-dir "$3" --exit-after 2 --nosound' \
        hide "$libs/$lib" "$game" "$data" 2>&1 >/dev/null) || code=$?
    check "without $lib the game exits with code $missing_library (exit $code)" test "$code" = "$missing_library"
    check "without $lib it names the library and the package $package" \
        sh -c 'printf "%s" "$1" | grep -qF "$2" && printf "%s" "$1" | grep -qF "apt-get install $3"' line "$err" "$lib" "$package"
    check "without $lib it points to no script of the repository" sh -c '! printf "%s" "$1" | grep -q "scripts/"' line "$err"
done
finish
