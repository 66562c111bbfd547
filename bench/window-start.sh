#!/usr/bin/env bash
# Regenerates the "Window start" section of bench/RESULTS.md: the windowed program's time from
# process start to its first frame on screen, and its peak memory, under Xvfb (software GL).
# Usage: bench/window-start.sh [RUNS]   (needs xvfb-run and GNU time: apt-get install xvfb time)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build src/Crackline -c Release -v quiet -nologo >/dev/null
exe=src/Crackline/bin/Release/net10.0/Crackline

firsts=(); peaks=()
for i in $(seq 1 "$runs"); do
  xvfb-run -a -s "-screen 0 1280x1024x24" /usr/bin/time -v "$exe" --frames 120 --data-dir "$work/data" \
    >"$work/out.txt" 2>"$work/time.txt" </dev/null
  firsts+=("$(grep -oE 'first frame shown [0-9]+ ms' "$work/data/logs/crackline.log" | grep -oE '[0-9]+')")
  peaks+=("$(awk '/Maximum resident set size/ {printf "%.0f", $NF/1024}' "$work/time.txt")")
done

median() { printf '%s\n' "$@" | sort -n | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }
largest() { printf '%s\n' "$@" | sort -n | tail -1; }

first_med=$(median "${firsts[@]}"); first_max=$(largest "${firsts[@]}")
peak_med=$(median "${peaks[@]}"); peak_max=$(largest "${peaks[@]}")
verdict() { [ "$1" -lt "$2" ] && echo "within" || echo "OVER"; }

section=$(cat <<MD
## Window start

Regenerate with \`bench/window-start.sh\` ($runs runs of the Release build, 120 frames each, in a
540×960 window under \`xvfb-run\` with Mesa's software GL; start-to-first-frame is read from the
program's own log line, measured from the process start time to the end of the first presented
frame; peak memory is \`/usr/bin/time -v\`'s maximum resident set size). Measured $(date -u +%Y-%m-%d) on $(nproc) cores.

| figure | median | worst | target |
| --- | --- | --- | --- |
| start to first frame | ${first_med} ms | ${first_max} ms | under 1000 ms ($(verdict "$first_max" 1000)) |
| peak memory | ${peak_med} MB | ${peak_max} MB | under 200 MB ($(verdict "$peak_max" 200)) |

Runs, first frame (ms): ${firsts[*]}; peak memory (MB): ${peaks[*]}.
MD
)

# replace this section only; the other benchmarks keep theirs
python3 bench/replace-section.py bench/RESULTS.md "$section"
echo "$section"
