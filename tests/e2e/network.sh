#!/usr/bin/env bash
# Two games in two real windows side by side, playing one table over the loopback network: one hosts from its
# party set-up with An, the other joins by typing the address, as Bình. The guest stakes, the host stakes,
# shakes and opens, and both screens settle the round; the host's party.json keeps An's round at once. Then
# the host is killed with stakes on the table: the guest's screen goes back to the menu, and the host's next
# start finds An's balance as it was, the stake in play counted back.
# Every step is checked on a screenshot and in the host's party.json.
# Run inside an X display at least 2560 wide (scripts/window-tests starts Xvfb). Usage: network.sh GAME XCLOSE OUTDIR
set -uo pipefail

game=$1 xclose=$2 base=$3
here=$(dirname "$0")
scenes="$(dirname "$game")/assets/scenes"
out=$base
source "$here/../lib/checks.sh"
source "$here/steps.sh"
host_data=$(mktemp -d) guest_data=$(mktemp -d)
cleanup_paths+=("$host_data" "$guest_data")
party="$host_data/party.json"
host_pid="" host_wid="" guest_pid="" guest_wid=""
trap 'kill $host_pid $guest_pid 2>/dev/null; cleanup' EXIT
# Any free-looking UDP port, so two runs on one machine do not meet.
port=$((30000 + RANDOM % 20000))

kept_balance() { jq -r --arg n "$1" '.profiles[] | select(.name == $n) | .balance' "$party" 2>/dev/null; }

# The screen the next steps act on: its window, its screenshots and its data folder.
as_host() { pid=$host_pid wid=$host_wid out=$base/host shot_file=$base/host/current.png data=$host_data; }
as_guest() { pid=$guest_pid wid=$guest_wid out=$base/guest shot_file=$base/guest/current.png data=$guest_data; }

# Starts the second game and waits for a window that is not the first one's.
launch_beside() { # COMMAND...
    mkdir -p "$out"
    rm -f "$out"/*.png "$out"/*.request
    "$@" &
    pid=$!
    wid=""
    for _ in $(seq 300); do
        wid=$(xdotool search --name "Bầu Cua" 2>/dev/null | grep -vx "$host_wid" | head -1)
        [ -n "$wid" ] && break
        sleep 0.1
    done
    check "the second game opens a window of its own" test -n "$wid"
    [ -n "$wid" ] || finish
    xdotool windowmove "$wid" 1280 0
    sleep 0.5
}

echo "==> hosting"
as_host
launch_game "$game" --data-dir "$host_data" --screenshot "$shot_file" --windowed --lang en --port "$port"
host_pid=$pid host_wid=$wid
# The window opens in the middle of the screen; the host takes the left half, the guest the right.
xdotool windowmove "$wid" 0 0
sleep 0.3
press Menu btnParty
press PartySetup btnSeatName0
xdotool type --delay 80 "An"
press PartySetup btnSeatRemove1
shot setup; check "the host's set-up seats An alone" not_blank setup
press PartySetup btnHostNetwork
sleep 0.5
shot hosting; check "Host on the network opens the table, its line giving the address" unlike setup hosting
check "An is kept with 5000 when the table opens" test "$(kept_balance An)" = 5000

echo "==> joining"
as_guest
launch_beside "$game" --data-dir "$guest_data" --screenshot "$shot_file" --windowed --lang en
guest_pid=$pid guest_wid=$wid
press Menu btnParty
press PartySetup btnJoinNetwork
sleep 0.3
shot join; check "Join a table shows the join screen" not_blank join
press NetJoin btnName
xdotool type --delay 80 "Bình"
press NetJoin btnAddress
xdotool type --delay 40 "127.0.0.1:$port"
shot typed; check "the name and the address are typed in" unlike_text join typed
press NetJoin btnJoinTyped
sleep 1.5
shot table; check "the guest sits at the host's table" unlike typed table
as_host
shot joined; check "the host's screen shows the guest's seat" unlike_text hosting joined

echo "==> a round on both screens"
as_guest
press PartyTable btnChip3
press PartyTable btnSquare2
sleep 1
shot staked; check "the guest's stake shows on its screen" unlike_text table staked
as_host
press PartyTable btnChip4
press PartyTable btnSquare0
sleep 0.3
shot host-staked; check "the host's screen shows both stakes" unlike_text joined host-staked
check "An's stake in play is kept as the refund a crash would give" test "$(kept_balance An)" = 5000
press PartyTable btnShakeOpen
press PartyTable btnShakeOpen
sleep 1
shot host-settled; check "the host's screen settles the round" unlike host-staked host-settled
an=$(kept_balance An)
case $((an - 5000)) in -20|20|40|60) check "An's round is in party.json at once ($an)" true ;; *) check "An's round is in party.json at once (${an:-none})" false ;; esac
as_guest
sleep 0.5
shot guest-settled; check "the guest's screen settles the same round" unlike staked guest-settled

echo "==> the host crashes with stakes on the table"
as_host
press PartyTable btnSettleClose
press PartyTable btnChip4
press PartyTable btnSquare1
sleep 0.3
check "the new stake changes nothing kept" test "$(kept_balance An)" = "$an"
kill -KILL "$host_pid"; wait "$host_pid" 2>/dev/null; host_pid=""
as_guest
sleep 9
shot guest-menu; check "the guest's screen goes back to the menu when the host is gone" unlike guest-settled guest-menu
close_game
guest_pid=""
as_host
mkdir -p "$out/killed" && mv "$out"/*.png "$out/killed/"
launch_game "$game" --data-dir "$host_data" --screenshot "$shot_file" --windowed --lang en --port "$port"
host_pid=$pid host_wid=$wid
check "the host's next start finds An's balance as the last round left it" test "$(kept_balance An)" = "$an"
close_game
host_pid=""
out=$base
finish
