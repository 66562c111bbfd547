#!/usr/bin/env bash
# Regenerates the "Parts" section of bench/RESULTS.md: the heaviest board the puzzle parts allow,
# as headless frames of the game scene beside a bare copy of its physics world.  Usage: bench/parts.sh
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(dotnet run -c Release --project bench/Crackline.Bench -v quiet -- parts)

section=$(cat <<MD
## Parts

Regenerate with \`bench/parts.sh\` (\`dotnet run -c Release --project bench/Crackline.Bench -- parts\`),
headless, in the shipped game scene. Measured $(date -u +%Y-%m-%d) on $(nproc) cores.

- The heaviest board the puzzle parts allow: six ropes and chains of 12 to 16 links, each holding a
  prop, thirty more props falling onto two levers, two belts, a spring pad and a pane of glass.
  300 headless frames at 60 per second from the level's start, beside stepping a bare copy of the
  physics world taken at the start (bodies, fixtures and hinges) the same number of steps. One
  unmeasured run first takes the first-use costs.

\`\`\`
${out}
\`\`\`
MD
)

python3 bench/replace-section.py bench/RESULTS.md "$section"
echo "$section"
