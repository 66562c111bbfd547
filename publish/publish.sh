#!/usr/bin/env bash
# Builds Crackline to run without the .NET SDK: self-contained, composite ReadyToRun, one folder per platform
# under dist/ (dist/crackline-linux-x64/, dist/crackline-win-x64/), with the icon (drawn from
# publish/crackline.svg into assets/icon/crackline.png, which the window also shows); the Linux folder
# also gets a .desktop file and an install.sh that puts both where the desktop finds them.
# Usage: publish/publish.sh [RID ...]   (default: linux-x64 win-x64)
set -euo pipefail
cd "$(dirname "$0")/.."
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64)
for rid in "${rids[@]}"; do
  out="dist/crackline-$rid"
  rm -rf "$out"
  # one composite ReadyToRun image of the game and the runtime: next to nothing is compiled at start; the
  # project trims the runtime's own libraries for such a build, which halves the image
  dotnet publish src/Crackline -c Release -r "$rid" --self-contained true -p:PublishReadyToRun=true \
    -p:PublishReadyToRunComposite=true -p:DebugType=none -nologo -v quiet -o "$out"
  cp assets/icon/crackline.png publish/crackline.svg "$out/"
  case "$rid" in
    linux-*)
      mv "$out/Crackline" "$out/crackline"
      cp publish/crackline.desktop "$out/"
      cat > "$out/install.sh" <<'SH'
#!/usr/bin/env bash
# Adds Crackline to the desktop's menu for this user (~/.local): a launcher on PATH, the icon, the .desktop entry.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
mkdir -p ~/.local/bin ~/.local/share/applications ~/.local/share/icons/hicolor/256x256/apps
ln -sf "$here/crackline" ~/.local/bin/crackline
cp "$here/crackline.png" ~/.local/share/icons/hicolor/256x256/apps/crackline.png
sed "s|^Exec=.*|Exec=$here/crackline|" "$here/crackline.desktop" > ~/.local/share/applications/crackline.desktop
echo "installed: run 'crackline' or pick Crackline in the menu"
SH
      chmod +x "$out/crackline" "$out/install.sh";;
  esac
  echo "published $rid to $out"
done
