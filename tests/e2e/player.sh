#!/usr/bin/env bash
# A player's session with the real game in a real window: press Play, wait for the table, pick the 500 chip,
# stake two symbols, open the bowl, stake again and cancel, go back to the menu with Escape, play one more
# round with the keyboard only, close the window.
# Every step is checked on a screenshot and in the stored balance.
# Run inside an X display (scripts/window-tests starts Xvfb). Usage: player.sh GAME XCLOSE OUTDIR
set -uo pipefail

game=$1 xclose=$2 out=$3
here=$(dirname "$0")
scenes="$(dirname "$game")/assets/scenes"
data=$(mktemp -d)
source "$here/../lib/checks.sh"
source "$here/steps.sh"
cleanup_paths+=("$data")

echo "==> player session"
launch_game "$game" --data-dir "$data" --screenshot "$shot_file" --windowed
play_round

press ChoiNgay btnTom
less_500() { [ "$1" -eq $((after_open - 500)) ]; }
check "a later stake takes 500" quiet wait_stored less_500
shot restaked
press ChoiNgay btnHuy
sleep 0.8
shot cancelled; check "the cancelled table is drawn" not_blank cancelled
back_to() { [ "$1" -eq "$after_open" ]; }
check "cancelling gives the stake back ($after_open)" quiet wait_stored back_to

key Escape
sleep 0.5
shot back; check "Escape brings the menu back" alike menu back

# One round by keyboard only: Enter plays, 9 picks the 500 chip, Q stakes the gourd, Space opens the bowl
# (the stake made it ready), H shows the history and hides it again, ? shows the shortcuts and Escape only
# closes them, Escape goes back.
key Return
sleep 3.8
shot keys_table; check "Enter opens the table" unlike menu keys_table
key 9
key q
check "9 then Q stakes 500 on the gourd" quiet wait_stored less_500
key space
sleep 1.5
shot keys_opened; check "Space opens the bowl" unlike keys_table keys_opened
one_paid() { case $(($1 - after_open + 500)) in 0|1000|1500|2000) return 0 ;; *) return 1 ;; esac; }
after_keys=$(wait_stored one_paid); check "the keyboard round settles ($after_keys)" one_paid "${after_keys:-0}"
check "both rounds are kept in the history" test "$(jq -r '.historyCount' "$data/settings.json")" = 2
key h
sleep 0.3
shot keys_history; check "H opens the history panel" unlike keys_opened keys_history
key h
sleep 0.3
shot keys_closed; check "H closes it again" alike keys_opened keys_closed
key question
sleep 0.3
shot keys_shortcuts; check "? shows the shortcuts over the table" unlike keys_closed keys_shortcuts
key q
check "Q under the shortcuts stakes nothing" test "$(stored)" = "$after_keys"
key Escape
sleep 0.3
shot keys_shortcuts_closed; check "Escape closes the shortcuts and the table stays" alike keys_closed keys_shortcuts_closed
key Escape
sleep 0.5
shot keys_back; check "Escape brings the menu back after the keyboard round" alike menu keys_back

close_game
check "the balance is stored at the end ($(stored))" test "$(stored)" = "$after_keys"
finish
