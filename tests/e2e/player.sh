#!/usr/bin/env bash
# A player's session with the real game in a real window: press Play, wait for the table, pick the 500 chip,
# stake two symbols, open the bowl, stake again and cancel, go back to the menu with Escape, play one more
# round with the keyboard only, start a second game on the same data folder (refused in a small window),
# close the window; then stake in a new launch and end it with SIGTERM, which gives the stake back.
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

# A second launch on the same data folder: a small window says the game is open, and it writes nothing.
before_second=$(sha256sum < "$data/settings.json")
"$game" --data-dir "$data" --windowed 2>"$out/second.err" &
second=$!
wid2=$(timeout 20 xdotool search --sync --name "Bầu Cua (đang mở|is already open)" | head -1)
check "a second launch on the same folder opens its small window" test -n "$wid2"
check "it names the folder that is taken" grep -qF "$data" "$out/second.err"
if [ -n "$wid2" ]; then
    sleep 0.8
    import -window "$wid2" "$out/second.png" 2>/dev/null || true
    xdotool mousemove --window "$wid2" 320 189; sleep 0.15
    xdotool mousedown 1; sleep 0.1; xdotool mouseup 1
fi
second_code=""
for _ in $(seq 100); do
    kill -0 "$second" 2>/dev/null || { wait "$second"; second_code=$?; break; }
    sleep 0.05
done
[ -n "$second_code" ] || kill "$second" 2>/dev/null
check "its button closes it with exit code 5 (exit ${second_code:-still running})" test "${second_code:-0}" = 5
check "the second launch left the settings as they were" test "$(sha256sum < "$data/settings.json")" = "$before_second"
check "the first game plays on" kill -0 "$pid"

close_game
check "the balance is stored at the end ($(stored))" test "$(stored)" = "$after_keys"

# Stakes left on a turn that was never opened are the player's: a termination signal gives them back.
echo "==> a stake, then SIGTERM"
launch_game "$game" --data-dir "$data" --screenshot "$shot_file" --windowed
key Return
sleep 3.8
key 9; key q
less_keys() { [ "$1" -eq $((after_keys - 500)) ]; }
check "a stake of 500 is stored with the balance" quiet wait_stored less_keys
kill -TERM "$pid"
code=""
for _ in $(seq 200); do
    kill -0 "$pid" 2>/dev/null || { wait "$pid"; code=$?; break; }
    sleep 0.05
done
pid=""
check "SIGTERM ends the game cleanly (exit ${code:-still running})" test "${code:-1}" = 0
check "the stake in play went back to the balance ($(stored))" test "$(stored)" = "$after_keys"
finish
