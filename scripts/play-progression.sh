#!/usr/bin/env bash
# Plays the progression roads with the pointer under a virtual screen, against the standalone local
# servers: a battle won and its chest opened, the trophy road walked and a step claimed, and a
# tournament entered with tickets, fought, watched in the standings and claimed at its end.
#
# usage: scripts/play-progression.sh OUTDIR [EN|RU]
#   PLAY_DISCOVERY=URL  play against servers already running (two languages can share one
#                       tournament); without it the local server starts on META_PORT and
#                       BATTLE_PORT (24240, 24241) and stops at the end
#   ROUND_SECONDS       the tournament's length (600, long enough for the tournament part); the
#                       tournament part waits, when the running round is too short for it, for the
#                       next one, so that all its battles count in one round, then for its end
#   PLAY_SH             the player of scripts (/work/shared/tools/play.sh)
# The screenshots land in OUTDIR; the scripts are in scripts/play/. Not run by CI.
set -eu
out=$(mkdir -p "$1" && cd "$1" && pwd)
lang=${2:-EN}
root=$(cd "$(dirname "$0")/.." && pwd)
play=${PLAY_SH:-/work/shared/tools/play.sh}
round=${ROUND_SECONDS:-600}
meta_port=${META_PORT:-24240}
battle_port=${BATTLE_PORT:-24241}
cd "$root"

dotnet build -c Release src/Tarnhold.Desktop -nologo -v quiet >/dev/null
server=""
if [ -z "${PLAY_DISCOVERY:-}" ]; then
  dotnet build -c Release tools/Tarnhold.LocalServer -nologo -v quiet >/dev/null
  dotnet tools/Tarnhold.LocalServer/bin/Release/net10.0/Tarnhold.LocalServer.dll --meta-port "$meta_port" \
    --battle-port "$battle_port" --db :memory: --bot-think-ticks 0 --level 0 --tournament-seconds "$round" \
    >"$out/server.log" 2>&1 &
  server=$!
  trap 'kill $server 2>/dev/null' EXIT
  sleep 3
  PLAY_DISCOVERY=http://127.0.0.1:$meta_port/discovery
fi

# Rounds are counted from midnight at UTC+3: the end of the round running at epoch second $1.
round_end() { echo $(( (($1 + 10800) / round + 1) * round - 10800 )); }
# Blocks until the script has taken the screenshot named $1.
await_shot() { until ls "$out"/[0-9]*-"$1".png >/dev/null 2>&1; do sleep 1; done; }
sleep_until() { local now; now=$(date +%s); [ "$1" -gt "$now" ] && sleep $(( $1 - now )); return 0; }

# The script is fed as the run goes: the tournament part is held back until a round begins with
# time for every battle in it, and its end until that round is over. The lobby reloads itself when
# its tournament countdown runs out, so a new round is entered some seconds after it begins.
script() {
  cat scripts/play/lobby.txt scripts/play/battle-win.txt scripts/play/chest.txt scripts/play/trophy-road.txt
  await_shot trophy-done
  local now end need
  # The tournament part takes its waits and a little more for its clicks and screenshots.
  need=$(awk '$1 == "wait" { s += $2 } END { print int(s * 1.1) + 20 }' scripts/play/tournament.txt)
  now=$(date +%s); end=$(round_end "$now")
  [ $(( end - now )) -lt "$need" ] && { sleep_until $(( end + 10 )); end=$(round_end $(( end + 10 ))); }
  cat scripts/play/tournament.txt
  await_shot tournament-done
  sleep_until $(( end + 5 ))
  cat scripts/play/tournament-end.txt
}

"$play" "$out" <(script) -- --discovery "$PLAY_DISCOVERY" --language "$lang"
