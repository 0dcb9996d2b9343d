#!/usr/bin/env bash
# Time from process start to the first interactive frame, as the game logs it in Player.log.
# Usage: bench/cold-start.sh [RUNS] [CONFIGURATION] [fresh|kept] [OTHER_PROGRAM_FOLDER]
#   fresh (default): every run starts from an empty data folder (the consent question is the first interactive frame);
#   kept: one data folder for all runs, after a first run that fills it (the hand-over to the title).
#   OTHER_PROGRAM_FOLDER: the output folder of another build of the desktop program (another checkout's
#   src/Slamfall.Desktop/bin/Release/net10.0); its runs alternate with this build's, so both see the same load.
# The raw side: bench/Slamfall.RawStart, a program that opens the same window and sound device through Raylib-cs and
# draws one frame, compiled ahead as the game is; its runs alternate with the game's too.
# Each run is its own process under its own virtual screen; prints every run, then the medians, each program's median
# against the raw first frame's, and the machine load.
set -euo pipefail
runs=${1:-10}
config=${2:-Release}
mode=${3:-fresh}
other=${4:-}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build "$root/src/Slamfall.Desktop" -c "$config" -v q -nologo >/dev/null
dotnet build "$root/bench/Slamfall.RawStart" -c "$config" -v q -nologo >/dev/null
raw="$root/bench/Slamfall.RawStart/bin/$config/net10.0/Slamfall.RawStart"
programs=("$root/src/Slamfall.Desktop/bin/$config/net10.0/Slamfall.Desktop")
if [ -n "$other" ]; then programs+=("$other/Slamfall.Desktop"); fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

start() {
  xvfb-run -a -n $((200 + RANDOM % 600)) -s "-screen 0 1920x1080x24" "$1" --data-dir "$2" --frames 30 >"$2.out" 2>&1 \
    || echo "exit $? (output in $2.out)" >&2
}

start_raw() {
  xvfb-run -a -n $((200 + RANDOM % 600)) -s "-screen 0 1920x1080x24" "$raw" --frames 30 2>&1 \
    | grep -o 'first frame [0-9]* ms' | grep -o '[0-9]*' || echo 0
}

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

for p in "${!programs[@]}"; do
  if [ "$mode" = kept ]; then start "${programs[$p]}" "$work/kept$p"; fi
  : >"$work/times$p"
done
: >"$work/raw"
for run in $(seq 1 "$runs"); do
  for p in "${!programs[@]}"; do
    data="$work/$p-$run"
    if [ "$mode" = kept ]; then data="$work/kept$p"; fi
    start "${programs[$p]}" "$data"
    ms=$(grep -ho 'first interactive frame [0-9]* ms' "$data/Player.log" | grep -o '[0-9]*' || echo 0)
    echo "run $run, ${programs[$p]}: $ms ms"
    echo "$ms" >>"$work/times$p"
  done
  ms=$(start_raw)
  echo "run $run, $raw: $ms ms"
  echo "$ms" >>"$work/raw"
done
rawMedian=$(median <"$work/raw")
echo "median of $runs ($config) raw first frame $raw: $rawMedian ms"
for p in "${!programs[@]}"; do
  ms=$(median <"$work/times$p")
  echo "median of $runs ($config, $mode) ${programs[$p]}: $ms ms, $(awk -v a="$ms" -v b="$rawMedian" 'BEGIN { printf (b > 0 ? "%.2fx" : "-"), a / b }') the raw first frame"
done
echo "load average: $(cut -d' ' -f1-3 /proc/loadavg)"
