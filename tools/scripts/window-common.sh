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

# The measuring scripts' data folder logs the frames drawn, and their sound goes to a device that throws it away,
# so that mixing is counted as on a machine with speakers.
sound=(SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=/dev/null)
measured_folder() {
  mkdir -p "$data"
  echo '{ "frameLog": true }' >"$data/settings.json"
}
# sign_in_new: the window opened on the data folder, a new player signed in, and the start button shown.
sign_in_new() {
  launch "${sound[@]}" -- --window 540x960
  wait_log "signIn Success" 30
  sleep 1
  click_until 500 778 "start button shown" 20
}

# tap X Y [NAME]: a click at a place given in thousandths of the window, a moment for what it opens to show, and
# its picture when asked for.
tap_shots=${WINDOW_FIGURES_SHOTS:-}
taps=0
tap() {
  xdotool mousemove --window "$window" $((width * $1 / 1000)) $((height * $2 / 1000)) click 1
  sleep 2
  taps=$((taps + 1))
  [ -n "$tap_shots" ] && import -window "$window" "$tap_shots/$(printf %02d "$taps")-${3:-tap}.png"
  return 0
}
escape() { xdotool key --window "$window" Escape; sleep 1.5; }
# step X Y TEXT [NAME]: a tap that the log must answer with the text within 20 s.
step() { tap "$1" "$2" "${4:-}"; wait_log "$3" 20; }
# bag_full: the full bag's mark on the bag's tab (its red, #ff6b78) is on screen.
bag_full() {
  import -window "$window" -crop 180x90+0+870 +repage -depth 8 txt:- |
    awk -F'[(),]' 'NR > 1 && $3 > 230 && $4 > 80 && $4 < 140 && $5 > 90 && $5 < 150 { n++ } END { exit !(n > 20) }'
}
# green X Y: the window's pixel there, in pixels of the window, is the green of a confirming button.
green() {
  import -window "$window" -crop 1x1+"$1"+"$2" +repage -depth 8 txt:- |
    awk -F'[(),]' 'NR > 1 { exit !($3 < 170 && $4 > 170 && $5 < 140) }'
}
# green_middle X FROM TO: the middle of the confirming green that column X of the window crosses between the rows
# FROM and TO, in pixels; fails when there is none.
green_middle() {
  import -window "$window" -crop 1x$(($3 - $2))+"$1"+"$2" +repage -depth 8 txt:- |
    awk -F'[(),]' -v from="$2" 'NR > 1 && $3 < 170 && $4 > 170 && $5 < 140 { if (!n++) first = $2 + 0; last = $2 + 0 }
      END { if (!n) exit 1; print int(from + (first + last) / 2) }'
}
# yellow_middle X FROM TO: the middle of the first button's yellow that column X of the window crosses between the
# rows FROM and TO, in pixels; fails when there is none.
yellow_middle() {
  import -window "$window" -crop 1x$(($3 - $2))+"$1"+"$2" +repage -depth 8 txt:- |
    awk -F'[(),]' -v from="$2" 'NR == 1 || ended { next }
      $3 > 220 && $4 > 160 && $5 < 110 { if (!n++) first = $2 + 0; last = $2 + 0; next }
      n { ended = 1 }
      END { if (!n) exit 1; print int(from + (first + last) / 2) }'
}
# set_gem: the gem's Fit and then the question's Yes, each found by its green wherever the text above it puts it (a
# gem's screen and the question grow with their lines and stand in the middle), until the log says the gem is set.
set_gem() {
  local y
  for _ in 1 2 3 4 5; do
    if y=$(green_middle 375 380 640); then tap $((375000 / width)) $((y * 1000 / height)) fit; fi
    # The question's Yes stands right of its No, over the dimmed Fit.
    if y=$(green_middle 360 380 640); then tap $((360000 / width)) $((y * 1000 / height)) fit-yes; fi
    for _ in $(seq 20); do
      [ "$(logged "app event: tutorial14")" -gt 0 ] && return 0
      sleep 0.1
    done
  done
  fail "the gem was not set after five tries at its Fit and the question's Yes"
}
# play_tutorial: the tutorial as a new player plays it, a tap on what each line points at or on its Next, both
# rewards claimed, and the gifts of charm boxes that follow, one claim each; the item screen stays open.
play_tutorial() {
  wait_log "app event: tutorial2" 60
  tap 69 96 status-button
  step 111 601 "app event: tutorial3" new-sword
  step 819 842 "app event: tutorial4" next
  step 785 935 "app event: tutorial5" equip
  step 819 833 "app event: tutorial6" next
  tap 111 601 old-sword
  step 211 935 "app event: tutorial7" extract
  step 819 833 "app event: tutorial8" next
  step 819 833 "app event: tutorial9" next
  step 437 956 "app event: tutorial10" stat-levels
  step 859 521 "app event: tutorial11" strength-up
  step 819 838 "app event: tutorial12" next
  step 819 838 "app event: tutorial13" next
  tap 778 183 sword-slot
  tap 696 858 socket
  tap 111 601 gem
  set_gem
  step 819 838 "app event: tutorialEnd" next
  tap 500 625 tutorial-reward-claimed
  tap 500 625 daily-reward-claimed
  for _ in 1 2 3 4 5; do tap 500 627 gift-claimed; done
}

# two_windows URL: one virtual display and one window each for the data folders $work/a and $work/b, both on the
# server at URL; `use a` or `use b` then points the helpers of this file at that window.
two_windows() {
  declare -gA display game_of window_of
  local p
  for p in a b; do
    start_display
    display[$p]=$DISPLAY
    data="$work/$p"
    launch -- --server "$1" --window 540x960
    mv "$work/game.txt" "$work/game-$p.txt" 2>/dev/null || true
    game_of[$p]=$game
    window_of[$p]=$window
  done
}
use() {
  export DISPLAY=${display[$1]}
  data="$work/$1" game=${game_of[$1]} window=${window_of[$1]} who=$1
}
# quick_tap X Y [WAIT]: a click at thousandths of the window, and WAIT seconds (0.8) for it; shot NAME: a
# screenshot of the window in use, into $shots.
quick_tap() {
  xdotool mousemove --window "$window" $((width * $1 / 1000)) $((height * $2 / 1000)) click 1
  sleep "${3:-0.8}"
}
shot() { import -window "$window" "$shots/$who-$1.png"; }

# local_server PORT: the game's server by itself on that port of this machine, its data in $work/server; sets $url
# once it listens.
local_server() {
  local server=artifacts/bin/Arcanith.LocalServer/release/Arcanith.LocalServer.dll
  [ -f "$server" ] || fail "build the solution first"
  url="http://127.0.0.1:$1/"
  dotnet "$server" --data "$work/server" --port "$1" >"$work/server.txt" 2>&1 &
  pids+=("$!")
  for _ in $(seq 100); do grep -q "listening" "$work/server.txt" 2>/dev/null && break; sleep 0.1; done
  grep -q "listening" "$work/server.txt" || fail "the server did not start"
}
# two_windows_failed WHAT MESSAGE: a two-window script's failure, with what both games printed.
two_windows_failed() {
  local p
  echo "$1 FAILED: $2" >&2
  for p in a b; do [ -f "$work/game-$p.txt" ] && sed "s/^/  game $p: /" "$work/game-$p.txt" >&2; done
  exit 1
}
# finish_both: both windows ended as the system would, each waited for to a clean exit.
finish_both() {
  local p
  for p in a b; do use $p; cp "$work/game-$p.txt" "$work/game.txt"; finish TERM; done
}
