#!/usr/bin/env bash
# Frame times in a 1920x1080 window on the machine's GL (software GL under Xvfb here): a fight and the three menus
# (title, board, shop), each beside the same frame drawn again from its recorded commands and beside a bare loop
# blitting that frame's picture as one texture, with the ratios game / picture.
# Usage: bench/window-frame-time.sh [RUNS] [FRAMES] [FIGHT_SCENE] [SCREENSHOT_FOLDER]
# Each run is its own window, the four take turns, and within a run the replay and the blit alternate every 30 frames,
# so all sides see the same load; the summary gives the medians over the runs and the machine's load. The CPU time a
# frame (every thread of the process, the GL's rasterisers included) is steadier under load than the frame times.
set -euo pipefail
runs=${1:-5}
frames=${2:-600}
fight=${3:-GameSceneDereverUda}
shots=${4:-}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build "$root/bench/Slamfall.WindowBench" -c Release -v q -nologo >/dev/null
exe="$root/bench/Slamfall.WindowBench/bin/Release/net10.0/Slamfall.WindowBench"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
targets=("$fight" Title Board Shop)
echo "load before: $(uptime | sed 's/.*load average: //')"
for run in $(seq 1 "$runs"); do
  for target in "${targets[@]}"; do
    case $target in Title|Board|Shop) what=(--menu "$target") ;; *) what=(--scene "$target") ;; esac
    extra=()
    if [ -n "$shots" ]; then mkdir -p "$shots"; extra=(--screenshot "$shots/$target.png"); fi
    data="$work/$target-$run"
    xvfb-run -a -s "-screen 0 1920x1080x24" "$exe" "${what[@]}" --frames "$frames" --raw "$frames" --data-dir "$data" "${extra[@]}" \
      >"$data.out" 2>&1 || echo "$target run $run exited with $? (output in $data.out)"
    game=$(grep -ho 'median [0-9.]*' "$data/Player.log" 2>/dev/null | tail -1 | cut -d' ' -f2)
    replay=$(grep -h '^Replay frame time' "$data.out" | grep -o 'median [0-9.]*' | cut -d' ' -f2)
    picture=$(grep -h '^Picture frame time' "$data.out" | grep -o 'median [0-9.]*' | cut -d' ' -f2)
    echo "$target ${game:-?} ${replay:-?} ${picture:-?}" >>"$work/results"
    echo "run $run $target: game ${game:-?} ms, replay ${replay:-?} ms, picture ${picture:-?} ms; $(grep -h 'Process CPU' "$data.out" || true) (load $(cut -d' ' -f1 /proc/loadavg))"
  done
done
echo "load after: $(uptime | sed 's/.*load average: //')"
printf '%-22s %9s %9s %9s %15s %13s\n' "median over $runs runs" game replay picture "game/picture" "replay/picture"
for target in "${targets[@]}"; do
  awk -v t="$target" '
    function median(a, n,   i, j, x) { for (i = 2; i <= n; i++) { x = a[i]; for (j = i - 1; j >= 1 && a[j] > x; j--) a[j + 1] = a[j]; a[j + 1] = x }
                                       return n % 2 ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2 }
    $1 == t && $2 != "?" && $3 != "?" && $4 != "?" { n++; g[n] = $2; r[n] = $3; p[n] = $4 }
    END { if (!n) { printf "%-22s no complete run\n", t; exit }
          G = median(g, n); R = median(r, n); P = median(p, n)
          printf "%-22s %6.2f ms %6.2f ms %6.2f ms %14.2fx %12.2fx\n", t, G, R, P, G / P, R / P }' "$work/results"
done
