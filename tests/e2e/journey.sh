#!/usr/bin/env bash
# A whole session as a player meets it, by one kind of input alone, in one language: the keyboard alone (the
# focus ring, Tab and the arrows, Enter, the keys of the screens, Escape, Ctrl+Q) or the mouse alone (clicks,
# the window's close button). Menu, a round opened with a pair button, the banner closed, the history opened
# and closed, a setting changed, leaving a table with stakes (asked, then confirmed) and the notice of what
# came back, on the menu and at the next launch. Checked in settings.json and on screenshots kept in OUTDIR,
# every screen also shown in a small window.
# Run inside an X display (scripts/window-tests starts Xvfb). Usage: journey.sh GAME XCLOSE OUTDIR keys|mouse vi|en
set -uo pipefail

game=$1 xclose=$2 out=$3 input=$4 lang=$5
here=$(dirname "$0")
scenes="$(dirname "$game")/assets/scenes"
data=$(mktemp -d)
source "$here/../lib/checks.sh"
source "$here/steps.sh"
cleanup_paths+=("$data")

setting() { jq -r --arg k "$1" '.[$k] // empty' "$data/settings.json" 2>/dev/null; }
setting_is() { # KEY VALUE: waits until the stored file holds it
    for _ in $(seq 60); do
        [ "$(setting "$1")" = "$2" ] && return 0
        sleep 0.05
    done
    return 1
}
# What a pair button pays on a 500 stake: nothing, or 500 back ×2, ×3 or ×4.
paid() { case $(($1 - 4500)) in 0|1000|1500|2000) return 0 ;; *) return 1 ;; esac; }
menu_notice=800x22+240+590
# The picture of the window itself, as the window manager shows it, at whatever size it has.
window_shot() { import -window "$wid" "$out/$1.png" 2>/dev/null; }

# One action, done the way this journey does everything: a key, or a click on the button that does the same.
act() { # KEY SCENE BUTTON
    if [ "$input" = keys ]; then key "$1"; else press "$2" "$3"; fi
}

