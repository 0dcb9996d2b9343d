#!/usr/bin/env bash
# Frame time of a fight drawn in a 1920x1080 window on the machine's GL (software GL under Xvfb here).
# Usage: bench/window-frame-time.sh [RUNS] [FRAMES] [SCENE] [SCREENSHOT]
# Each run is its own window; the machine may be shared, so compare the quietest run (lowest median). The CPU time a
# frame (every thread of the process, the GL's rasterisers included) is steadier under load than the frame times.
set -euo pipefail
runs=${1:-5}
frames=${2:-600}
scene=${3:-GameSceneDereverUda}
shot=${4:-}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build "$root/bench/Slamfall.WindowBench" -c Release -v q -nologo >/dev/null
exe="$root/bench/Slamfall.WindowBench/bin/Release/net10.0/Slamfall.WindowBench"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for run in $(seq 1 "$runs"); do
  extra=()
  if [ -n "$shot" ]; then extra=(--screenshot "$shot"); fi
  xvfb-run -a -s "-screen 0 1920x1080x24" "$exe" --scene "$scene" --frames "$frames" --data-dir "$work/$run" "${extra[@]}" >"$work/$run.out" 2>&1 \
    || echo "run $run exited with $? (output in $work/$run.out)"
  echo "run $run: $(grep -h 'Frame time over' "$work/$run/Player.log" || echo 'no frame time logged') $(grep -h 'Process CPU' "$work/$run.out" || true)"
done
