#!/usr/bin/env bash
# Regenerates the "Stroke" section of bench/RESULTS.md: the cost of an in-band point as the stroke
# grows, of the finish, and of whole headless frames while a 2000-point stroke falls among a level's
# bodies, each beside the bare physics work it contains.  Usage: bench/stroke.sh
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(dotnet run -c Release --project bench/Crackline.Bench -v quiet -- stroke)

section=$(cat <<MD
## Stroke

Regenerate with \`bench/stroke.sh\` (\`dotnet run -c Release --project bench/Crackline.Bench -- stroke\`),
headless, in the shipped game scene. Measured $(date -u +%Y-%m-%d) on $(nproc) cores.

- In-band point: \`DrawVisibleLine\` with the pointer one spacing (0.11) past the last point, plus the
  physics sync that rebuilds the stroke's trigger collider; "collider rebuild alone" sets the same
  outline on a bare trigger collider and syncs.
- Finish: \`makeLinePhysics\` (outline, collider, mass, centre, dynamic) and its sync; "dynamic collider
  alone" builds the same outline into a fresh collider and makes its body dynamic.
- Frames: 180 headless frames at 60 per second of level 2 while a finished 2000-point zigzag stroke
  falls 1.2 units, breaks both eggs and comes to rest; "bare step" steps a copy of the physics world
  taken at the start (the copy's eggs never break, so it keeps more contacts than the game does
  after the break, which puts the ratio below 1). One unmeasured run first takes the first-use costs.

\`\`\`
${out}
\`\`\`
MD
)

# replace this section only; the other benchmarks keep theirs
python3 bench/replace-section.py bench/RESULTS.md "$section"
echo "$section"
