#!/usr/bin/env bash
# Regenerates the "Window start" section of bench/RESULTS.md: time from process start to the first
# frame on screen and peak memory at frame 600, for the game and for a bare Raylib-cs window of the
# same size, both ReadyToRun builds, alternating in one run under Xvfb (software GL).
# Usage: bench/window-start.sh [RUNS]   (needs xvfb-run and GNU time: apt-get install xvfb time)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
# software GL and the start-up's workers share the machine's cores: a loaded machine slows the game more than the bare window
load=$(cut -d' ' -f1 /proc/loadavg)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# the bare window built as the game is: composite ReadyToRun, self-contained, the runtime's libraries trimmed,
# and the game's runtime settings (precompiled code kept as it is, the adaptive server collector)
as_game=(-p:PublishTrimmed=true -p:TrimMode=partial -p:SuppressTrimAnalysisWarnings=true -p:JsonSerializerIsReflectionEnabledByDefault=true
  -p:TieredCompilation=false -p:ServerGarbageCollection=true -p:GarbageCollectionAdaptationMode=1)
# the three builds share the projects' intermediate folders: an incremental ReadyToRun build made after another
# kind can abort at start, so each starts from clean ones
fresh() { rm -rf src/*/obj/Release/net10.0/linux-x64 bench/Crackline.Bench/obj/Release/net10.0/linux-x64; }
publish() { fresh; dotnet publish bench/Crackline.Bench -c Release -r linux-x64 -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true --self-contained -o "$1" -v quiet -nologo "${@:2}" >/dev/null; }
# the game as players get it, from the publish script
fresh; bash publish/publish.sh linux-x64 >/dev/null
game=dist/crackline-linux-x64/crackline
publish "$work/bench" "${as_game[@]}"
# the same bare window with the runtime's defaults: not trimmed, tiered compilation, the desktop collector
publish "$work/plain"
fresh

run() { # name, command...: appends "first-frame-ms peak-MB" to $work/$name
  local name=$1; shift
  xvfb-run -a -s "-screen 0 1280x1024x24" /usr/bin/time -v "$@" >"$work/out.txt" 2>"$work/time.txt" </dev/null || true
  local first peak
  first=$(grep -oE 'first frame shown [0-9]+ ms' "$work/out.txt" | grep -oE '[0-9]+' | head -1)
  peak=$(awk '/Maximum resident set size/ {printf "%.0f", $NF/1024}' "$work/time.txt")
  echo "$first $peak" >>"$work/r-$name"
}
for i in $(seq 1 "$runs"); do
  run bare "$work/bench/Crackline.Bench" bare-window 600
  run drawing "$work/bench/Crackline.Bench" bare-window 600 level
  run plain "$work/plain/Crackline.Bench" bare-window 600 level
  # the game's window at the bare window's size (it would fit itself to the screen otherwise)
  mkdir -p "$work/data-$i"
  echo '{"window":{"x":0,"y":0,"width":540,"height":960}}' >"$work/data-$i/desktop-settings.json"
  run game "$game" --frames 600 --verbose --data-dir "$work/data-$i"
done

median() { sort -n | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }
col() { awk -v c="$2" '{print $c}' "$work/r-$1" | median; }
gf=$(col game 1); gp=$(col game 2); bf=$(col bare 1); bp=$(col bare 2); df=$(col drawing 1); dp=$(col drawing 2); pf=$(col plain 1); pp=$(col plain 2)
ratio() { awk -v a="$1" -v b="$2" 'BEGIN {printf "%.2f", a / b}'; }

section=$(cat <<MD
## Window start

Regenerate with \`bench/window-start.sh\` ($runs runs each, alternating, 600 frames each in a 540×960 window
under \`xvfb-run\` with Mesa's software GL). The game is built by \`publish/publish.sh linux-x64\`: composite
ReadyToRun, self-contained, the runtime's own libraries trimmed, tiered compilation off and the server
collector with dynamic adaptation. The bare references are Raylib-cs windows of the same size, built the same
way (\`dotnet publish -c Release -r linux-x64 -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true
--self-contained\` with the game's trimming and runtime settings given as properties): one that clears itself
each frame (\`Crackline.Bench bare-window 600\`), and one that also draws what a frame of level 1 draws, 49
textured quads, 8 rectangles and 31 glyphs of text (\`bare-window 600 level\`): the software renderer maps
more of its shader compiler once anything textured is drawn, so that one does the game's kind of work. The
drawing window is also run as a plain composite build with the runtime's defaults (not trimmed, tiered
compilation, the desktop collector), the reference of the earlier figures. Start to first frame is each
program's own log line (process start time to the end of the first presented frame); peak memory is
\`/usr/bin/time -v\`'s maximum resident set size. Each game run has a fresh data folder, a first launch: the
first frame is the splash, shown while the content is still read; a later launch may open under
the app-open ad, which hides the game scene and peaks lower. Measured $(date -u +%Y-%m-%d) on $(nproc) cores, load average ${load} when it began.

| figure | game (median) | bare window drawing a level's quads, built as the game (median) | ratio | the same, cleared only (median) | ratio | drawing, runtime defaults (median) | ratio | target |
| --- | --- | --- | --- | --- | --- | --- | --- | --- |
| start to first frame | ${gf} ms | ${df} ms | $(ratio "$gf" "$df") | ${bf} ms | $(ratio "$gf" "$bf") | ${pf} ms | $(ratio "$gf" "$pf") | 1.5 or less |
| peak memory at frame 600 | ${gp} MB | ${dp} MB | $(ratio "$gp" "$dp") | ${bp} MB | $(ratio "$gp" "$bp") | ${pp} MB | $(ratio "$gp" "$pp") | 1.3 or less |

Runs (first frame ms, peak MB): game $(tr '\n' ';' <"$work/r-game"); drawing $(tr '\n' ';' <"$work/r-drawing"); cleared $(tr '\n' ';' <"$work/r-bare"); drawing with runtime defaults $(tr '\n' ';' <"$work/r-plain").
MD
)

# replace this section only; the other benchmarks keep theirs
python3 bench/replace-section.py bench/RESULTS.md "$section"
echo "$section"
