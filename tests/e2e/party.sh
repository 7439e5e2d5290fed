#!/usr/bin/env bash
# Three players at the party table in a real window: opened with --party and An banking, a round by mouse (a
# seat picked in the seat strip), a round by keys (F3/F4 pick the seat, 1-9 the chip, Q W E / A S D the
# square, Space shakes and opens), eight more rounds by keys, the chart, a stake left on the table when the
# window closes (it comes back), the tally, and a second launch from the menu that finds the same balances.
# Every step is checked on a screenshot and in party.json. Gamepads are played from recorded readings by the
# headless tests (no gamepad exists here); the window shows what they show.
# Run inside an X display (scripts/window-tests starts Xvfb). Usage: party.sh GAME XCLOSE OUTDIR
set -uo pipefail

game=$1 xclose=$2 out=$3
here=$(dirname "$0")
scenes="$(dirname "$game")/assets/scenes"
data=$(mktemp -d)
source "$here/../lib/checks.sh"
source "$here/steps.sh"
cleanup_paths+=("$data")
party="$data/party.json"

# A seat's balance in the party being played, or a kept player's balance.
seat_balance() { jq -r --arg n "$1" '.current.seats[] | select(. != null and .name == $n) | .balance' "$party" 2>/dev/null; }
kept_balance() { jq -r --arg n "$1" '.profiles[] | select(.name == $n) | .balance' "$party" 2>/dev/null; }
balances_sum() { jq -r '[.current.seats[] | select(. != null) | .balance] | add' "$party" 2>/dev/null; }
rounds() { jq -r '.history | length' "$party" 2>/dev/null; }
wait_rounds() { # N
    for _ in $(seq 60); do [ "$(rounds)" = "$1" ] && return 0; sleep 0.05; done
    return 1
}

echo "==> party table"
launch_game "$game" --data-dir "$data" --screenshot "$shot_file" --windowed --lang en --party "An,Bình,Chi" --banker An
shot table; check "--party opens the party table" not_blank table
check "the three players sit with 5000 each" test "$(balances_sum)" = 15000
check "Bình's name is kept composed" test "$(seat_balance "Bình")" = 5000

# A round by mouse: Bình is picked first; Chi by her place in the seat strip.
press PartyTable btnChip3
press PartyTable btnSquare0
press PartyTable btnSeat2
press PartyTable btnChip2
press PartyTable btnSquare4
shot staked; check "the stakes show on the squares in the seats' tokens" unlike_text table staked
check "Bình staked 10K" test "$(seat_balance "Bình")" = 4990
check "Chi staked 5K" test "$(seat_balance Chi)" = 4995
press PartyTable btnShakeOpen
press PartyTable btnShakeOpen
sleep 0.6
check "the mouse round is settled into the history" wait_rounds 2
shot settled; check "the settlement panel shows" unlike staked settled
check "with a player banking, the balances still add up to 15000" test "$(balances_sum)" = 15000
press PartyTable btnSettleClose

# Rounds by keys: F4 picks Chi, 5 the 20K chip, Q stakes on Bầu; F3 picks Bình, D stakes on Nai.
for round in $(seq 3 11); do
    key F4; key 5; key q
    key F3; key 1; key d
    key space; key space
    wait_rounds "$round" || break
    key Escape  # closes the settlement panel
done
check "nine rounds by keys are settled (ten in all)" test "$(rounds)" = 11
check "ten rounds later the balances still add up to 15000" test "$(balances_sum)" = 15000
shot keys; check "the keyboard rounds are drawn" not_blank keys

key c
sleep 0.3
shot chart; check "C shows the chart of the evening" unlike keys chart
key Escape
sleep 0.3

# A stake on the table when the window closes comes back.
key F3; key 2; key w
before_close=$(seat_balance "Bình")
close_game
check "closing the window gave back the stake on the table" test "$(seat_balance "Bình")" = $((before_close + 2))
an=$(seat_balance An) binh=$(seat_balance "Bình") chi=$(seat_balance Chi)

echo "==> the next launch"
mkdir -p "$out/first" && mv "$out"/*.png "$out/first/"
launch_game "$game" --data-dir "$data" --screenshot "$shot_file" --windowed --lang en
press Menu btnParty
sleep 0.5
shot resumed; check "the party goes on from the menu" not_blank resumed
check "with the same balances" test "$(seat_balance An) $(seat_balance "Bình") $(seat_balance Chi)" = "$an $binh $chi"
press PartyTable btnEndParty
sleep 0.3
shot tally; check "ending the party shows the tally" unlike resumed tally
check "the tally is kept" test "$(jq -r '.tallies | length' "$party")" = 1
check "the players keep their balances" test "$(kept_balance An) $(kept_balance "Bình") $(kept_balance Chi)" = "$an $binh $chi"
press PartyTable btnTallyMenu
press Menu btnParty
sleep 0.5
shot setup; check "a new party starts at the set-up, the players kept" not_blank setup
close_game
finish
