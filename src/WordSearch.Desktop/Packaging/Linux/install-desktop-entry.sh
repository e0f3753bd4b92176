#!/bin/sh
# Adds Word Search to the desktop's launcher for this user: the menu entry points at the program in
# this folder, the icons go to the user's icon theme. Run it again after moving the folder;
# "--remove" takes the entry and the icons away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$apps/wordsearch.desktop"
  for f in "$icons"/*/apps/wordsearch.png; do rm -f "$f"; done
  echo "Word Search is no longer in the launcher."
  exit 0
fi

mkdir -p "$apps"
for png in "$here"/Assets/Icon/wordsearch-*.png; do
  n=$(basename "$png" .png); n=${n#wordsearch-}
  mkdir -p "$icons/${n}x${n}/apps"
  cp "$png" "$icons/${n}x${n}/apps/wordsearch.png"
done
sed "s|^Exec=.*|Exec=\"$here/WordSearch\"|" "$here/wordsearch.desktop" > "$apps/wordsearch.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "Word Search is in the launcher: $apps/wordsearch.desktop"
