#!/usr/bin/env bash
# A whole trip played by the scripted player in the window, per window size: the per-station
# --timings table (cold raster cache, then warm), then the frame benchmark: the busiest frame of
# every station timed in the game and replayed by the floor program (raw raylib).
# Usage: bench/Desktop/trip.sh [sizes...]   (default: 1280x720 1920x1080)
set -euo pipefail
cd "$(dirname "$0")/../.."
sizes=("$@")
[ ${#sizes[@]} -eq 0 ] && sizes=(1280x720 1920x1080)
dotnet build src/App -c Release -v quiet -nologo >/dev/null
dotnet build bench/Floor -c Release -v quiet -nologo >/dev/null
app=src/App/bin/Release/net10.0/Airport.dll
floor=bench/Floor/bin/Release/net10.0/Floor.dll
home=$(mktemp -d)
trap 'rm -rf "$home"' EXIT

for size in "${sizes[@]}"; do
  export XDG_CACHE_HOME="$home/$size/cache"
  for run in cold warm; do
    export XDG_DATA_HOME="$home/$size/$run/data" XDG_STATE_HOME="$home/$size/$run/state"
    echo "## trip $size, $run raster cache"
    xvfb-run -a -s "-screen 0 ${size}x24" dotnet "$app" --size "$size" --autoplay --trips 1 --timings --no-sound 2>/dev/null | grep -E '^timings|^\|'
  done
  export XDG_DATA_HOME="$home/$size/bench/data" XDG_STATE_HOME="$home/$size/bench/state"
  echo "## busiest frames $size"
  xvfb-run -a -s "-screen 0 ${size}x24" dotnet "$app" --size "$size" --autoplay --speed 4 --trips 1 --no-sound --bench-frames "$home/$size/frames" >/dev/null 2>&1
  xvfb-run -a -s "-screen 0 ${size}x24" dotnet "$floor" "$home/$size/frames" 2>/dev/null
done
