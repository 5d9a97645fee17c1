#!/usr/bin/env bash
# Plays the real program for an hour in a real 540x960 window on a virtual display, the game's own server inside it,
# visiting every screen a new player can reach, round after round, and prints its figures one a line as "name value":
#   hour_rounds            how many rounds of visits were played
#   hour_bag_answers       how many times the bag was found full and answered by extracting every kind
#   hour_resident_mb       resident memory at the end
#   hour_highest_mb        the most resident memory read, every 10 s, after the tutorial
#   hour_peak_mb           the most resident memory the process ever had
#   hour_cpu_percent       the share of one core over the whole play, visits and all
# and, with WINDOW_HOUR_LOG=FILE, every reading as "seconds resident_mb cpu_percent" there.
# A round: the bag's four tabs, the stat levels, the shop's five pages, the companions' five pages, the dungeons'
# page scrolled to its end and each of its entries tapped (those still shut say why), the menu with its settings,
# tips, missions and their five pages, daily reward, guild, mailbox, notices and community form, and the full chat,
# each closed by Escape as a player would close it; then half a minute of fighting. The tutorial is played first,
# by taps, the gifts it leaves are claimed, and a nickname is taken in the settings.
# Usage: tools/scripts/window-hour.sh [SECONDS]: how long the rounds run (3600 by default). With
# WINDOW_FIGURES_SHOTS=DIR, a picture of the window after each tap goes there.
set -euo pipefail
cd "$(dirname "$0")/../.."
play=${1:-3600}
readings=${WINDOW_HOUR_LOG:-}
work=$(mktemp -d)
data="$work/save"
fail() { echo "window hour FAILED: $*" >&2; [ -f "$work/game.txt" ] && sed 's/^/  game: /' "$work/game.txt" >&2; exit 1; }
source tools/scripts/window-common.sh
measured_folder
start_display
sign_in_new
click_until 500 661 "game started" 20
play_tutorial
ticks=$(getconf CLK_TCK)
cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$game/stat"; }

# px X Y [NAME]: a tap at a place given in pixels of the 540x960 window.
px() { tap $(($1 * 1000 / 540)) $(($2 * 1000 / 960)) "${3:-}"; }
# tab I ACTIVE: the tab bar's tab I (bag 0, stats 1, shop 2, companions 3, dungeons 4) while ACTIVE is open; the
# open tab is twice as wide as the others.
tab() {
  local x=$((90 * $1 + 45))
  [ "$1" -eq "$2" ] && x=$((90 * $1 + 90))
  [ "$1" -gt "$2" ] && x=$((90 * $1 + 135))
  px "$x" 918 "tab-$1"
}
# settle: Escape, as a player closes what is open, or a notice's OK, until the question to quit comes up, which is
# answered No: whatever a screen opened over itself is closed too.
settle() {
  for _ in 1 2 3 4 5; do
    if green 300 500 && ! green 178 500; then
      px 178 500 no
      return 0
    fi
    # A notice that says why something is shut is closed by its OK, which spans the two.
    if green 300 500; then px 300 500 ok; else escape; fi
  done
  fail "Escape did not come back to the question to quit"
}
wheel_down() { xdotool mousemove --window "$window" 270 700 click --repeat 12 --delay 80 5; sleep 1; }
menu() { px 504 26 menu; px "$1" "$2" "$3"; settle; }

# The item screen the tutorial leaves open.
px 476 332 close-item
px 45 918 bag
# A nickname, which the ranking, the arena and the chat ask for first, taken in the settings.
px 504 26 menu
px 286 240 settings
px 392 220 change-nickname
px 268 514 nickname-field
xdotool type --window "$window" "Hour$((RANDOM % 90000 + 10000))"
px 408 564 nickname-ok
px 360 500 nickname-yes
wait_log "userNameChange Ok" 20
settle

round() {
  # The bag's tabs, then the stat levels.
  tap 135 466 weapons
  tap 376 466 armour
  tap 620 466 accessories
  tap 861 466 gems
  tab 1 0
  # The shop and its pages.
  tab 2 1
  for x in 66 164 268 372 476; do px "$x" 452 shop-page; done
  # The companions' pages.
  tab 3 2
  for x in 62 164 268 372 476; do px "$x" 442 companions-page; done
  # The dungeons: each entry, what is shut says why and is closed.
  tab 4 3
  wheel_down
  px 434 562 ranking
  settle
  px 434 656 arena
  settle
  px 434 754 summoner
  settle
  px 270 840 difficulty
  settle
  # The menu's screens.
  menu 286 240 settings
  menu 440 240 tips
  px 504 26 menu
  px 286 370 missions
  for x in 110 268 426; do px "$x" 160 missions-page; done
  for x in 150 386; do px "$x" 220 missions-page; done
  settle
  menu 440 370 daily-reward
  menu 286 500 guild
  menu 440 500 mailbox
  menu 286 630 notice
  menu 440 630 community
  # The full chat.
  px 518 394 chat
  settle
  tab 0 4
  # The full bag is answered by its named way out, everything extracted.
  if bag_full; then
    tap 870 875 extract-all
    tap 500 552 extract-every-kind
    answered=$((answered + 1))
  fi
}

started=$(date +%s)
cpu_started=$(cpu_ticks)
rounds=0
answered=0
# Readings every 10 s, taken beside the taps.
sample() {
  while kill -0 "$game" 2>/dev/null; do
    sleep 10
    echo "$(($(date +%s) - started)) $(resident_mb) $(cpu_ticks)"
  done
}
sample >"$work/readings.txt" &
pids+=("$!")
while [ $(($(date +%s) - started)) -lt "$play" ]; do
  round
  rounds=$((rounds + 1))
  sleep 30
done
cpu_ended=$(cpu_ticks)
seconds=$(($(date +%s) - started))
awk -v t="$ticks" 'NR > 1 { printf "%d %d %.1f\n", $1, $2, ($3 - p) * 100 / t / ($1 - s) } { s = $1; p = $3 }' \
  "$work/readings.txt" >"$work/log.txt"
[ -n "$readings" ] && cp "$work/log.txt" "$readings"
highest=$(awk '$2 > m { m = $2 } END { print m + 0 }' "$work/log.txt")
echo "hour_rounds $rounds"
echo "hour_bag_answers $answered"
echo "hour_resident_mb $(resident_mb)"
echo "hour_highest_mb $highest"
echo "hour_peak_mb $(awk '/^VmHWM/ { printf "%d", $2 / 1024 }' "/proc/$game/status")"
echo "hour_cpu_percent $(awk -v d=$((cpu_ended - cpu_started)) -v t="$ticks" -v s="$seconds" 'BEGIN { printf "%.1f", d * 100 / t / s }')"
finish TERM
