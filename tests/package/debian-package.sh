#!/usr/bin/env bash
# The Debian package: lintian finds no error and no warning beyond those listed below with their reason;
# dpkg installs it, the baucua command, menu entry, icons, metainfo, man page, completions, copyright and
# changelog land under /usr and the installed game starts; dpkg removes every file it placed.
# Run as root, inside an X display. Usage: debian-package.sh DEB OUTDIR
set -uo pipefail

deb=$1 out=$2
here=$(dirname "$0")
repo=$(cd "$here/../.." && pwd)
source "$here/../lib/checks.sh"
version=$(tr -d '[:space:]' < "$repo/VERSION")
app_id=vn.baucua.BauCua
scratch=$(mktemp -d)
trap 'dpkg -r baucua > /dev/null 2>&1; rm -rf "$scratch"' EXIT

# Warnings lintian may give that are kept, one tag a line with why. (None at present.)
kept_warnings=()

echo "==> Debian package $(basename "$deb")"
check "the package is named with the version" test "$(basename "$deb")" = "baucua_${version}_amd64.deb"
check "the package's version and section" \
    test "$(dpkg-deb -f "$deb" Package Version Section Architecture | tr '\n' ' ')" = "Package: baucua Version: $version Section: games Architecture: amd64 "
lintian --fail-on none --info "$deb" > "$scratch/lintian" 2>&1
check "lintian checks the package" test $? = 0
grep -v '^running with root privileges' "$scratch/lintian" | sed 's/^/    /'
unexpected() { grep -E '^[EW]: ' "$scratch/lintian" | grep -v -F -f <(printf ': %s \n' "${kept_warnings[@]}" 'no-kept-warning'); }
check "lintian finds no error and no warning that is not listed" test -z "$(unexpected)"

[ ! -e /usr/games/baucua ] || dpkg -r baucua > /dev/null 2>&1
dpkg -i "$deb" > "$scratch/install.log" 2>&1
check "dpkg installs the package" test $? = 0 || cat "$scratch/install.log"
for placed in /usr/games/baucua /usr/lib/games/baucua/BauCua /usr/lib/games/baucua/libraylib.so /usr/share/games/baucua/assets/scenes/Menu.json \
    /usr/share/applications/$app_id.desktop /usr/share/metainfo/$app_id.metainfo.xml /usr/share/icons/hicolor/256x256/apps/$app_id.png \
    /usr/share/man/man6/baucua.6.gz /usr/share/bash-completion/completions/baucua /usr/share/zsh/vendor-completions/_baucua \
    /usr/share/fish/vendor_completions.d/baucua.fish /usr/share/doc/baucua/copyright /usr/share/doc/baucua/changelog.gz; do
    check "the package places $placed" test -e "$placed"
done
check "the command names the version" test "$(/usr/games/baucua --version)" = "BauCua $version"
check "man finds the page in section 6" test -n "$(MANWIDTH=80 man 6 baucua 2>/dev/null | grep -m1 'baucua *- ')"
# A licence's own paragraph starts with its name and holds its text (or, for Apache-2.0, Debian's copy).
licence_texts=$(awk 'BEGIN { RS = "" } /^License: / && split($0, lines, "\n") > 1 { print $2 }' /usr/share/doc/baucua/copyright | sort | tr '\n' ' ')
check "the copyright file holds every licence's text ($licence_texts)" test "$licence_texts" = "Apache-2.0 Expat OFL-1.1 Zlib "
check "the changelog's newest entry is the version" test "$(zcat /usr/share/doc/baucua/changelog.gz | head -1)" = "baucua ($version) unstable; urgency=medium"
HOME=$scratch XDG_DATA_HOME=$scratch/data /usr/games/baucua --windowed --nosound --exit-after 0.5 > "$scratch/run.log" 2>&1
check "the installed game starts and finds its assets" test $? = 0 || cat "$scratch/run.log"
dpkg -L baucua | sort > "$scratch/placed"
dpkg -r baucua > "$scratch/remove.log" 2>&1
check "dpkg removes the package" test $? = 0
left() { while IFS= read -r path; do [ -d "$path" ] || [ ! -e "$path" ] || echo "$path"; done < "$scratch/placed"; }
check "no file the package placed is left" test -z "$(left)"
check "the package's own folders are gone" test ! -e /usr/lib/games/baucua -a ! -e /usr/share/games/baucua -a ! -e /usr/share/doc/baucua
finish
