#!/usr/bin/env bash
# Measures the real program in a real 540x960 window on a virtual display, the game's own server inside it, and
# prints its figures one a line as "name value":
#   start_button_seconds   from starting the process to the start button, a known player (slowest of three)
#   login_cpu_percent      share of one core while the login screen waits
#   battle_cpu_percent     share of one core while the battle plays, drawn at 60 frames a second
#   battle_frames          the frames a second the window drew meanwhile (the game's own count)
#   hidden_cpu_percent     share of one core while the window is unmapped (minimised), the game playing on
#   resident_mb            resident memory 30 s into the first battle
#   played_resident_mb     resident memory after the first hour's path: the tutorial played by taps on what each line
#                          points at (the status screen, the item screen, the stat levels, the sword's socket), the
#                          bag tabs tapped (the tip shown after the tutorial can take the first two), the language
#                          changed to Korean in the settings and back, and then the fight left to run, the full bag
#                          answered by extracting every kind
#   played_highest_mb      the most of it read over the fight, every 10 s
#   played_bag_answers     how many times the bag was full and answered
#   played_peak_mb         the most resident memory the process ever had, read at the same moment
# The sound goes to a device that throws it away, so that mixing is counted as on a machine with speakers.
# Usage: tools/scripts/window-figures.sh [SECONDS [PLAY]]: the length of each CPU measurement (20 by default) and how
# long the fight runs after the language change (180 by default). With WINDOW_FIGURES_SHOTS=DIR, a picture of the window after
# each step of the play goes there, to see that the taps reached what they were meant to.
set -euo pipefail
cd "$(dirname "$0")/../.."
span=${1:-20}
play=${2:-180}
work=$(mktemp -d)
data="$work/save"
fail() { echo "window figures FAILED: $*" >&2; [ -f "$work/game.txt" ] && sed 's/^/  game: /' "$work/game.txt" >&2; exit 1; }
source tools/scripts/window-common.sh
measured_folder
start_display
# A new player signs in once, so that the runs below are those of a player the server knows.
sign_in_new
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

play_tutorial
escape
# Each bag tab, then the language changed in the settings and back.
tap 376 466 armour
tap 620 466 accessories
tap 861 466 gems
tap 135 466 weapons
tap 930 25 menu
tap 530 250 settings
tap 500 498 languages
tap 248 377 korean
tap 500 521 korean-ok
tap 696 377 english
tap 500 521 english-ok
escape
escape
escape
[ -n "$tap_shots" ] && import -window "$window" "$tap_shots/$(printf %02d $((taps + 1)))-main-screen.png"
answered=0
peak_played=0
for _ in $(seq $((play / 10))); do
  sleep 10
  now=$(resident_mb)
  [ "$now" -gt "$peak_played" ] && peak_played=$now
  # The full bag is answered by its named way out, everything extracted.
  if bag_full; then
    tap 870 875 extract-all
    tap 500 552 extract-every-kind
    answered=$((answered + 1))
  fi
done
[ -n "$tap_shots" ] && import -window "$window" "$tap_shots/$(printf %02d $((taps + 1)))-played.png"
echo "played_resident_mb $(resident_mb)"
echo "played_highest_mb $peak_played"
echo "played_bag_answers $answered"
echo "played_peak_mb $(awk '/^VmHWM/ { printf "%d", $2 / 1024 }' "/proc/$game/status")"
finish TERM
