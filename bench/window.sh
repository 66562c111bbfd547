#!/usr/bin/env bash
# Regenerates the "Window frames" section of bench/RESULTS.md: the game's window frames beside a bare
# Raylib-cs window drawing the same number of quads, in one run under Xvfb (software GL).
# Usage: bench/window.sh   (needs xvfb-run: apt-get install xvfb)
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build bench/Crackline.Bench -c Release -v quiet -nologo >/dev/null
# software GL shares the machine's cores: a loaded machine slows every figure, the references too
load=$(cut -d' ' -f1 /proc/loadavg)
out=$(xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --no-build --project bench/Crackline.Bench -- window 2>/dev/null | grep -E '^(window|  )')

section=$(cat <<MD
## Window frames

Regenerate with \`bench/window.sh\` (\`dotnet run -c Release --project bench/Crackline.Bench -- window\`
under \`xvfb-run\`, Mesa's software GL, a 540×960 window, frames unthrottled). Measured $(date -u +%Y-%m-%d) on $(nproc) cores,
load average ${load} when it began.
One process first opens a bare Raylib-cs window that draws 0, 100, 1,000 and 8,000 quads of a small
dot texture a frame, then the game's window from its splash, as a player starts it, with every ad
filling and staying up until it is closed (the \`--ads-fill 1\` of a player at the window): after the
splash and the ads' start-up, 300 unmeasured frames on level 1, then the level with no stroke; a
full-screen interstitial shown the game's own way (the gap declared over, as a level's end does, and
\`AdsManager.PlayInterstitialAd("GameOver")\`), measured while it is up, then closed with its close
button; the app-open ad of the first load, when one shows; each panel open; and a stroke of 100,
1,000 and 8,000 points on screen while drawn. Each figure is p50 / p95 / p99 of 180 frames (wall
time of one host frame) beside its reference: the bare window with as many quads as the stroke has
dots, and the level with no stroke for the panels and the ads. The memory line is
the working set's growth while the 8,000-point stroke was drawn.

\`\`\`
${out}
\`\`\`
MD
)

python3 bench/replace-section.py bench/RESULTS.md "$section"
echo "$section"
