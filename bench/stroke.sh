#!/usr/bin/env bash
# Regenerates the "Stroke" section of bench/RESULTS.md: the cost of a drawing step as the stroke grows
# to 8,000 points, of the release, and of whole headless frames while a 2000-point stroke falls among a
# level's bodies, each beside bare Aether doing the same work.  Usage: bench/stroke.sh
set -euo pipefail
cd "$(dirname "$0")/.."
# optimized code from the first call, as the ReadyToRun build ships it: the finish runs a few times a play, too few
# for the JIT's second tier, and would otherwise be timed as first-tier code beside a bare step that is hot
out=$(DOTNET_TieredCompilation=0 dotnet run -c Release --project bench/Crackline.Bench -v quiet -- stroke)

section=$(cat <<MD
## Stroke

Regenerate with \`bench/stroke.sh\` (\`dotnet run -c Release --project bench/Crackline.Bench -- stroke\`),
headless, in the shipped game scene (level 1). Measured $(date -u +%Y-%m-%d) on $(nproc) cores. Every
figure stands beside bare Aether.Physics2D doing the same work in the same run. The run has
\`DOTNET_TieredCompilation=0\`: code runs optimized from its first call, as the ReadyToRun build
ships it, instead of as the JIT's quick first tier (the finish runs too seldom to leave it; with it,
a 500-point release timed five times that of the same code optimized).

- Drawing step: \`DrawVisibleLine\` with the pointer one spacing (0.11) past the last point, plus the
  physics sync, along circles drawn over and over (so every step is an in-band point and the line
  crosses itself, as a long stroke on this board must); the median of the 20 steps reaching each
  size, and the bytes that step allocates (\`GC.GetAllocatedBytesForCurrentThread\`). The line being
  drawn is a static body out of the simulation (\`Rigidbody2D.Simulated\` false): its outline and
  collider shapes grow, its pieces reach the physics library at the finish. Bare: a bare Aether
  world with a static sensor body of one quad per segment, which loses its last quad, gains the two
  quads that step makes, and steps; once with the body in the world, once with it disabled
  (\`Body.Enabled\` false, the library's own way to keep a body out, which still pays for the
  library's linear fixture removal and mass reset).
- Release: the stroke drawn point by point through \`DrawVisibleLine\` as the game draws it (so the
  finish meets a line whose settled segments were joined into pieces while drawn), then the finish
  (\`makeLinePhysics\`, the layer change and its sync) and the first physics step after it, then the
  second and third steps. Bare: the same finished pieces, with the game pieces'
  filters and the game body's mass, centre and inertia (made at density 0 on a disabled body, as the
  game makes them, so the library neither recomputes the mass nor queues a piece for pairing again
  at every piece), on a dynamic body in a bare copy of the world taken before the
  finish, stepped the same way, on the library's own broad phase (the game's skips pairs of one
  body). Strokes: 500 and 2,000 points on circles, and an 8,000-point scribble of straight runs to
  and fro that crosses itself (a point the board refuses is skipped and its gap filled, so it draws
  a few more). Median of 5 after one warm-up round.
- Plays: "Going up" (\`202-going-up.json\`, the level the stalls were recorded on) played
  headless through \`PlaySession\` (scripted pointer, fixed clock) from its start until its result
  is settled, the stored solution against two seeded scribbles of 150 jumps across the board at
  50 px a frame (about 640 frames of drawing, some 1,900 points, then the fall, the result and its
  panel). Median wall time of 3, with the frames that play ran and its wall time
  per frame beside the solution's (a scribble draws for far more frames than the solution's whole play).
  This is the play alone, in a process already warm; the whole headless runs, as a recording is
  replayed from the command line, are in the Recorded plays section.
- Frames: 180 headless frames at 60 per second of level 2 while a finished 2000-point zigzag stroke
  falls, breaks both eggs and comes to rest; bare: a copy of the physics world stepped as often.

\`\`\`
${out}
\`\`\`
MD
)

# replace this section only; the other benchmarks keep theirs
python3 bench/replace-section.py bench/RESULTS.md "$section"
echo "$section"
