#!/usr/bin/env bash
# The Windows package: the archive holds the program, the window library built for Windows, the assets and
# the licences; under Wine it names its version and plays a scripted round in a real window.
# Run inside an X display, with Wine installed. Usage: windows-package.sh ARCHIVE XCLOSE OUTDIR
set -uo pipefail

archive=$1 xclose=$2 out=$3
here=$(dirname "$0")
source "$here/../lib/checks.sh"
version=$(tr -d '[:space:]' < "$here/../../VERSION")

echo "==> Windows package $(basename "$archive")"
check "the archive is named with the version" test "$(basename "$archive")" = "baucua-$version-win-x64.zip"
root=$(mktemp -d)
unzip -q "$archive" -d "$root"
package=$root/baucua-$version-win-x64
scenes=$package/assets/scenes
data=$root/data
source "$here/../e2e/steps.sh"
cleanup_paths+=("$root")

for file in BauCua.exe raylib.dll Raylib-cs.dll BauCua.Game.dll BauCua.Engine.dll CREDITS.md \
    assets/scenes/Menu.json assets/images/manifest.json assets/fonts/OFL-BeVietnamPro.txt \
    assets/licenses/LICENSE-Apache-2.0-noto-emoji.txt licenses/LICENSE-MIT-dotnet.txt; do
    check "the package holds $file" test -s "$package/$file"
done
check "the program and the window library are Windows programs" \
    test "$(head -c 2 "$package/BauCua.exe")$(head -c 2 "$package/raylib.dll")" = "MZMZ"
check "the package holds no Linux library" test -z "$(find "$package" -name '*.so')"

# Wine's own folder, made anew, without offering to install its .NET Framework and browser stand-ins (the
# game needs neither); paths for the game are on Wine's drive Z:, which is the Linux root.
export WINEPREFIX=$root/wine WINEDEBUG=-all WINEDLLOVERRIDES="mscoree,mshtml="
windows_path() { printf 'Z:%s' "${1//\//\\}"; }
check "under Wine, --version names the version" \
    test "$(wine "$package/BauCua.exe" --version 2>/dev/null | tr -d '\r')" = "BauCua $version"

echo "==> a round with the Windows game under Wine"
launch_game wine "$package/BauCua.exe" --data-dir "$(windows_path "$data")" --screenshot "$(windows_path "$shot_file")" --windowed
title_names_version() { [[ "$(xdotool getwindowname "$wid")" == "Bầu Cua $version — "?* ]]; }
check "the window title names the version, then the language's words" title_names_version
play_round
close_game
wineserver -k 2>/dev/null
finish
