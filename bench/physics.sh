#!/usr/bin/env bash
# Regenerates the "Physics" section of bench/RESULTS.md: the engine's frame loop beside the bare
# physics step of the same world, and the cost of turning long band outlines into colliders.
# Usage: bench/physics.sh
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(dotnet run -c Release --project bench/Crackline.Bench -v quiet -- physics)

section=$(cat <<MD
## Physics

Regenerate with \`bench/physics.sh\` (\`dotnet run -c Release --project bench/Crackline.Bench -- physics\`),
headless. Measured $(date -u +%Y-%m-%d) on $(nproc) cores.

- Frame loop: a sandbox of 50 bodies in a walled box and one 1000-point band body, run through the
  engine's headless host, beside the bare physics step of a copy of the same world over the same
  number of steps, in one run (target ratio 1.2 or less).
- Band to collider: the decomposition into one convex quad per segment, the fixtures and the mass
  of a dynamic body, for 1000- and 2000-point outlines.

\`\`\`
${out}
\`\`\`
MD
)

python3 bench/replace-section.py bench/RESULTS.md "$section"
echo "$section"
