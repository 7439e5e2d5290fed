#!/usr/bin/env bash
# The Linux package on a machine with nothing but the archive: unpacked into an empty folder, it holds the
# game, its assets, licence and notices, the desktop files, man page and completions; it starts with no .NET
# on the PATH and a new data folder, plays a scripted round in a real window classed and iconed for its
# desktop entry, and names one version everywhere.
# Run inside an X display. Usage: linux-package.sh ARCHIVE XCLOSE OUTDIR
set -uo pipefail

archive=$1 xclose=$2 out=$3
here=$(dirname "$0")
repo=$(cd "$here/../.." && pwd)
source "$here/../lib/checks.sh"
version=$(tr -d '[:space:]' < "$repo/VERSION")
app_id=vn.baucua.BauCua

echo "==> Linux package $(basename "$archive")"
check "the archive is named with the version" test "$(basename "$archive")" = "baucua-$version-linux-x64.tar.gz"
root=$(mktemp -d)
tar -xzf "$archive" -C "$root"
package=$root/baucua-$version-linux-x64
home=$(mktemp -d)
scenes=$package/assets/scenes
data=$home/share/baucua
source "$here/../e2e/steps.sh"
cleanup_paths+=("$root" "$home")

completions=(share/bash-completion/completions/baucua share/zsh/site-functions/_baucua share/fish/vendor_completions.d/baucua.fish)
for file in BauCua libraylib.so LICENSE THIRD-PARTY-NOTICES.txt CREDITS.md CHANGELOG.md install uninstall \
    icons/32.png icons/64.png icons/128.png share/man/man6/baucua.6 "${completions[@]}" \
    assets/scenes/Menu.json assets/scenes/ChoiNgay.json assets/images/manifest.json assets/sounds/click.wav \
    assets/fonts/BeVietnamPro-Regular.ttf assets/fonts/OFL-Baloo2.txt assets/fonts/OFL-BeVietnamPro.txt \
    assets/licenses/LICENSE-Apache-2.0-noto-emoji.txt licenses/LICENSE-MIT-dotnet.txt \
    share/applications/$app_id.desktop share/metainfo/$app_id.metainfo.xml \
    share/icons/hicolor/{16x16,24x24,32x32,48x48,64x64,128x128,256x256,512x512}/apps/$app_id.png; do
    check "the package holds $file" test -s "$package/$file"
done
check "the package holds every asset of the game" \
    test "$(cd "$repo/assets" && find . -type f | sort)" = "$(cd "$package/assets" && find . -type f | sort)"
check "the game is one native program, with no .NET assemblies beside it" \
    test -z "$(find "$package" -name '*.dll' -o -name '*.runtimeconfig.json')"
