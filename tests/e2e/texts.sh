#!/usr/bin/env bash
# What the player reads, in a real window: each refused stake, and Backspace with nothing to take back, says
# why for its second and the word goes; the table's lamp says whether it pays, an empty balance says how to
# start again, and the language chosen in Settings rewrites every screen (table, history, scores, settings,
# how to play) at once; a machine without a sound device hears why on stderr.
# Run inside an X display (scripts/window-tests starts Xvfb). Usage: texts.sh GAME OUTDIR
set -uo pipefail

game=$1 out=$2
here=$(dirname "$0")
scenes="$(dirname "$game")/assets/scenes"
data=$(mktemp -d)
xclose=""
source "$here/../lib/checks.sh"
source "$here/steps.sh"
cleanup_paths+=("$data")

notice=632x32+40+520

echo "==> a language with no catalogue"
refused_dir=$(mktemp -d)
cleanup_paths+=("$refused_dir")
refused=$("$game" --data-dir "$refused_dir" --windowed --lang xx 2>&1 >/dev/null)
refused_code=$?
check "--lang xx is refused as a bad option" test "$refused_code" = 2
check "the refusal names the catalogues there are" grep -q "no xx catalogue; the game has .*en" <<<"$refused"
check "the refusal writes no settings" test ! -e "$refused_dir/settings.json"

echo "==> a machine without a sound device"
quiet_dir=$(mktemp -d)
cleanup_paths+=("$quiet_dir")
ALSA_CONFIG_PATH="$here/no-sound-alsa.conf" "$game" --data-dir "$quiet_dir" --windowed --exit-after 1 \
    >"$quiet_dir/stdout" 2>"$quiet_dir/stderr"
quiet_code=$?
check "the game plays on without sound (exit $quiet_code)" test "$quiet_code" = 0
check "it says on stderr that it plays silently" grep -q '^warning: no sound device: the game plays silently$' "$quiet_dir/stderr"
check "and writes nothing on stdout" test ! -s "$quiet_dir/stdout"

# A balance of 300 lets every refusal happen within a few clicks.
echo '{"playerScore": 300}' > "$data/settings.json"
echo "==> what the table says"
launch_game "$game" --data-dir "$data" --screenshot "$shot_file" --windowed --lang vi
press Menu btnPlay
sleep 3.8
shot vi_table; check "the table is drawn" not_blank vi_table
convert "$out/vi_table.png" -crop 260x72+290+16 +repage "$out/lamp.png"

refusal() { # NAME WHAT
    shot "$1"
    sleep 1.3
    shot "$1_gone"
    check "$2, and the word goes after its second" area_differs "$1" "$1_gone" "$notice"
}
press ChoiNgay btnBau
refusal refusal_no_chip "a stake without a chip says to pick one"
press ChoiNgay btnTien500k
press ChoiNgay btnCua
refusal refusal_low_balance "a chip above the balance says the balance is too low"
press ChoiNgay btnTien10k
for _ in 1 2 3 4 5; do press ChoiNgay btnTom; done
press ChoiNgay btnTom
refusal refusal_full "a sixth chip on a square says it is full"
press ChoiNgay btnBau
refusal refusal_locked "the gourd after a full square says it is locked"
press ChoiNgay btnTien200k
press ChoiNgay btnCa
press ChoiNgay btnTien50k
press ChoiNgay btnCa
press ChoiNgay btnGa
refusal refusal_empty "a stake at an empty balance says the balance is empty"
# Opened at an hour that keeps (or on dice that miss), nothing is left: the table says how to start again.
press ChoiNgay btnXoc
sleep 1.5
if [ "$(stored)" = 0 ]; then
    shot empty_balance
    press ChoiNgay btnNewTable
    sleep 0.5
    is_5000() { [ "$1" -eq 5000 ]; }
    check "at an empty balance the new table button starts a table with 5000" quiet wait_stored is_5000
else
    echo "  (the opening credited something: no empty balance to show)"
fi
# After the opening nothing is in play (a new table holds nothing either).
key BackSpace
refusal refusal_nothing_back "Backspace with nothing to take back says so"

# The same screens in Vietnamese, then in English.
screens() { # PREFIX
    key h; sleep 0.3; shot "$1_history"; key h
    key Escape; sleep 0.5
    key t; sleep 0.5; shot "$1_scores"; key Escape; sleep 0.5
    key h; sleep 0.5; shot "$1_howplay"; key Escape; sleep 0.5
    key o; sleep 0.5; shot "$1_settings"
}
screens vi
press Settings btnLanguage
sleep 0.3
shot en_settings_now; check "choosing English rewrites the settings screen at once" unlike_text vi_settings en_settings_now
en_title=$(jq -r '."window.title"' "$(dirname "$game")/assets/lang/en.json")
check "and the window's title" test "$(xdotool getwindowname "$wid")" = "${en_title/\{version\}/$(cat "$here/../../VERSION")}"
key Escape; sleep 0.5
press Menu btnPlay
sleep 3.8
shot en_table
screens en
for screen in table history scores howplay settings; do
    check "the $screen reads in English" unlike_text "vi_$screen" "en_$screen"
done
check "the choice is kept" test "$(jq -r '.language' "$data/settings.json")" = 174
finish
