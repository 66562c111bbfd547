#!/usr/bin/env bash
# Regenerates the "Retry" section of bench/RESULTS.md: a retry after a long stroke beside a retry after a
# short one, headless in the game scene.  Usage: bench/retry.sh
set -euo pipefail
cd "$(dirname "$0")/.."
# optimized code from the first call, as the ReadyToRun build ships it: a retry runs too seldom for the JIT's second tier
out=$(DOTNET_TieredCompilation=0 dotnet run -c Release --project bench/Crackline.Bench -v quiet -- retry | grep -E '^(retry|  )')

section=$(cat <<MD
## Retry

Regenerate with \`bench/retry.sh\` (\`dotnet run -c Release --project bench/Crackline.Bench -- retry\`),
headless, in the shipped game scene (level 1), with \`DOTNET_TieredCompilation=0\` (optimized code
from the first call, as the ReadyToRun build ships it). Measured $(date -u +%Y-%m-%d) on $(nproc) cores.
Each round draws a stroke of 100, 1,000 or 8,000 points point by point (\`DrawVisibleLine\` with the
pointer moved along circles drawn over and over, so every point is kept with its dot), lets it go
(\`onTouchUp\`), plays one second, then presses retry (\`OnClickRetry\`, which reloads the scene).
The figure is the wall time from the press to the end of the new level's first frame: the frame
that destroys the old scene with its stroke and builds the new one, and the frame after it. Median of
five rounds after one unmeasured round; the reference is the retry after a 100-point stroke.

\`\`\`
${out}
\`\`\`
MD
)

python3 bench/replace-section.py bench/RESULTS.md "$section"
echo "$section"
