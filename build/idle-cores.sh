#!/usr/bin/env bash
# Starts the game on its menu under Xvfb, lets it settle, then reads how much CPU time the game's
# process (all of its threads, the software rasteriser's included) used over ten seconds, from
# /proc. Prints the cores used: CPU seconds over wall seconds.
#
#   build/idle-cores.sh [GAME-BINARY]     (default: the Release build, built first)
set -euo pipefail
cd "$(dirname "$0")/.."

settle=5
span=10
game="${1:-}"
if [ -z "$game" ]; then
    dotnet build -c Release src/Groundwork.Desktop >/dev/null
    game="src/Groundwork.Desktop/bin/Release/net10.0/Groundwork.Desktop"
fi

data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

xvfb-run -a -s "-screen 0 1280x720x24" "$game" --data-dir "$data" --max-seconds $((settle + span + 5)) >/dev/null 2>&1 &
runner=$!

pid=""
for _ in $(seq 100); do
    # The game's own process, not the xvfb-run shell that carries the same arguments.
    pid="$(pgrep -n -f -- "^[^ ]*Groundwork\.Desktop .*--data-dir $data" || true)"
    [ -n "$pid" ] && break
    sleep 0.1
done
if [ -z "$pid" ]; then
    echo "idle-cores: the game did not start" >&2
    exit 1
fi

ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }
hz="$(getconf CLK_TCK)"
sleep "$settle"
before="$(ticks "$pid")"
start="$(date +%s.%N)"
sleep "$span"
after="$(ticks "$pid")"
end="$(date +%s.%N)"
wait "$runner" || true
awk -v a="$before" -v b="$after" -v s="$start" -v e="$end" -v hz="$hz" \
    'BEGIN { printf "idle menu: %.2f cores used over %.1f s\n", (b - a) / hz / (e - s), e - s }'