icon_sizes_match() {
    local size
    for size in 16 24 32 48 64 128 256 512; do
        [ "$(identify -format '%wx%h' "$package/share/icons/hicolor/${size}x$size/apps/$app_id.png")" = "${size}x$size" ] || return 1
    done
}
check "each icon has the size of its folder" icon_sizes_match
check "the desktop entry is valid" desktop-file-validate "$package/share/applications/$app_id.desktop"
check "the metainfo is valid" quiet appstreamcli validate --no-net "$package/share/metainfo/$app_id.metainfo.xml"
metainfo=$package/share/metainfo/$app_id.metainfo.xml
check "the metainfo's releases are the changelog's, newest first, the first one the version" test \
    "$(grep -o '<release version="[^"]*" date="[^"]*"' "$metainfo" | sed 's/<release version="\(.*\)" date="\(.*\)"/\1 — \2/')" \
    = "$(sed -n 's/^## //p' "$repo/CHANGELOG.md")" -a "$(grep -o -m1 '<release version="[^"]*"' "$metainfo")" = "<release version=\"$version\""
check "the metainfo's licence names ours and the shipped ones, nothing proprietary" \
    grep -q '<project_license>MIT AND Zlib AND OFL-1.1 AND Apache-2.0</project_license>' "$metainfo"
# The game has no web site of its own, so the metainfo names no address someone else may hold.
check "the metainfo names no web address" sh -c '! grep -q "https\\?://" "$1"' sh "$metainfo"
for field in '<developer id=' '<summary xml:lang="vi">' '<p xml:lang="vi">'; do
    check "the metainfo holds $field" grep -q "$field" "$metainfo"
done
entry=$package/share/applications/$app_id.desktop
for field in "Name[vi]=" "Comment[vi]=" "Keywords=" "Keywords[vi]=" "StartupWMClass=$app_id"; do
    check "the desktop entry holds $field" awk -v field="$field" 'index($0, field) == 1 { found = 1 } END { exit !found }' "$entry"
done
check "the licence is MIT, and the notices hold every shipped licence" \
    test "$(head -1 "$package/LICENSE")" = "MIT License" -a "$(grep -c -e 'zlib License' -e 'SIL Open Font License 1.1' -e 'Apache License 2.0' -e 'MIT License' "$package/THIRD-PARTY-NOTICES.txt")" -ge 4
check "no shipped native library is writable by its owner alone or unstripped" \
    test "$(stat -c %a "$package/libraylib.so")" = 644 -a -z "$(file "$package/libraylib.so" "$package/BauCua" | grep 'not stripped')"

# --help names every option; the completions and the man page name each of them.
options=$("$package/BauCua" --help | sed -n 's/^  \(--[a-z][a-z0-9-]*\).*/\1/p')
check "--help lists options" test "$(wc -w <<< "$options")" -ge 10
check "--help names the data folder" grep -q "kept in $home/share/baucua" <<< "$(XDG_DATA_HOME=$home/share "$package/BauCua" --help)"
names_every_option() { # FILE: fish names an option as "-l name", roff writes its dashes as \-
    # Read once, not piped: grep -q leaving early would kill sed mid-write, which pipefail counts as a failure.
    local option text
    text=$(sed 's/\\-/-/g' "$1")
    for option in $options; do
        grep -q -e "$option" -e "-l ${option#--} " <<< "$text" || { echo "    $1 lacks $option"; return 1; }
    done
}
for file in "${completions[@]}" share/man/man6/baucua.6; do
    check "$(basename "$file") names every option of --help" names_every_option "$package/$file"
done
check "the man page reads without a warning" test -z "$(MANWIDTH=80 man --warnings -l "$package/share/man/man6/baucua.6" 2>&1 >/dev/null)"
# The bash completion, asked as bash asks it.
complete_bash() { # WORDS...: prints what bash would offer for the last word
    bash -c 'source "$1"; shift; COMP_WORDS=("$@"); COMP_CWORD=$(($# - 1)); _baucua; printf "%s\n" "${COMPREPLY[@]}"' _ \
        "$package/share/bash-completion/completions/baucua" "$@"
}
check "bash completes the options" test "$(complete_bash baucua --ver)" = "--version
--verbose"
check "bash completes --lang's values" test "$(complete_bash baucua --lang "")" = "vi
en"
check "bash completes --data-dir with folders" test "$(cd "$package" && complete_bash baucua --data-dir sh)" = "share"

# No SDK and no runtime: every PATH entry holding dotnet is dropped, and the runtime's variables unset.
bare_path=$(tr ':' '\n' <<< "$PATH" | while read -r dir; do [ -e "$dir/dotnet" ] || printf '%s:' "$dir"; done)
bare=(env -u DOTNET_ROOT -u DOTNET_ROOT_X64 -u DOTNET_HOST_PATH PATH="${bare_path%:}" HOME="$home" XDG_DATA_HOME="$home/share")
check "with no .NET on the PATH" test -z "$(PATH=${bare_path%:} command -v dotnet)"
check "--version names the version" test "$("${bare[@]}" "$package/BauCua" --version)" = "BauCua $version"

echo "==> a round with the packaged game"
cd "$root"
launch_game "${bare[@]}" "$package/BauCua" --screenshot "$shot_file" --windowed
title_names_version() { [[ "$(xdotool getwindowname "$wid")" == "Bầu Cua $version — "?* ]]; }
check "the window title names the version, then the language's words" title_names_version
check "the window's class is the desktop entry's id" test "$(xprop -id "$wid" WM_CLASS)" = "WM_CLASS(STRING) = \"$app_id\", \"$app_id\""
check "the window carries the icon in three sizes" \
    test "$(xprop -id "$wid" _NET_WM_ICON | grep -o 'Icon ([0-9]* x [0-9]*)' | tr '\n' ' ')" = "Icon (32 x 32) Icon (64 x 64) Icon (128 x 128) "
play_round
close_game
check "the balance is kept in the XDG data folder ($(stored))" test "$(stored)" = "$after_open"

echo "==> the packaged game without its window libraries"
libraries_out=$(mktemp -d)
check "a missing window library is named with its Debian package" \
    "$repo/tests/e2e/missing-libraries.sh" "$package/BauCua" "$libraries_out"
finish
