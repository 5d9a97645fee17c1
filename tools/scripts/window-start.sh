#!/usr/bin/env bash
# Measures how soon the real program offers its start button to a player the server already knows, and how light it
# plays, in a real 540x960 window on a virtual display with the game's own server inside it. A new player signs in
# once; then each run starts the process on that data folder and times it, from starting the process to the log's
# "start button shown". With SECONDS, each run then starts the battle and reads the share of one core while it is
# drawn at 60 frames a second, and while the window is unmapped (minimised), the game playing on, with the resident
# memory at the end of that. It prints one line a run, then the medians and the load average, as "name value" pairs:
#   run N start_button_seconds S [battle_cpu_percent C battle_frames F hidden_cpu_percent H hidden_resident_mb M]
#   median start_button_seconds S [battle_cpu_percent C battle_frames F hidden_cpu_percent H hidden_resident_mb M]
#   load_average 1-MINUTE 5-MINUTE 15-MINUTE   (before the runs, then after them)
# The sound goes to a device that throws it away, so that mixing is counted as on a machine with speakers.
# Usage: tools/scripts/window-start.sh [RUNS [SECONDS]]: how many runs (5 by default) and the length of each CPU
# measurement (0 by default: the start-up only). With WINDOW_COMPARE=DLL, every run starts that other build of the
# program too, on a data folder of its own, just before this one, so that two builds are read side by side under the
# same load; its lines say "other" where this build's say "run" and "median".
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-5}
span=${2:-0}
work=$(mktemp -d)
fail() { echo "window start FAILED: $*" >&2; [ -f "$work/game.txt" ] && sed 's/^/  game: /' "$work/game.txt" >&2; exit 1; }
source tools/scripts/window-common.sh
own=$program
builds=(own)
[ -n "${WINDOW_COMPARE:-}" ] && builds=(other own)
declare -A program_of=([own]=$own [other]=${WINDOW_COMPARE:-})
[ -z "${WINDOW_COMPARE:-}" ] || [ -f "$WINDOW_COMPARE" ] || fail "no program at $WINDOW_COMPARE"
load() { awk '{ print $1, $2, $3 }' /proc/loadavg; }
echo "load_average $(load)"
start_display

# One run of a build: the process started and timed to the start button, then the CPU figures when asked for; sets
# $figures.
measure() {
  local started shown
  started=$(date +%s.%N)
  launch "${sound[@]}" -- --window 540x960
  wait_log "start button shown" 60
  shown=$(grep -m1 -F "start button shown" "$data/arcanith.log" | cut -c1-23)
  figures="start_button_seconds $(awk -v a="$started" -v b="$(date -d "$shown" +%s.%N)" 'BEGIN { printf "%.2f", b - a }')"
  if [ "$span" -gt 0 ]; then
    sleep 1
    click_until 500 661 "game started" 20
    sleep 10
    local frames_before
    frames_before=$(logged "frames a second")
    figures+=" battle_cpu_percent $(cpu_percent "$span")"
    figures+=" battle_frames $(grep -F "frames a second" "$data/arcanith.log" | tail -n +$((frames_before + 1)) |
      awk '{ sum += $5; n++ } END { printf "%.1f", n ? sum / n : 0 }')"
    xdotool windowunmap --sync "$window"
    sleep 3
    figures+=" hidden_cpu_percent $(cpu_percent "$span") hidden_resident_mb $(resident_mb)"
  fi
  finish TERM
}

for build in "${builds[@]}"; do
  program=${program_of[$build]}
  data="$work/$build"
  measured_folder
  # A new player signs in once, so that the runs below are those of a player the server knows.
  sign_in_new
  finish TERM
done

for run in $(seq "$runs"); do
  for build in "${builds[@]}"; do
    program=${program_of[$build]}
    data="$work/$build"
    measure
    echo "$figures" >>"$work/$build.figures"
    echo "$([ "$build" = own ] && echo run || echo other) $run $figures"
  done
done

# The median of each figure over the runs, figure by figure.
for build in "${builds[@]}"; do
  awk '{ for (i = 1; i < NF; i += 2) { name[i] = $i; value[i, NR] = $(i + 1) } fields = NF }
    END {
      line = ""
      for (i = 1; i < fields; i += 2) {
        n = 0
        for (r = 1; r <= NR; r++) sorted[++n] = value[i, r] + 0
        for (a = 2; a <= n; a++) for (b = a; b > 1 && sorted[b - 1] > sorted[b]; b--) { t = sorted[b]; sorted[b] = sorted[b - 1]; sorted[b - 1] = t }
        median = n % 2 ? sorted[(n + 1) / 2] : (sorted[n / 2] + sorted[n / 2 + 1]) / 2
        line = line sprintf("%s%s %.2f", line == "" ? "" : " ", name[i], median)
      }
      print line
    }' "$work/$build.figures" | sed "s/^/$([ "$build" = own ] && echo median || echo "other median") /"
done
echo "load_average $(load)"
