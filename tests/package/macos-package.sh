#!/usr/bin/env bash
# The macOS packages, which cannot be run here, checked for their structure: each archive holds an
# application bundle BauCua.app with an Info.plist that names the program, the id, the version and the
# icon; the program and the window library are Mach-O files for the archive's processor; the assets and the
# icon file are in place; the licence, notices and changelog lie beside the bundle.
# Usage: macos-package.sh ARCHIVE... OUTDIR
set -uo pipefail

out=${*: -1}
here=$(dirname "$0")
repo=$(cd "$here/../.." && pwd)
source "$here/../lib/checks.sh"
version=$(tr -d '[:space:]' < "$repo/VERSION")
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

# The string after <key>KEY</key> in an Info.plist.
plist_string() { # PLIST KEY
    awk -v key="<key>$2</key>" 'found { gsub(/^[ \t]*<string>|<\/string>[ \t]*$/, ""); print; exit } index($0, key) { found = 1 }' "$1"
}
# A Mach-O file's magic and processor as hex bytes: cffaedfe, then 07000001 for x86-64 or 0c000001 for arm64.
macho() { od -An -tx1 -N8 "$1" | tr -d ' \n'; }

for archive in "${@:1:$#-1}"; do
    rid=$(basename "$archive" .tar.gz); rid=${rid#baucua-"$version"-}
    case $rid in
        osx-x64) cpu=07000001 ;;
        osx-arm64) cpu=0c000001 ;;
        *) check "$(basename "$archive") is named baucua-$version-osx-x64 or -osx-arm64" false; continue ;;
    esac
    echo "==> macOS package $(basename "$archive")"
    mkdir "$scratch/$rid"
    tar -xzf "$archive" -C "$scratch/$rid"
    package=$scratch/$rid/baucua-$version-$rid
    app=$package/BauCua.app/Contents
    check "$rid: the folder holds the bundle, the licence, notices and changelog" \
        test "$(cd "$package" && ls | tr '\n' ' ')" = "BauCua.app CHANGELOG.md CREDITS.md LICENSE THIRD-PARTY-NOTICES.txt licenses "
    plist=$app/Info.plist
    check "$rid: the Info.plist is a property list" grep -q '^<plist version="1.0">$' "$plist"
    for pair in CFBundleExecutable=BauCua CFBundleIdentifier=vn.baucua.BauCua CFBundlePackageType=APPL \
        CFBundleShortVersionString="$version" CFBundleVersion="$version" CFBundleIconFile=BauCua.icns; do
        check "$rid: the Info.plist says ${pair%%=*} is ${pair#*=}" test "$(plist_string "$plist" "${pair%%=*}")" = "${pair#*=}"
    done
    program=$app/MacOS/$(plist_string "$plist" CFBundleExecutable)
    check "$rid: the program the Info.plist names is an executable Mach-O file for its processor" \
        test -x "$program" -a "$(macho "$program")" = "cffaedfe$cpu"
    check "$rid: the window library is a Mach-O library for the same processor" test "$(macho "$app/MacOS/libraylib.dylib")" = "cffaedfe$cpu"
    check "$rid: the bundle holds every asset of the game" \
        test "$(cd "$repo/assets" && find . -type f | sort)" = "$(cd "$app/MacOS/assets" && find . -type f | sort)"
    icns=$app/Resources/$(plist_string "$plist" CFBundleIconFile)
    check "$rid: the icon file is an .icns of its own length, with the 128, 256 and 512 pixel icons" \
        test "$(head -c 4 "$icns")" = icns -a "$(od -An -tu1 -j4 -N4 "$icns" | awk '{ print $1 * 16777216 + $2 * 65536 + $3 * 256 + $4 }')" = "$(stat -c %s "$icns")" \
        -a "$(grep -ao 'ic0[789]' "$icns" | sort -u | tr '\n' ' ')" = "ic07 ic08 ic09 "
done
finish