# A new launch clears the screenshots folder: the pictures so far are kept under run1/, run2/ … first.
runs=0
relaunch() {
    runs=$((runs + 1))
    mkdir -p "$out/run$runs"
    mv "$out"/*.png "$out/run$runs/" 2>/dev/null
    # The last window may still be listed for a moment after its game ended.
    sleep 0.5
    launch_game "$game" --data-dir "$data" --screenshot "$shot_file" --windowed --lang "$lang"
}

wait_gone() {
    local code=""
    for _ in $(seq 200); do
        kill -0 "$pid" 2>/dev/null || { wait "$pid"; code=$?; break; }
        sleep 0.05
    done
    pid=""
    test "${code:-1}" = 0
}

echo "==> $input alone, in $lang"
launch_game "$game" --data-dir "$data" --screenshot "$shot_file" --windowed --lang "$lang"
shot menu; check "the menu is drawn" not_blank menu
title=$(jq -r '."window.title"' "$(dirname "$game")/assets/lang/$lang.json")
check "the window's title reads in $lang" test "$(xdotool getwindowname "$wid")" = "${title/\{version\}/$(cat "$here/../../VERSION")}"
if [ "$input" = keys ]; then
    key Tab; shot menu_tab
    check "Tab moves the focus ring off Play" unlike_text menu menu_tab
    key shift+Tab; shot menu_back
    check "Shift+Tab brings it back" alike menu menu_back
    key Down; key Up; shot menu_arrows
    check "Down then Up leave the focus where it was" alike menu menu_arrows
fi
act F1 Menu btnShortcuts; shot menu_keys
check "F1 lists the menu's keys" unlike menu menu_keys
act Escape Menu btnShortcutsClose; shot menu_keys_closed
check "the list closes" unlike menu_keys menu_keys_closed
# A click moves the focus where it clicked; Escape leaves it where it was.
[ "$input" = keys ] && check "Escape closes the list, and only the list" alike menu menu_keys_closed

act Return Menu btnPlay
sleep 3.8
shot table; check "the table opens" unlike menu table
check "a first table holds 5000" setting_is playerScore 5000
act 9 ChoiNgay btnTien500k
act q ChoiNgay btnBau
check "500 on the gourd leaves 4500" setting_is playerScore 4500
shot staked
act z ChoiNgay btnbaucua
sleep 1.6
shot banner; check "the pair button opens the bowl and the banner shows" unlike staked banner
check "the pair paid by the rule ($(setting playerScore))" paid "$(setting playerScore)"
act b ChoiNgay btnTatBang; shot banner_closed
check "the banner closes" unlike_text banner banner_closed
act h ChoiNgay btnHistory; shot history
check "the history opens, with its title and close button" unlike banner_closed history
[ "$input" = keys ] && { key Page_Down; key Return; shot history_keys; }
act Escape ChoiNgay btnHistoryClose; shot history_closed
check "the history closes" unlike history history_closed
[ "$input" = keys ] && check "closing the history leaves the table as it was" alike banner_closed history_closed

# Nothing staked now: the table is left at once.
act Escape ChoiNgay btnThoat
if [ "$input" = keys ]; then
    sleep 0.5; shot menu_again
    check "Escape with nothing staked goes straight back to the menu" alike menu menu_again
    key o
else
    # The exit button quits the game; a new launch carries on.
    check "the exit button with nothing staked quits at once" wait_gone
    relaunch
    cp "$out/run$runs/menu.png" "$out/menu.png"
    press Menu btnSettings
fi
sleep 0.4; shot settings; check "the settings open" unlike menu settings
act s Settings btnEffects
check "sound effects are switched off and stored" setting_is soundEffects 0
act Escape Settings btnBack
sleep 0.4

before=$(setting playerScore)
act Return Menu btnPlay
sleep 3.8
act 9 ChoiNgay btnTien500k
act w ChoiNgay btnCua
shot staked_again
if [ "$input" = keys ]; then
    key Escape
else
    "$xclose" "$wid"; sleep 0.3
fi
shot asked; check "leaving with stakes in play asks first" unlike staked_again asked
act Escape ChoiNgay btnLeaveStay; shot stayed
check "staying closes the question and keeps the table" unlike asked stayed
check "the stake is still in play" setting_is stakesInPlay 500
if [ "$input" = keys ]; then
    key Escape; key y
    sleep 0.5; shot menu_told
    check "the menu says that the 500 came back" area_differs menu menu_told "$menu_notice"
    check "and the balance has it again ($before)" setting_is playerScore "$before"
    key Return; sleep 3.8; key 9; key e
    key ctrl+q; shot asked_quit
    check "Ctrl+Q with stakes in play asks first" unlike staked_again asked_quit
    key y
else
    "$xclose" "$wid"; sleep 0.3
    press ChoiNgay btnLeaveYes
fi
check "agreeing quits the game cleanly" wait_gone
check "the stake came back before the game ended ($before)" setting_is playerScore "$before"
check "the notice waits for the next launch" setting_is stakesReturned 500

relaunch
cp "$out/run1/menu.png" "$out/menu.png"
shot menu_next; check "the next launch's menu says what came back" area_differs menu menu_next "$menu_notice"
check "and says it once" setting_is stakesReturned 0
act a Menu btnAbout; sleep 0.4; shot about
check "About shows" unlike menu about
act Escape About btnBack; sleep 0.4

# The screens in a small window: the canvas is letterboxed into it.
xdotool windowsize "$wid" 800 450; sleep 0.6
frame; window_shot small_menu
check "the menu shows in a small window" test -s "$out/small_menu.png"
if [ "$input" = keys ]; then
    for screen in t:scores h:how_to_play o:settings a:about; do
        key "${screen%%:*}"; sleep 0.5; frame; window_shot "small_${screen#*:}"
        name=${screen#*:}; check "the ${name//_/ } screen shows in a small window" unlike small_menu "small_${screen#*:}"
        key Escape; sleep 0.4
    done
    key Return
    sleep 3.8; frame; window_shot small_table
    check "the table shows in a small window" test -s "$out/small_table.png"
    key h; frame; window_shot small_history
    check "the history shows in a small window" unlike small_table small_history
    key h
    key ctrl+q
    check "Ctrl+Q with nothing staked quits at once" wait_gone
else
    close_game
fi
finish
