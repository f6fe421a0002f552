#!/usr/bin/env bash
# Start-up side by side: a bare raylib window's first frame and the game's first frame and main screen, each counted
# from its process's start, in turn, N times (default 5), then the medians and the ratio. Needs a display (run it
# under xvfb-run). The game is the Release build, or the program given as GAME (a published build's SnakeCash).
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-5}
dotnet build -c Release bench/FirstFrame.Bench -v quiet -nologo >/dev/null
[[ -n ${GAME:-} ]] || dotnet build -c Release src/SnakeCash -v quiet -nologo >/dev/null
game=(${GAME:-dotnet src/SnakeCash/bin/Release/net10.0/SnakeCash.dll})
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
# A port of this run's own for the game's embedded server.
echo "{\"serverUrlLocal\":\"http://127.0.0.1:$((20000 + RANDOM % 20000))\"}" > "$data/build-settings.json"
bare=() first=() main=()
for _ in $(seq "$runs"); do
  bare+=("$(dotnet bench/FirstFrame.Bench/bin/Release/net10.0/FirstFrame.Bench.dll | awk '/first frame/ { print $3 }')")
  rm -f "$data/t.jsonl"
  "${game[@]}" --frames 110 --data-dir "$data" --trace "$data/t.jsonl" >/dev/null 2>&1
  first+=("$(grep -o 'start-up: first frame [0-9.]*' "$data/t.jsonl" | awk '{ print $4 }')")
  main+=("$(grep -o 'start-up: main screen [0-9.]*' "$data/t.jsonl" | awk '{ print $4 }')")
done
median() { printf '%s\n' "$@" | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
b=$(median "${bare[@]}"); f=$(median "${first[@]}"); m=$(median "${main[@]}")
echo "bare window first frame: ${bare[*]} (median $b s)"
echo "game first frame:        ${first[*]} (median $f s)"
echo "game main screen:        ${main[*]} (median $m s)"
awk -v b="$b" -v f="$f" -v m="$m" 'BEGIN { printf "first frame %.2f x the bare window; main screen %.3f s after the first frame\n", f / b, m - f }'
