#!/usr/bin/env bash
# A player's session with the real game in a real window: press Play, wait for the table, pick the 500 chip,
# stake two symbols, open the bowl, stake again and cancel, go back to the menu with Escape, play one more
# round with the keyboard only, start a second game on the same data folder (refused in a small window),
# close the window.
# Every step is checked on a screenshot and in the stored balance.
# Run inside an X display (scripts/window-tests starts Xvfb). Usage: player.sh GAME XCLOSE OUTDIR
set -uo pipefail

game=$1 xclose=$2 out=$3
scenes="$(dirname "$game")/assets/scenes"
data=$(mktemp -d)
mkdir -p "$out"
rm -f "$out"/*.png "$out"/*.request
shot_file="$out/current.png"
passed=0 failed=0
pid=""

cleanup() {
    if [ -n "$pid" ] && kill -0 "$pid" 2>/dev/null; then kill "$pid"; fi
    rm -rf "$data"
}
trap cleanup EXIT

check() { # NAME CONDITION-COMMAND...
    local name=$1; shift
    if "$@"; then
        echo "  ok   $name"; passed=$((passed + 1))
    else
        echo "  FAIL $name"; failed=$((failed + 1))
    fi
}

finish() {
    echo "player test: $passed passed, $failed failed"
    echo "$passed $failed" > "$out/result"
    exit $((failed > 0))
}

# Centre of a button in the window, from the scene file (the window shows the canvas 1:1 at 1280x720).
centre() { # SCENE BUTTON
    jq -r --arg n "$2" '[.. | objects | select(.name? == $n)][0].rect | "\((.[0] + .[2] / 2) | floor) \((.[1] + .[3] / 2) | floor)"' \
        "$scenes/$1.json"
}

press() { # SCENE BUTTON
    local xy
    xy=$(centre "$1" "$2")
    # shellcheck disable=SC2086
    xdotool mousemove --window "$wid" $xy
    sleep 0.08
    xdotool mousedown 1; sleep 0.05; xdotool mouseup 1
    sleep 0.15
    xdotool mousemove --window "$wid" 2 2
    sleep 0.1
}

# Keys go through the server like real typing (the pointer is over the window, so it has the focus).
key() { xdotool mousemove --window "$wid" 2 2; xdotool keydown "$1"; sleep 0.05; xdotool keyup "$1"; sleep 0.2; }

quiet() { "$@" >/dev/null; }

# Asks the game for a picture of its canvas and waits until it is written.
shot() { # NAME
    touch "$shot_file.request"
    for _ in $(seq 100); do
        [ -e "$shot_file.request" ] || { cp "$shot_file" "$out/$1.png"; return 0; }
        sleep 0.05
    done
    echo "  (no screenshot for $1)"; return 1
}

# A blank or single-colour window has almost no spread of colour.
not_blank() { # NAME
    local spread
    spread=$(convert "$out/$1.png" -colorspace Gray -format '%[fx:standard_deviation]' info: 2>/dev/null) || return 1
    awk -v s="$spread" 'BEGIN { exit !(s > 0.04) }'
}

differing_pixels() { compare -metric AE -fuzz 6% "$out/$1.png" "$out/$2.png" null: 2>&1 | cut -d' ' -f1; }
alike() { [ "$(differing_pixels "$1" "$2")" -lt 3000 ]; }
unlike() { [ "$(differing_pixels "$1" "$2")" -gt 50000 ]; }

stored() { jq -r '.playerScore // empty' "$data/settings.json" 2>/dev/null; }

# Waits until the stored balance passes a test; prints it.
wait_stored() { # TEST-FUNCTION
    local v
    for _ in $(seq 60); do
        v=$(stored)
        if [ -n "$v" ] && "$1" "$v"; then echo "$v"; return 0; fi
        sleep 0.05
    done
    stored
    return 1
}

echo "==> player session"
start=$(date +%s.%N)
"$game" --data-dir "$data" --screenshot "$shot_file" --windowed &
pid=$!
wid=$(timeout 20 xdotool search --sync --name "Bầu Cua" | head -1)
if [ -z "$wid" ]; then check "the game opens a window" false; finish; fi
check "the game opens a window" true
echo "  window after $(awk -v s="$start" -v e="$(date +%s.%N)" 'BEGIN { printf "%.2f", e - s }') s"
sleep 0.5

shot menu; check "the menu is drawn" not_blank menu

press Menu btnPlay
sleep 0.6
shot loading; check "Play shows the loading screen" unlike menu loading

sleep 3.2
shot table; check "the table replaces the menu" unlike menu table
check "the table is drawn" not_blank table
is_5000() { [ "$1" -eq 5000 ]; }
check "a first launch stores 5000" quiet wait_stored is_5000

press ChoiNgay btnTien500k
press ChoiNgay btnBau
press ChoiNgay btnCua
shot staked; check "the stakes show on the table" unlike table staked
is_4000() { [ "$1" -eq 4000 ]; }
check "two 500 stakes leave 4000" quiet wait_stored is_4000

press ChoiNgay btnXoc
sleep 0.25
shot opening; check "the dice show before the result banner" unlike staked opening
sleep 1.3
shot opened; check "the opened bowl is drawn" not_blank opened
check "opening changes the table" unlike staked opened
# Two stakes of 500: nothing, one or both symbols paid at x2, x3 or x4.
settled() { case $(($1 - 4000)) in 0|1000|1500|2000|3000) return 0 ;; *) return 1 ;; esac; }
after_open=$(wait_stored settled) ; check "the balance after the opening is 4000 plus what was credited ($after_open)" settled "${after_open:-0}"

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
wid2=$(timeout 20 xdotool search --sync --name "Bầu Cua đang mở" | head -1)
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

"$xclose" "$wid"
code=""
for _ in $(seq 100); do
    kill -0 "$pid" 2>/dev/null || { wait "$pid"; code=$?; break; }
    sleep 0.05
done
check "closing the window ends the game cleanly (exit ${code:-still running})" test "${code:-1}" = 0
pid=""
check "the balance is stored at the end ($(stored))" test "$(stored)" = "$after_keys"
finish
