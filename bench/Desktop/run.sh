#!/usr/bin/env bash
# Start-up (launch to first frame, to the menu fully drawn, to the menu taking a press), frame
# time and peak memory of the game on its menu under Xvfb; the first run with an empty raster cache.
# Usage: bench/Desktop/run.sh [seconds per run, default 10]
set -euo pipefail
cd "$(dirname "$0")/../.."
seconds="${1:-10}"
dotnet build src/App -c Release -v quiet -nologo >/dev/null
app=src/App/bin/Release/net10.0/Airport.dll
home=$(mktemp -d)
trap 'rm -rf "$home"' EXIT
export XDG_DATA_HOME="$home/data" XDG_STATE_HOME="$home/state" XDG_CACHE_HOME="$home/cache"

run() {
  local label="$1" screen="$2" size="$3"
  local out
  out=$(xvfb-run -a -s "-screen 0 ${screen}x24" dotnet "$app" --size "$size" --no-sound --timings --quit-after "$seconds" 2>/dev/null)
  echo "$label $(grep '^timings' <<<"$out")"
  echo "$label menu row: $(grep '^| menu' <<<"$out" | head -1)"
}

rm -rf "$XDG_CACHE_HOME"
run "cold-cache" 1280x720 1280x720
run "warm-cache" 1280x720 1280x720
run "warm-cache" 1920x1080 1920x1080
run "warm-cache" 1280x1024 800x1000
