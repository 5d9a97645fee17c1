#!/usr/bin/env bash
# Measures the real program in a real 540x960 window on a virtual display, the game's own server inside it, and
# prints its figures one a line as "name value":
#   start_button_seconds   from starting the process to the start button, a known player (slowest of three)
#   login_cpu_percent      share of one core while the login screen waits
#   battle_cpu_percent     share of one core while the battle plays, drawn at 60 frames a second
#   battle_frames          the frames a second the window drew meanwhile (the game's own count)
#   hidden_cpu_percent     share of one core while the window is unmapped (minimised), the game playing on
#   resident_mb            resident memory 30 s into the first battle
#   played_resident_mb     resident memory after some minutes of real play: the tutorial skipped, the status panel
#                          and an item screen opened and closed, the stat tab and each bag tab looked at, and the
#                          fight left to run
#   played_peak_mb         the most resident memory the process ever had, read at the same moment
# The sound goes to a device that throws it away, so that mixing is counted as on a machine with speakers.
# Usage: tools/scripts/window-figures.sh [SECONDS [PLAY]]: the length of each CPU measurement (20 by default) and how
# long the fight runs after the panels (180 by default). With WINDOW_FIGURES_SHOTS=DIR, a picture of the window after
# each step of the play goes there, to see that the taps reached what they were meant to.
set -euo pipefail
cd "$(dirname "$0")/../.."
span=${1:-20}
play=${2:-180}
work=$(mktemp -d)
data="$work/save"
fail() { echo "window figures FAILED: $*" >&2; [ -f "$work/game.txt" ] && sed 's/^/  game: /' "$work/game.txt" >&2; exit 1; }
source tools/scripts/window-common.sh
sound=(SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=/dev/null)
mkdir -p "$data"
echo '{ "frameLog": true }' >"$data/settings.json"

start_display
# A new player signs in once, so that the runs below are those of a player the server knows.
launch "${sound[@]}" -- --window 540x960
wait_log "signIn Success" 30
sleep 1
click_until 500 778 "start button shown" 20
finish TERM

slowest=0
for run in 1 2 3; do
  started=$(date +%s.%N)
  launch "${sound[@]}" -- --window 540x960
  wait_log "start button shown" 30
  shown=$(grep -m1 -F "start button shown" "$data/arcanith.log" | cut -c1-23)
  seconds=$(awk -v a="$started" -v b="$(date -d "$shown" +%s.%N)" 'BEGIN { printf "%.2f", b - a }')
  slowest=$(awk -v a="$slowest" -v b="$seconds" 'BEGIN { print (b > a ? b : a) }')
  [ "$run" -lt 3 ] && finish TERM
done
echo "start_button_seconds $slowest"

sleep 3
echo "login_cpu_percent $(cpu_percent "$span")"

click_until 500 661 "game started" 20
sleep 10
frames_before=$(logged "frames a second")
echo "battle_cpu_percent $(cpu_percent "$span")"
echo "battle_frames $(grep -F "frames a second" "$data/arcanith.log" | tail -n +$((frames_before + 1)) |
  awk '{ sum += $5; n++ } END { printf "%.1f", n ? sum / n : 0 }')"
echo "resident_mb $(resident_mb)"

xdotool windowunmap --sync "$window"
sleep 3
echo "hidden_cpu_percent $(cpu_percent "$span")"
xdotool windowmap --sync "$window"

# tap X Y [NAME]: a click at a place given in thousandths of the window, a moment for what it opens to show, and
# its picture when asked for.
shots=${WINDOW_FIGURES_SHOTS:-}
taps=0
tap() {
  xdotool mousemove --window "$window" $((width * $1 / 1000)) $((height * $2 / 1000)) click 1
  sleep 2
  taps=$((taps + 1))
  [ -n "$shots" ] && import -window "$window" "$shots/$(printf %02d "$taps")-${3:-tap}.png"
  return 0
}
escape() { xdotool key --window "$window" Escape; sleep 1.5; }
tap 180 837 skip-tutorial
tap 667 536 skip-yes
tap 500 625 reward-claimed
tap 69 96 status-panel
escape
tap 111 601 item-screen
escape
tap 831 956 stat-tab
tap 167 956 bag-tab
tap 376 466 armour
tap 620 466 accessories
tap 861 466 gems
tap 135 466 weapons
peak_played=0
for _ in $(seq $((play / 10))); do
  sleep 10
  now=$(resident_mb)
  [ "$now" -gt "$peak_played" ] && peak_played=$now
done
[ -n "$shots" ] && import -window "$window" "$shots/$(printf %02d $((taps + 1)))-played.png"
echo "played_resident_mb $(resident_mb)"
echo "played_highest_mb $peak_played"
echo "played_peak_mb $(awk '/^VmHWM/ { printf "%d", $2 / 1024 }' "/proc/$game/status")"
finish TERM
