#!/usr/bin/env bash
# Start-up figures of the game in the window, cold (empty raster cache) then warm, N times: launch
# to the first frame, to the menu fully drawn, to the menu accepting a press, and the menu's first
# frame (the frame that builds the game scene), with the load average at each run (the machine is shared).
# Usage: bench/Desktop/startup.sh [runs, default 3] [size, default 1920x1080] [app folder, default the Release build]
set -euo pipefail
cd "$(dirname "$0")/../.."
runs="${1:-3}"
size="${2:-1920x1080}"
app="${3:-}"
if [ -z "$app" ]; then
  dotnet build src/App -c Release -v quiet -nologo >/dev/null
  app=src/App/bin/Release/net10.0
fi
home=$(mktemp -d)
trap 'rm -rf "$home"' EXIT

echo "| run | first frame s | menu drawn s | menu accepts a press s | menu's first frame ms | load average |"
echo "| --- | ---: | ---: | ---: | ---: | ---: |"
for i in $(seq 1 "$runs"); do
  export XDG_CACHE_HOME="$home/$i/cache"
  for kind in cold warm; do
    export XDG_DATA_HOME="$home/$i/$kind/data" XDG_STATE_HOME="$home/$i/$kind/state"
    load=$(cut -d' ' -f1 /proc/loadavg)
    out=$(xvfb-run -a -s "-screen 0 ${size}x24" dotnet "$app/Airport.dll" --size "$size" --no-sound --timings --quit-after 10 2>/dev/null || true)
    first=$(grep -oE 'first_frame_s=[0-9.NaN]+' <<<"$out" | cut -d= -f2 || true)
    press=$(grep -oE 'interactive_s=[0-9.NaN]+' <<<"$out" | cut -d= -f2 || true)
    menu=$(grep -m1 '^| menu ' <<<"$out" | awk -F'|' '{gsub(/ /, "", $3); gsub(/ /, "", $5); print $3 " | " $5}' || true)
    [ -n "$menu" ] || menu="— | —"
    echo "| $kind | $first | ${menu%% |*} | $press | ${menu##*| } | $load |"
  done
done
