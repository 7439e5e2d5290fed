# Steps of a player in the real window, shared by the window tests: start the game, press its buttons and
# keys, take screenshots of its canvas and compare them, read the stored balance, play a scripted round and
# close the window. Source it inside an X display after tests/lib/checks.sh; set before starting the game:
#   out      folder for screenshots and the result
#   scenes   the game's assets/scenes folder (button places are read from the scene files)
#   data     the folder the game keeps settings.json in
#   xclose   the XClose tool (tests/e2e/XClose), which closes a window like its close button
shot_file="$out/current.png"
pid="" wid=""
cleanup_paths=()

cleanup() {
    if [ -n "$pid" ] && kill -0 "$pid" 2>/dev/null; then kill "$pid"; fi
    rm -rf "${cleanup_paths[@]}"
}
trap cleanup EXIT

# Starts COMMAND in the background (it must show the canvas at $shot_file on request) and waits for its window.
launch_game() { # COMMAND...
    mkdir -p "$out"
    rm -f "$out"/*.png "$out"/*.request
    local start
    start=$(date +%s.%N)
    "$@" &
    pid=$!
    wid=$(timeout 30 xdotool search --sync --name "Bầu Cua" | head -1)
    check "the game opens a window" test -n "$wid"
    [ -n "$wid" ] || finish
    echo "  window after $(awk -v s="$start" -v e="$(date +%s.%N)" 'BEGIN { printf "%.2f", e - s }') s"
    sleep 0.5
}

# Centre of a button in the window, from the scene file (the window shows the canvas 1:1 at 1280x720).
centre() { # SCENE BUTTON
    jq -r --arg n "$2" '[.. | objects | select(.name? == $n)][0].rect | "\((.[0] + .[2] / 2) | floor) \((.[1] + .[3] / 2) | floor)"' \
        "$scenes/$1.json"
}

# Waits until the game has shown a frame after this call: it answers a screenshot request after that
# frame's input was read, so a press made before and released after are never read as one frame's
# nothing, however slowly a busy machine draws.
frame() {
    touch "$shot_file.request"
    # A loaded machine can take seconds over a frame; a key held through no frame is never seen.
    for _ in $(seq 1000); do
        [ -e "$shot_file.request" ] || return 0
        sleep 0.02
    done
    return 1
}

press() { # SCENE BUTTON
    local xy
    xy=$(centre "$1" "$2")
    # shellcheck disable=SC2086
    xdotool mousemove --window "$wid" $xy
    sleep 0.08
    frame
    xdotool mousedown 1; sleep 0.05; frame; xdotool mouseup 1
    sleep 0.15
    frame
    xdotool mousemove --window "$wid" 2 2
    sleep 0.1
}

# Keys go through the server like real typing (the pointer is over the window, so it has the focus).
key() {
    xdotool mousemove --window "$wid" 2 2
    xdotool keydown "$1"; sleep 0.05; frame || echo "  (no frame while $1 was down)"; xdotool keyup "$1"
    sleep 0.2
    frame
}

# Asks the game for a picture of its canvas and waits until it is written.
shot() { # NAME
    touch "$shot_file.request"
    for _ in $(seq 400); do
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
# Pixels that differ inside one area of two screenshots.
area_differs() { # NAME NAME WxH+X+Y
    local n
    convert "$out/$1.png" -crop "$3" +repage "$out/area_a.png"
    convert "$out/$2.png" -crop "$3" +repage "$out/area_b.png"
    n=$(compare -metric AE -fuzz 6% "$out/area_a.png" "$out/area_b.png" null: 2>&1 | cut -d' ' -f1)
    [ "${n:-0}" -gt 300 ] 2>/dev/null
}
# Texts of a screen rewritten: far fewer pixels than a new screen, far more than a moving lid.
unlike_text() { [ "$(differing_pixels "$1" "$2")" -gt 4000 ]; }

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

is_5000() { [ "$1" -eq 5000 ]; }
is_4000() { [ "$1" -eq 4000 ]; }
# Two stakes of 500: nothing, one or both symbols paid at x2, x3 or x4.
settled() { case $(($1 - 4000)) in 0|1000|1500|2000|3000) return 0 ;; *) return 1 ;; esac; }

# From the menu of a first launch: Play, the loading screen, the table, the 500 chip on two symbols, open
# the bowl. Leaves the stored balance after the opening in $after_open.
play_round() {
    shot menu; check "the menu is drawn" not_blank menu

    press Menu btnPlay
    sleep 0.6
    shot loading; check "Play shows the loading screen" unlike menu loading

    sleep 3.2
    shot table; check "the table replaces the menu" unlike menu table
    check "the table is drawn" not_blank table
    check "a first launch stores 5000" quiet wait_stored is_5000

    press ChoiNgay btnTien500k
    press ChoiNgay btnBau
    press ChoiNgay btnCua
    shot staked; check "the stakes show on the table" unlike table staked
    check "two 500 stakes leave 4000" quiet wait_stored is_4000

    press ChoiNgay btnXoc
    sleep 0.25
    shot opening; check "the dice show before the result banner" unlike staked opening
    sleep 1.3
    shot opened; check "the opened bowl is drawn" not_blank opened
    check "opening changes the table" unlike staked opened
    after_open=$(wait_stored settled)
    check "the balance after the opening is 4000 plus what was credited ($after_open)" settled "${after_open:-0}"
}

# Closes the window as its close button does and checks the game ends cleanly.
close_game() {
    "$xclose" "$wid"
    local code=""
    for _ in $(seq 200); do
        kill -0 "$pid" 2>/dev/null || { wait "$pid"; code=$?; break; }
        sleep 0.05
    done
    check "closing the window ends the game cleanly (exit ${code:-still running})" test "${code:-1}" = 0
    pid=""
}
