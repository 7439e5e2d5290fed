#!/usr/bin/env bash
# The Windows package: the archive holds one windowed program, which carries the icon, the version
# information, its libraries and assets, beside the licence, notices and changelog. Under Wine it names its
# version and its help (also for /? and -h), moves a balance from the folder earlier versions used into
# %APPDATA%\BauCua once, and plays a scripted round in a real window.
# Run inside an X display, with Wine and icoutils installed. Usage: windows-package.sh ARCHIVE XCLOSE OUTDIR
set -uo pipefail

archive=$1 xclose=$2 out=$3
here=$(dirname "$0")
repo=$(cd "$here/../.." && pwd)
source "$here/../lib/checks.sh"
version=$(tr -d '[:space:]' < "$repo/VERSION")

echo "==> Windows package $(basename "$archive")"
check "the archive is named with the version" test "$(basename "$archive")" = "baucua-$version-win-x64.zip"
root=$(mktemp -d)
unzip -q "$archive" -d "$root"
package=$root/baucua-$version-win-x64
# The program carries its assets inside; the button places are read from the same scene files.
scenes=$repo/assets/scenes
data=$root/data
source "$here/../e2e/steps.sh"
cleanup_paths+=("$root")

check "the archive holds one folder with the program, the licences and the changelog, and nothing else" test \
    "$(cd "$root" && find . -mindepth 1 | sort | tr '\n' ' ')" = "./baucua-$version-win-x64 $(printf "./baucua-$version-win-x64/%s " \
    BauCua.exe CHANGELOG.md CREDITS.md LICENSE THIRD-PARTY-NOTICES.txt licenses licenses/LICENSE-MIT-dotnet.txt licenses/ThirdPartyNotices-dotnet.txt)"
exe=$package/BauCua.exe
check "the program is a Windows program" test "$(head -c 2 "$exe")" = MZ
# The subsystem field of the PE optional header: 2 is a windowed program, 3 a console one.
pe_header=$(od -An -tu4 -j60 -N4 "$exe" | tr -d ' ')
check "the program is a windowed one, which opens no console" test "$(od -An -tu2 -j$((pe_header + 24 + 68)) -N2 "$exe" | tr -d ' ')" = 2
check "the program carries the icon in the six sizes of BauCua.ico" \
    test "$(wrestool -l --type=14 "$exe" | wc -l) $(wrestool -l --type=3 "$exe" | wc -l)" = "1 6"
version_info=$(wrestool -x --raw --type=16 "$exe" | iconv -f UTF-16LE -t UTF-8 2>/dev/null | tr '\0' '\n')
check "the program's version information names the game and its version" \
    test -n "$(grep -a 'ProductName' -A2 <<< "$version_info" | grep -ax 'Bầu Cua')" -a -n "$(grep -a "^$version+" <<< "$version_info")"

# Wine's own folder, made anew, without offering to install its .NET Framework and browser stand-ins (the
# game needs neither); paths for the game are on Wine's drive Z:, which is the Linux root.
export WINEPREFIX=$root/wine WINEDEBUG=-all WINEDLLOVERRIDES="mscoree,mshtml="
windows_path() { printf 'Z:%s' "${1//\//\\}"; }
check "under Wine, --version names the version" \
    test "$(wine "$exe" --version 2>/dev/null | tr -d '\r')" = "BauCua $version"
for help in --help -h /?; do
    check "under Wine, $help prints the help with the data folder" \
        grep -q 'kept in C:\\users\\.*\\AppData\\Roaming\\BauCua' <<< "$(wine "$exe" "$help" 2>/dev/null)"
done

echo "==> the balance moves from the old folder to %APPDATA%\\BauCua"
profile=$(winepath -u "$(wine cmd /c 'echo %USERPROFILE%' 2>/dev/null | tr -d '\r')" 2>/dev/null)
appdata=$(winepath -u "$(wine cmd /c 'echo %APPDATA%' 2>/dev/null | tr -d '\r')" 2>/dev/null)
mkdir -p "$profile/.local/share/baucua"
echo '{"playerScore": 7777}' > "$profile/.local/share/baucua/settings.json"
wine "$exe" --windowed --nosound --exit-after 1 > "$root/move.log" 2>&1
check "the game says it moved the balance" grep -q 'were moved from .*\.local\\share\\baucua to .*AppData\\Roaming\\BauCua' "$root/move.log"
check "the balance is in %APPDATA%\\BauCua, and no longer in the old folder" \
    test "$(jq .playerScore "${appdata%/}/BauCua/settings.json" 2>/dev/null)" = 7777 -a ! -e "$profile/.local/share/baucua/settings.json"
echo '{"playerScore": 1}' > "$profile/.local/share/baucua/settings.json"
wine "$exe" --windowed --nosound --exit-after 1 > "$root/move.log" 2>&1
check "a balance already in %APPDATA%\\BauCua is never overwritten by an old one" \
    test "$(jq .playerScore "${appdata%/}/BauCua/settings.json" 2>/dev/null)" = 7777 -a -z "$(grep 'moved' "$root/move.log")"

echo "==> a round with the Windows game under Wine"
launch_game wine "$exe" --data-dir "$(windows_path "$data")" --screenshot "$(windows_path "$shot_file")" --windowed
title_names_version() { [[ "$(xdotool getwindowname "$wid")" == "Bầu Cua $version — "?* ]]; }
check "the window title names the version, then the language's words" title_names_version
play_round
close_game
wineserver -k 2>/dev/null
finish
