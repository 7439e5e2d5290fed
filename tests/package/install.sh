#!/usr/bin/env bash
# The install and uninstall scripts under a temporary HOME whose path needs quoting: they place the Linux
# package in the XDG folders, the placed desktop entry is valid and starts the installed game, a second
# install replaces the first, and uninstall leaves the folders exactly as they were. They refuse to
# overwrite a file they did not place, to follow a damaged list of installed files, or to take links
# from a package; a failing install undoes itself.
# Run inside an X display. Usage: install.sh ARCHIVE OUTDIR
set -uo pipefail

archive=$(realpath "$1") out=$2
here=$(cd "$(dirname "$0")" && pwd)
version=$(tr -d '[:space:]' < "$here/../../VERSION")
source "$here/../lib/checks.sh"
app_id=vn.baucua.BauCua
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

# A home that already holds someone's files in the same folders.
new_home() { # NAME: prints the new home's path
    local home="$scratch/$1/a home with \$dollar, \"quotes\" & back\\slash"
    mkdir -p "$home/.local/bin" "$home/.local/share/applications" "$home/.local/share/icons"
    echo "#!/bin/sh" > "$home/.local/bin/other-tool"
    echo "[Desktop Entry]" > "$home/.local/share/applications/other.desktop"
    echo "$home"
}
listing() { (cd "$1" && find . -printf '%p %y %m %s\n' | LC_ALL=C sort); }
as_user() { # HOME DATA-HOME COMMAND...: runs COMMAND as that user would, from an unrelated folder
    local home=$1 data=$2; shift 2
    (cd / && HOME=$home XDG_DATA_HOME=$data "$@")
}
install_scripts=$(cd "$here/../../scripts" && pwd)

echo "==> install and uninstall"
home=$(new_home plain)
before=$(listing "$home")
as_user "$home" "" "$install_scripts/install" "$archive" > "$scratch/log" 2>&1
check "install succeeds" test $? = 0
for placed in .local/bin/baucua .local/lib/baucua/BauCua .local/lib/baucua/libraylib.so .local/lib/baucua/assets/scenes/Menu.json \
    .local/share/applications/$app_id.desktop .local/share/metainfo/$app_id.metainfo.xml \
    .local/share/icons/hicolor/{16x16,24x24,32x32,48x48,64x64,128x128,256x256,512x512}/apps/$app_id.png \
    .local/share/man/man6/baucua.6 .local/share/bash-completion/completions/baucua .local/share/zsh/site-functions/_baucua \
    .local/share/fish/vendor_completions.d/baucua.fish; do
    check "install places $placed" test -e "$home/$placed"
done
check "the package's own desktop folder stays in the package" test ! -e "$home/.local/lib/baucua/share"
entry=$home/.local/share/applications/$app_id.desktop
check "the placed desktop entry is valid" desktop-file-validate "$entry"
# The Exec line, read back as a desktop environment would: unescape the string, then the quoted argument.
exec_target=$(sed -n 's/^Exec=//p' "$entry" | sed 's/\\\\/\\/g; s/^"//; s/"$//; s/\\\(["`$\\]\)/\1/g')
check "the desktop entry starts the installed game ($exec_target)" test "$exec_target" = "$home/.local/lib/baucua/BauCua"
check "the installed command names the version" test "$(as_user "$home" "" "$home/.local/bin/baucua" --version)" = "BauCua $version"
as_user "$home" "" "$home/.local/bin/baucua" --windowed --nosound --exit-after 0.5 > "$scratch/run.log" 2>&1
check "the installed game starts through its link and finds its assets" test $? = 0
as_user "$home//" "" "$install_scripts/install" "$archive" > "$scratch/log" 2>&1
check "installing again, with HOME written another way, replaces the first install" test $? = 0
check "the second install lists each file once" test "$(cut -d' ' -f3- "$home/.local/lib/baucua/installed-files" | sort | uniq -d)" = ""
as_user "$home" "" "$home/.local/lib/baucua/uninstall" > "$scratch/log" 2>&1
check "the installed uninstall script succeeds" test $? = 0
# The game's own data (the balance the run above stored) is the player's, and stays.
check "the balance stays after uninstall" test -f "$home/.local/share/baucua/settings.json"
rm -rf "$home/.local/share/baucua"
check "uninstall leaves the home as it was" test "$(listing "$home")" = "$before"

