#!/usr/bin/env bash
# Plays the real program in a real window on a virtual display: opens it on a fresh data folder, plays from the
# loading screen through the guest sign-in and the start button to the first kill, clicks and types in it, tries a
# second window on the same save, ends it as the system would (SIGTERM, then Ctrl+C on a relaunch), and checks each
# clean exit and what it left in the data folder. Run by ./test after the build.
set -euo pipefail
set -m # Job control: else a background job ignores Ctrl+C (SIGINT), and the check could not send it one.
cd "$(dirname "$0")/../.."
shots=artifacts/window-check
mkdir -p "$shots"
work=$(mktemp -d)
data="$work/save"
fail() { echo "window check FAILED: $*" >&2; [ -f "$work/game.txt" ] && sed 's/^/  game: /' "$work/game.txt" >&2; exit 1; }
ok() { echo "  ok: $*"; }
source tools/scripts/window-common.sh

start_display
echo "window check on display :$number"
# The first run has a sound device that writes to a file; the second has none, and must play on silently.
launch SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$work/sound.raw"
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

# A new player: the sign-in buttons, "Play as guest" at the foot, then the start button above it.
wait_log "signIn Success" 30
sleep 1
click_until 500 778 "start button shown" 20
ok "signed in as a guest; the start button is shown"
import -window "$window" "$shots/login.png"
click_until 500 661 "game started" 20
wait_log "first kill of this run" 60
import -window "$window" "$shots/first-kill.png"
ok "started, and the hero killed its first monster; screenshot in $shots/first-kill.png"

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
ok "SIGTERM ended the game cleanly (exit 0)"
played=$(( $(stat -c %s "$work/sound.raw" 2>/dev/null || echo 0) / (48000 * 8) ))
[ "$played" -ge 1 ] || fail "the sound device was not fed"
ok "the sound device was fed ${played} s of sound"
[ -s "$data/arcanith.log" ] || fail "no log in the data folder"
ok "the log is in the data folder"
[ -s "$data/saveData.txt" ] || fail "no save in the data folder"
ok "the save is in the data folder"

launch SDL_AUDIO_DRIVER=none
ok "relaunched on the same save, with no sound device"
wait_log "start button shown" 30
ok "the account is known again: the start button is shown"
finish INT
ok "SIGINT ended the game cleanly (exit 0)"
echo "window check passed"
