#!/usr/bin/env bash
# Regenerates docs/levels.md, docs/levels.csv and docs/curve.png from the deep check of every shipped level.
# The plot needs Python 3 with matplotlib (Debian: apt-get install python3-matplotlib).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Crackline -c Release -v quiet -nologo
status=0
dotnet run --project src/Crackline -c Release --no-build -- --check-levels --deep --table docs/levels.md > /dev/null || status=$?
python3 docs/plot_curve.py docs/levels.csv docs/curve.png
echo "docs/levels.md, docs/levels.csv and docs/curve.png regenerated (deep check exit $status)"
exit $status
