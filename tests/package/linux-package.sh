#!/usr/bin/env bash
# The Linux package on a machine with nothing but the archive: unpacked into an empty folder, it holds the
# game, its assets and licences and the desktop files; it starts with no .NET on the PATH and a new data
# folder, plays a scripted round in a real window, and names one version everywhere.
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

for file in BauCua libraylib.so CREDITS.md install uninstall \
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
check "the metainfo's release is the version" \
    grep -q "<release version=\"$version\" date=\"[0-9]\{4\}-[0-9][0-9]-[0-9][0-9]\"/>" "$package/share/metainfo/$app_id.metainfo.xml"

# No SDK and no runtime: every PATH entry holding dotnet is dropped, and the runtime's variables unset.
bare_path=$(tr ':' '\n' <<< "$PATH" | while read -r dir; do [ -e "$dir/dotnet" ] || printf '%s:' "$dir"; done)
bare=(env -u DOTNET_ROOT -u DOTNET_ROOT_X64 -u DOTNET_HOST_PATH PATH="${bare_path%:}" HOME="$home" XDG_DATA_HOME="$home/share")
check "with no .NET on the PATH" test -z "$(PATH=${bare_path%:} command -v dotnet)"
check "--version names the version" test "$("${bare[@]}" "$package/BauCua" --version)" = "BauCua $version"

echo "==> a round with the packaged game"
cd "$root"
launch_game "${bare[@]}" "$package/BauCua" --screenshot "$shot_file" --windowed
check "the window title names the version" test "$(xdotool getwindowname "$wid")" = "Bầu Cua $version — Tiền ảo"
play_round
close_game
check "the balance is kept in the XDG data folder ($(stored))" test "$(stored)" = "$after_open"

echo "==> the packaged game without its window libraries"
libraries_out=$(mktemp -d)
check "a missing window library is named with its Debian package" \
    "$repo/tests/e2e/missing-libraries.sh" "$package/BauCua" "$libraries_out"
finish
