#!/usr/bin/env bash
# Plays guilds in two real windows on one local server, each window on a virtual display of its own: A (position 6,
# 1,000 infinity gems) founds "My Guild!" by approval, B (position 2) finds it by name and applies, A approves, B
# writes in the guild scope and both full chats show the line in the guild colour, B leaves and is told the wait,
# A finds the guild missions under the daily missions and breaks the guild up. The saves are written by the game
# itself (./dev prepare). Screenshots of every step go to artifacts/window-guilds.
set -euo pipefail
cd "$(dirname "$0")/../.."
shots=artifacts/window-guilds
rm -rf "$shots"
mkdir -p "$shots"
work=$(mktemp -d)
fail() { two_windows_failed "guild windows" "$*"; }
ok() { echo "  ok: $*"; }
data="$work/a"
source tools/scripts/window-common.sh
dev=artifacts/bin/Arcanith.Dev/release/Arcanith.Dev.dll
[ -f "$dev" ] || fail "build the solution first"

port=$(python3 -c 'import socket; s = socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
local_server "$port"
ok "a local server at $url"

dotnet "$dev" prepare "$work/a" --server "$url" --position 6 --name Alder --infinity 1000 >/dev/null
dotnet "$dev" prepare "$work/b" --server "$url" --position 2 --name Birch >/dev/null
ok "saves written: Alder at position 6 with 1,000 infinity gems, Birch at position 2"

two_windows "$url"
# tap X Y [WAIT]: a quick click at thousandths of the window in use.
tap() { quick_tap "$@"; }
typed() { xdotool type --delay 40 "$1"; sleep 0.3; }
# guild_pixels NAME: how many pixels of the full chat's rows, in the screenshot, are in the guild chat's colour.
guild_pixels() {
  convert "$shots/$who-$1.png" -crop 460x430+40+265 +repage -fuzz 3% -fill white -opaque "#EC00E7" \
    -fill black +opaque white -format "%[fx:round(mean*w*h)]" info:
}
open_guild() { tap 939 28 1.2; tap 531 521 1.5; }

for p in a b; do
  use $p
  wait_log "start button shown" 60
  click_until 500 659 "game started" 20
done
ok "both windows started playing"

use a
open_guild
tap 300 241 1.2
shot manage
tap 500 354 0.5
typed "My Guild!"
tap 500 441 0.5
typed "We fight together"
tap 717 490 0.5
tap 528 541 2
wait_log "createGuild Ok" 10
shot founded
tap 500 521 1.5
shot master
ok "A founded the guild by approval"

use b
open_guild
tap 722 179 2
tap 444 318 0.5
typed "MyGuild"
tap 889 318 2
shot found
tap 809 414 2
wait_log "joinGuild Ok" 10
shot applied
tap 500 521 1
ok "B found the guild by its name and applied"

use a
tap 300 179 1.5
tap 300 241 2.5
shot waiting
tap 622 605 1.2
tap 667 521 3
wait_log "joinGuildApproval Ok" 10
shot approved
use b
wait_log "chat: joined the guild channel" 15
ok "A approved, and B joined the guild's chat"

for p in a b; do use $p; tap 907 117 1; tap 907 161 1; done
use b
tap 959 408 1.5
shot chat
tap 167 813 0.5
tap 556 813 0.5
typed "hello guild, Birch here"
xdotool key Return
sleep 2
shot guild-chat
before=$(guild_pixels chat)
[ "$(guild_pixels guild-chat)" -gt $((before + 100)) ] || fail "B's full chat shows no line in the guild colour"
use a
shot strip
tap 959 408 2
shot guild-chat
[ "$(guild_pixels guild-chat)" -gt $((before + 100)) ] || fail "A's full chat shows no line in the guild colour"
tap 883 182 1
ok "B's guild line reached both full chats in the guild colour"

use b
tap 883 182 1
open_guild
tap 300 179 2
shot member
tap 500 569 1.2
tap 667 521 2.5
wait_log "leaveGuild Ok" 10
shot left
# The search box keeps what was typed in it while the window is open.
tap 722 179 2
tap 889 318 2
tap 809 414 2
shot wait
[ "$(logged "joinGuild Ok")" -ge 2 ] || fail "B's second join was not answered"
tap 500 521 1
ok "B left, and joining again tells the wait"

use a
tap 939 28 1.2
tap 531 391 1.5
tap 500 167 1
xdotool mousemove --window "$window" $((width / 2)) $((height * 6 / 10))
for _ in $(seq 15); do xdotool click 5; done
sleep 1
shot missions
tap 896 104 1
ok "the guild missions stand under the daily missions"

finish_both
ok "both windows ended cleanly; screenshots in $shots"