home=$(new_home xdg)
data=$scratch/xdg/data
before=$(listing "$scratch/xdg")
mkdir "$scratch/unpacked"
tar -xzf "$archive" -C "$scratch/unpacked"
# As a player would: the install script of the unpacked archive, run with no argument.
as_user "$home" "$data" "$(echo "$scratch"/unpacked/*)/install" > "$scratch/log" 2>&1
check "with XDG_DATA_HOME, the unpacked package's own install succeeds" test $? = 0
check "with XDG_DATA_HOME, the desktop entry goes there" test -f "$data/applications/$app_id.desktop"
check "with XDG_DATA_HOME, nothing goes to ~/.local/share" test ! -e "$home/.local/share/metainfo"
as_user "$home" "$data" "$install_scripts/uninstall" > "$scratch/log" 2>&1
check "with XDG_DATA_HOME, uninstall leaves both folders as they were" test "$(listing "$scratch/xdg")" = "$before"

echo "==> what the scripts refuse"
# Installs PACKAGE into HOME: it must fail and leave HOME as it was.
install_fails() { # WHAT HOME PACKAGE
    local before
    before=$(listing "$2")
    as_user "$2" "" "$install_scripts/install" "$3" > "$scratch/log" 2>&1
    check "install fails: $1" test $? != 0
    check "install fails: $1; the home is left as it was" test "$(listing "$2")" = "$before"
}

home=$(new_home taken)
echo "someone else's" > "$home/.local/bin/baucua"
install_fails "a destination holds a file it did not place" "$home" "$archive"

victim=$scratch/victim
echo keep > "$victim"
hash=$(sha256sum < "$victim" | cut -d' ' -f1)
home=$(new_home damaged)
# Lines a damaged or tampered list could hold, each naming the file above by another road.
for line in "f $hash $victim" "f $hash $home/.local/bin/../../../../victim" "l $hash $victim" "x $hash $victim" "d - /"; do
    as_user "$home" "" "$install_scripts/install" "$archive" > /dev/null 2>&1
    echo "$line" >> "$home/.local/lib/baucua/installed-files"
    as_user "$home" "" "$install_scripts/uninstall" > "$scratch/log" 2>&1
    check "uninstall refuses a list holding '${line/$scratch/…}'" test $? != 0
    check "the refused uninstall removes nothing" test -f "$victim" -a -x "$home/.local/lib/baucua/BauCua"
    sed -i '$d' "$home/.local/lib/baucua/installed-files"
done
as_user "$home" "" "$install_scripts/uninstall" > /dev/null 2>&1

home=$(new_home changed)
as_user "$home" "" "$install_scripts/install" "$archive" > /dev/null 2>&1
echo "NoDisplay=true" >> "$home/.local/share/applications/$app_id.desktop"
as_user "$home" "" "$install_scripts/uninstall" > "$scratch/log" 2>&1
check "uninstall reports a placed file changed since" test $? != 0 -a -n "$(grep "kept .*$app_id.desktop" "$scratch/log")"
check "the changed file is kept and the rest removed" \
    test -f "$home/.local/share/applications/$app_id.desktop" -a ! -e "$home/.local/lib/baucua" -a ! -e "$home/.local/bin/baucua"

home=$(new_home linked)
mkdir "$scratch/linked/package"
tar -xzf "$archive" -C "$scratch/linked/package"
package=$(echo "$scratch"/linked/package/*)
ln -s /etc/passwd "$package/assets/passwd"
install_fails "the package holds a link" "$home" "$package"

home=$(new_home failing)
# A file where install needs a folder makes it fail late, after most files are placed, which it undoes.
echo "in the way" > "$home/.local/share/metainfo"
install_fails "a file stands where a folder must be made" "$home" "$archive"
finish
