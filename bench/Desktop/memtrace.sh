#!/usr/bin/env bash
# Resident memory of one process over its whole run, by kind: runs the command given and samples
# /proc/PID/status every 0.2 s (VmRSS, RssAnon, RssFile, RssShmem, VmHWM), writing a table of
# seconds since launch; whenever the resident total reaches a new high it keeps a copy of
# /proc/PID/smaps, and at the end prints where the high-water mark was set and the mappings that
# held it, summed by name.
# Usage (inside a display, private XDG_* folders):
#   bench/Desktop/memtrace.sh OUT_DIR dotnet src/App/bin/Release/net10.0/Airport.dll --size 1920x1080 ...
# OUT_DIR gets samples.tsv, peak-smaps.txt and the command's stdout (stdout.txt).
set -uo pipefail
out="$1"; shift
interval="${MEMTRACE_INTERVAL:-0.2}"
mkdir -p "$out"
start=$(date +%s.%N)
"$@" >"$out/stdout.txt" 2>"$out/stderr.txt" &
pid=$!
printf 's\trss_mb\tanon_mb\tfile_mb\tshmem_mb\thwm_mb\n' >"$out/samples.tsv"
best=0
while kill -0 "$pid" 2>/dev/null; do
  line=$(awk -v t="$(date +%s.%N)" -v s="$start" '
    /^VmRSS:/ {r=$2} /^RssAnon:/ {a=$2} /^RssFile:/ {f=$2} /^RssShmem:/ {m=$2} /^VmHWM:/ {h=$2}
    END { if (r) printf "%.2f\t%.1f\t%.1f\t%.1f\t%.1f\t%.1f\n", t-s, r/1024, a/1024, f/1024, m/1024, h/1024 }' \
    "/proc/$pid/status" 2>/dev/null)
  if [ -n "$line" ]; then
    echo "$line" >>"$out/samples.tsv"
    rss=$(cut -f2 <<<"$line"); rss=${rss%.*}
    if [ "$rss" -gt "$best" ]; then
      best=$rss
      { echo "# at ${line%%$'\t'*} s, VmRSS $rss MB"; cat "/proc/$pid/smaps"; } >"$out/peak-smaps.tmp" 2>/dev/null \
        && mv "$out/peak-smaps.tmp" "$out/peak-smaps.txt"
    fi
  fi
  sleep "$interval"
done
wait "$pid"
rc=$?

awk -F'\t' 'NR > 1 && $2 > max { max = $2; at = $1; a = $3; f = $4; m = $5 }
  END { printf "highest sample: %.1f MB at %.1f s (anon %.1f, file %.1f, shmem %.1f)\n", max, at, a, f, m }' "$out/samples.tsv"
tail -1 "$out/samples.tsv" | awk -F'\t' '{ printf "high-water mark (VmHWM) at the end: %.1f MB\n", $6 }'
# The peak's mappings summed by name (anonymous ones as [anon]), largest first.
awk '
  /^[0-9a-f]+-[0-9a-f]+ / { name = (NF >= 6) ? $6 : "[anon]"; for (i = 7; i <= NF; i++) name = name " " $i; next }
  /^Rss:/ { rss[name] += $2 }
  END { for (n in rss) if (rss[n] >= 1024) printf "%8.1f MB  %s\n", rss[n] / 1024, n }' "$out/peak-smaps.txt" | sort -rn | head -25
exit "$rc"
