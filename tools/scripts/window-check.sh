#!/usr/bin/env bash
# Plays the real program in a real window on a virtual display: opens it on a fresh data folder, takes a screenshot,
# clicks and types in it, tries a second window on the same save, ends it as the system would (SIGTERM, then Ctrl+C on
# a relaunch), and checks each clean exit and what it left in the data folder. Run by ./test after the build.
set -euo pipefail
set -m # Job control: else a background job ignores Ctrl+C (SIGINT), and the check could not send it one.
cd "$(dirname "$0")/../.."
program=artifacts/bin/Arcanith.Desktop/release/arcanith.dll
shots=artifacts/window-check
[ -f "$program" ] || { echo "Build the game first (./test does)." >&2; exit 1; }
mkdir -p "$shots"
work=$(mktemp -d)
data="$work/save"
pids=()
cleanup() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT

fail() { echo "window check FAILED: $*" >&2; [ -f "$work/game.txt" ] && sed 's/^/  game: /' "$work/game.txt" >&2; exit 1; }
ok() { echo "  ok: $*"; }

# A display of our own, on the first free number.
number=90
while [ -e "/tmp/.X$number-lock" ] || [ -e "/tmp/.X11-unix/X$number" ]; do number=$((number + 1)); done
Xvfb ":$number" -screen 0 1280x1024x24 -nolisten tcp >"$work/xvfb.txt" 2>&1 &
pids+=($!)
export DISPLAY=":$number" SDL_VIDEO_DRIVER=x11
for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done
xdpyinfo >/dev/null 2>&1 || fail "the virtual display did not start"

# launch [ENV...]: starts the game in the background and waits for its window.
launch() {
  env "$@" dotnet "$program" --data-dir "$data" >"$work/game.txt" 2>&1 &
  game=$!
  pids+=("$game")
  window=""
  for _ in $(seq 150); do
    window=$(xdotool search --pid "$game" --name '^Arcanith$' 2>/dev/null | head -1 || true)
    [ -n "$window" ] && return 0
    kill -0 "$game" 2>/dev/null || fail "the game ended before its window opened"
    sleep 0.1
  done
  fail "no window called Arcanith opened within 15 s"
}

# finish SIGNAL: ends the game as the system would and waits for a clean exit.
finish() {
  kill "-$1" "$game"
  local status=0
  for _ in $(seq 100); do kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
  kill -0 "$game" 2>/dev/null && fail "the game did not end within 10 s of $1"
  wait "$game" || status=$?
  [ "$status" -eq 0 ] || fail "the game ended on $1 with status $status"
  grep -q 'Exception' "$work/game.txt" && fail "the game printed an exception"
  ok "SIG$1 ended the game cleanly (exit 0)"
}

echo "window check on display :$number"
# The first run has a sound device that writes to a file; the second has none, and must play on silently.
launch SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$work/sound.raw"
eval "$(xdotool getwindowgeometry --shell "$window")"
width=$WIDTH height=$HEIGHT
[ "$width" -gt 0 ] && [ $((height * 9)) -ge $((width * 15)) ] || fail "the window is ${width}x${height}, not portrait 9:16"
ok "a window called Arcanith opened, ${width}x${height}"

# The first frame comes once the game has loaded, which takes longer on a busy machine.
colours=0
for _ in $(seq 30); do
  sleep 0.5
  import -window "$window" "$shots/window.png"
  colours=$(convert "$shots/window.png" -format %k info:)
  [ "$colours" -gt 16 ] && break
done
[ "$colours" -gt 16 ] || fail "the window shows no picture, only $colours colours"
ok "the window shows a picture of $colours colours; screenshot in $shots/window.png"

xdotool mousemove --window "$window" $((width / 2)) $((height * 3 / 4)) click 1
xdotool mousemove --window "$window" $((width / 2)) $((height / 2)) mousedown 1 mousemove --window "$window" $((width / 2)) $((height / 3)) mouseup 1
xdotool click 4 click 5
xdotool windowfocus --sync "$window"
xdotool type --delay 30 "Arcanith 123"
xdotool key Escape BackSpace ctrl+a ctrl+c
sleep 0.5
kill -0 "$game" 2>/dev/null || fail "the game ended after clicks and typing"
ok "clicked, dragged, scrolled and typed into it, and it plays on"

second=0
dotnet "$program" --data-dir "$data" >"$work/second.txt" 2>&1 || second=$?
[ "$second" -ne 0 ] && grep -q 'already running' "$work/second.txt" || fail "a second window on the same save was not refused"
[ "$(wc -l <"$work/second.txt")" -eq 1 ] || fail "the second window said more than one line: $(cat "$work/second.txt")"
ok "a second window on the same save was refused: $(cat "$work/second.txt")"

finish TERM
played=$(( $(stat -c %s "$work/sound.raw" 2>/dev/null || echo 0) / (48000 * 8) ))
[ "$played" -ge 1 ] || fail "the sound device was not fed"
ok "the sound device was fed ${played} s of sound"
[ -s "$data/arcanith.log" ] || fail "no log in the data folder"
ok "the log is in the data folder"
# The save store writes saveData.txt; until the game has one, there is nothing to look for.
if grep -rqs '"saveData"' src/Arcanith.Game; then
  [ -s "$data/saveData.txt" ] || fail "no save in the data folder"
  ok "the save is in the data folder"
fi

launch SDL_AUDIO_DRIVER=none
ok "relaunched on the same save, with no sound device"
sleep 1
finish INT
echo "window check passed"
