#!/usr/bin/env bash
# Screenshots every shipped level in the real window (under Xvfb) and tiles each chapter's into
# docs/sheets/chapter-N.png. Needs xvfb-run and ImageMagick's montage; SHOTS=solution shows each level
# once its stored solution has settled instead of at its start.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Crackline -c Release -v quiet -nologo
shots=$(mktemp -d)
trap 'rm -rf "$shots"' EXIT
mode=${SHOTS:-start}
shoot() {
  local file=$1 out=$2 mode=$3
  local extra=(--play nothing --at-frame 620)
  [ "$mode" = solution ] && extra=(--play solution)
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project src/Crackline -c Release --no-build -- \
    --level-file "$file" --offline --data-dir "$out.data" --screenshot "$out.png" "${extra[@]}" > /dev/null 2>&1 || true
}
export -f shoot
ls assets/levels/*.json | while read -r f; do echo "$f $shots/$(basename "$f" .json) $mode"; done \
  | xargs -P "${JOBS:-6}" -n 3 bash -c 'shoot "$0" "$1" "$2"'
mkdir -p docs/sheets
python3 - "$shots" <<'PY'
import json, subprocess, sys, os
shots = sys.argv[1]
chapters = json.load(open("assets/chapters.json"))["chapters"]
files = {json.load(open("assets/levels/" + f))["id"]: f[:-5] for f in sorted(os.listdir("assets/levels"))}
number = 0
for c, chapter in enumerate(chapters, 1):
    args = []
    for id in chapter["levels"]:
        number += 1
        png = os.path.join(shots, files[id] + ".png")
        args += ["-label", f"{number}. {id}", png if os.path.exists(png) else "xc:gray"]
    subprocess.run(["montage", *args, "-tile", "5x", "-geometry", "270x480+6+6", "-pointsize", "14",
                    "-title", f"Chapter {c}: {chapter['name']}", f"docs/sheets/chapter-{c}.png"], check=True)
    print(f"docs/sheets/chapter-{c}.png")
PY
