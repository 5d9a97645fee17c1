#!/usr/bin/env bash
# Plays the later modes in real windows on one local server, each window on a virtual display of its own. A (Alder,
# Nightmare floor 12, position 1, its stats at level 1,500 to hold that floor, one summoner gem and 50 summon
# currency) opens the dungeons tab, plays the training dungeon to its result and the summoner (element, level chooser,
# shop, the fight and its result); B (Birch, Easy, position 1, its stats at level 300) fights the ranking boss (panel,
# attempt, result); then A and B each fight the other in the arena. The saves are written by the game itself
# (./dev prepare). Screenshots of every step go to artifacts/window-modes.
# WINDOW_DISPLAY picks the first display number to try (141 by default), WINDOW_PORT the server's port (5241).
set -euo pipefail
cd "$(dirname "$0")/../.."
shots=artifacts/window-modes
rm -rf "$shots"
mkdir -p "$shots"
work=$(mktemp -d)
fail() { two_windows_failed "mode windows" "$*"; }
ok() { echo "  ok: $*"; }
data="$work/a"
export WINDOW_DISPLAY=${WINDOW_DISPLAY:-141}
source tools/scripts/window-common.sh
dev=artifacts/bin/Arcanith.Dev/release/Arcanith.Dev.dll
[ -f "$dev" ] || fail "build the solution first"

port=${WINDOW_PORT:-5241}
local_server "$port"
ok "a local server at $url"

dotnet "$dev" prepare "$work/a" --server "$url" --position 1 --name Alder --difficulty 3 --floor 12 \
  --summon-gems 1 --summon-currency 50 --stat-levels 1500 >/dev/null
dotnet "$dev" prepare "$work/b" --server "$url" --position 1 --name Birch --difficulty 1 --stat-levels 300 >/dev/null
ok "saves written: Alder at Nightmare floor 12 with a summoner gem, Birch at position 1"

two_windows "$url"
# tap X Y [WAIT]: a quick click at thousandths of the window in use.
tap() { quick_tap "$@"; }
# wheel UP|DOWN COUNT: turns the mouse wheel over the page below the field.
wheel() {
  xdotool mousemove --window "$window" $((width / 2)) $((height * 7 / 10))
  for _ in $(seq "$2"); do xdotool click "$([ "$1" = UP ] && echo 4 || echo 5)"; done
  sleep 1
}
dungeons() { tap 917 953 1.5; }
# The page is read from its end, whose place does not depend on the guide's tip above it: at the end the ranking,
# arena and summoner buttons, five wheel steps up the boss and training buttons.
page_end() { wheel DOWN 30; }
page_upper() { wheel DOWN 30; wheel UP 5; }

for p in a b; do
  use $p
  wait_log "start button shown" 60
  click_until 500 659 "game started" 20
done
ok "both windows started playing"

use a
dungeons
page_upper
shot dungeons
# The training dungeon: the dummy, the countdown and the result. Its Enter is found by its yellow, under the boss
# dungeon's: how far five wheel steps scroll varies from run to run.
y=$(yellow_middle $((width * 802 / 1000)) $((height * 68 / 100)) $((height * 87 / 100))) ||
  fail "the training dungeon's Enter is not on the page"
tap 802 $((y * 1000 / height)) 3
wait_log "mode: sandbag" 10
shot training
# The dummy takes ten seconds of hits after the current kill, then the result shows: its OK is the only yellow down
# the middle of the window.
sleep 14
y=""
for _ in $(seq 30); do y=$(yellow_middle $((width / 2)) $((height / 2)) $((height * 85 / 100))) && break; sleep 1; done
[ -n "${y:-}" ] || fail "the training's result has no OK"
shot training-result
tap 500 $((y * 1000 / height)) 2
wait_log "mode: none" 10
ok "the training dungeon played to its result"

page_end
shot dungeons-lower
tap 802 784 1.5
shot summoner
tap 406 542 0.8
tap 250 628 1.2
shot summoner-levels
xdotool key Escape
sleep 1
tap 689 460 1.2
shot summoner-shop
# The shop stands taller: its tabs are higher up.
tap 309 288 1.2
tap 635 628 3
wait_log "mode: summoner" 10
shot summoner-fight
# The fight ends by a kill, a fall or its 98 s; the result's OK is then the only yellow down the middle.
y=""
for _ in $(seq 110); do y=$(yellow_middle $((width / 2)) $((height / 2)) $((height * 85 / 100))) && break; sleep 1; done
[ -n "$y" ] || fail "the summoner's fight showed no result"
shot summoner-result
tap 500 $((y * 1000 / height)) 2
wait_log "mode: none" 10
ok "the summoner: element, levels, shop, fight and result"

# B, who falls to the ranking boss within a minute or so, fights it.
use b
dungeons
page_end
tap 802 584 2
wait_log "getRankingBattleInfo Ok" 15
shot ranking
tap 500 727 3
shot ranking-fight
wait_log "rankingBattleScoreUpdate Ok" 150
sleep 2
shot ranking-result
# The day's answer opens the panel again over the result: Escape closes the panel, then the result.
xdotool key Escape
sleep 1
shot ranking-after
xdotool key Escape
sleep 2
ok "the ranking boss: panel, attempt and result"

for p in a b; do
  use $p
  dungeons
  page_end
  tap 802 684 2.5
  wait_log "saveUsersEquips Ok" 15
  sleep 1
  shot arena
  tap 698 736 2
  wait_log "pvpMatching Ok" 15
  sleep 3
  shot duel
  wait_log "pvpResult Ok" 120
  sleep 2
  shot arena-result
  xdotool key Escape
  sleep 2
  shot arena-after
done
ok "A and B each fought the other in the arena"

finish_both
ok "both windows ended cleanly; screenshots in $shots"
