#!/usr/bin/env bash
# Regenerates the "Recorded plays" section of bench/RESULTS.md: whole headless runs of the game, as a player's
# recording is replayed (`--headless --play FILE`), of the plays that once stalled it, beside the level's stored
# solution (`--play solution`), alternating in one run.  Usage: bench/recorded-plays.sh [RUNS]
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# the game as players get it, from the publish script
bash publish/publish.sh linux-x64 >/dev/null
game=dist/crackline-linux-x64/crackline
# the recordings, made the way --record makes them, of a headless play of each
DOTNET_TieredCompilation=0 dotnet run -c Release --project bench/Crackline.Bench -v quiet -- recordings "$work/rec" >/dev/null
level=$(python3 -c 'import json,sys; print(json.load(open(sys.argv[1]))["level"])' "$work/rec/scribble.json")
plays=(solution scribble off-the-board spiral-after-a-line)

run() { # play, round: appends the wall time in ms to $work/t-PLAY
  local play=$1 arg=$1 start end
  [ "$play" = solution ] || arg="$work/rec/$play.json"
  rm -rf "$work/data"
  start=$(date +%s%N)
  timeout 600 "$game" --headless --offline --level "$level" --play "$arg" --data-dir "$work/data" >"$work/out-$play.txt" 2>/dev/null || true
  end=$(date +%s%N)
  echo $(( (end - start) / 1000000 )) >>"$work/t-$play"
}
for i in $(seq 1 "$runs"); do for p in "${plays[@]}"; do run "$p"; done; done

median() { sort -n | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }
sol=$(median <"$work/t-solution")
table=""
for p in "${plays[@]}"; do
  m=$(median <"$work/t-$p")
  result=$(head -1 "$work/out-$p.txt")
  ratio=$(awk -v a="$m" -v b="$sol" 'BEGIN {printf "%.2f", a / b}')
  frames=$( [ "$p" = solution ] && echo "" || python3 -c 'import json,sys; print(len(json.load(open(sys.argv[1]))["frames"]))' "$work/rec/$p.json")
  table+="| $p | ${frames:-stored} | $result | $m ms | $ratio | $( [ "$p" = solution ] && echo reference || echo "4 or less" ) |"$'\n'
done

section=$(cat <<MD
## Recorded plays

Regenerate with \`bench/recorded-plays.sh\` ($runs runs of each, alternating, of the ReadyToRun build from
\`publish/publish.sh linux-x64\`). Measured $(date -u +%Y-%m-%d) on $(nproc) cores. Each figure is the
wall time of a whole headless run (\`crackline --headless --offline --level $level --play FILE\`, a fresh data
folder each run): start, content, the level, the play on the fixed clock as fast as it goes, its
result, the exit. The level is "Going up", where the stalls were recorded. The recordings are made by
\`Crackline.Bench recordings DIR\` as \`--record\` makes them (the pointer of every frame of a headless play):
a 10-second scribble of 150 jumps across the board at 50 px a frame; a stroke drawn out past every
edge of the board and back in; a dab too short to be a line, then a spiral of twenty turns drawn over
its own ink. Frames is the recording's length; the solution's play is the level's stored one.

| play | frames | result | wall time (median) | ratio to the solution | target |
| --- | ---: | --- | ---: | ---: | --- |
${table}
MD
)

python3 bench/replace-section.py bench/RESULTS.md "$section"
echo "$section"
