# What the scripts that play the real program in a real window share: a virtual display of their own, launching
# the program and waiting for its window, clicking at a place of the window, reading its log, ending it as the
# system would. Sourced; the caller sets $work (a scratch folder) and $data (the data folder), and defines fail.
program=artifacts/bin/Arcanith.Desktop/release/arcanith.dll
[ -f "$program" ] || { echo "Build the game first (./test does)." >&2; exit 1; }
pids=()
cleanup() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT

# start_display: a display of our own, on the first number that is free from WINDOW_DISPLAY (90 by default);
# another check that starts one at the same moment may take the number first, and then the next is tried.
start_display() {
  number=${WINDOW_DISPLAY:-90}
  for _ in $(seq 20); do
    while [ -e "/tmp/.X$number-lock" ] || [ -e "/tmp/.X11-unix/X$number" ]; do number=$((number + 1)); done
    Xvfb ":$number" -screen 0 1280x1024x24 -nolisten tcp >"$work/xvfb.txt" 2>&1 &
    local xvfb=$!
    export DISPLAY=":$number" SDL_VIDEO_DRIVER=x11
    for _ in $(seq 100); do
      kill -0 "$xvfb" 2>/dev/null || break
      xdpyinfo >/dev/null 2>&1 && { pids+=("$xvfb"); return 0; }
      sleep 0.1
    done
    kill "$xvfb" 2>/dev/null || true
    number=$((number + 1))
  done
  fail "the virtual display did not start"
}

# launch [ENV...] [-- OPTIONS...]: starts the game in the background and waits for its window; sets $game, $window,
# $width and $height.
launch() {
  local env=() options=()
  while [ $# -gt 0 ] && [ "$1" != "--" ]; do env+=("$1"); shift; done
  [ $# -gt 0 ] && { shift; options=("$@"); }
  # The game puts the last run's log aside only after its window opens: done here first, a wait for a line of this
  # run cannot find it in the last run's log, and a signal sent then cannot come before the game listens for it.
  if [ -f "$data/arcanith.log" ]; then mv "$data/arcanith.log" "$data/arcanith.previous.log"; fi
  # A caller that runs us in the background hands down Ctrl+C ignored, and the runtime then leaves it ignored:
  # the game gets the default handling back, as it has when started from a terminal.
  env --default-signal=INT "${env[@]}" dotnet "$program" --data-dir "$data" "${options[@]}" >"$work/game.txt" 2>&1 &
  game=$!
  pids+=("$game")
  window=""
  for _ in $(seq 150); do
    window=$(xdotool search --pid "$game" --name '^Arcanith$' 2>/dev/null | head -1 || true)
    [ -n "$window" ] && break
    kill -0 "$game" 2>/dev/null || fail "the game ended before its window opened"
    sleep 0.1
  done
  [ -n "$window" ] || fail "no window called Arcanith opened within 15 s"
  eval "$(xdotool getwindowgeometry --shell "$window")"
  width=$WIDTH height=$HEIGHT
}

# logged TEXT: how many lines of this run's log hold the text.
logged() {
  local count
  count=$(grep -c -F -- "$1" "$data/arcanith.log" 2>/dev/null) || true
  echo "${count:-0}"
}

# wait_log TEXT SECONDS: waits until this run's log holds the text.
wait_log() {
  for _ in $(seq $(($2 * 10))); do
    [ "$(logged "$1")" -gt 0 ] && return 0
    kill -0 "$game" 2>/dev/null || fail "the game ended while waiting for '$1'"
    sleep 0.1
  done
  fail "the log did not say '$1' within $2 s"
}

# click_until X Y TEXT SECONDS: clicks at a place given in thousandths of the window until the log holds the text.
click_until() {
  for _ in $(seq "$4"); do
    xdotool mousemove --window "$window" $((width * $1 / 1000)) $((height * $2 / 1000)) click 1
    for _ in $(seq 10); do
      [ "$(logged "$3")" -gt 0 ] && return 0
      sleep 0.1
    done
  done
  fail "clicking at $1‰, $2‰ of the window did not lead to '$3' within $4 s"
}

# cpu_percent SECONDS: the share of one core the game took over that many seconds.
cpu_percent() {
  local ticks before after
  ticks=$(getconf CLK_TCK)
  before=$(awk '{ print $14 + $15 }' "/proc/$game/stat")
  sleep "$1"
  after=$(awk '{ print $14 + $15 }' "/proc/$game/stat")
  awk -v d=$((after - before)) -v t="$ticks" -v s="$1" 'BEGIN { printf "%.1f", d * 100 / t / s }'
}

# resident_mb: the game's resident memory now, in MB.
resident_mb() { awk '/^VmRSS/ { printf "%d", $2 / 1024 }' "/proc/$game/status"; }

# finish SIGNAL: ends the game as the system would and waits for a clean exit.
finish() {
  kill "-$1" "$game"
  local status=0
  for _ in $(seq 100); do kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
  kill -0 "$game" 2>/dev/null && fail "the game did not end within 10 s of $1"
  wait "$game" || status=$?
  [ "$status" -eq 0 ] || fail "the game ended on $1 with status $status"
  grep -q 'Exception' "$work/game.txt" && fail "the game printed an exception"
  return 0
}
