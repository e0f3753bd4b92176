#!/usr/bin/env bash
# Draws every icon the game ships from the one source, wordsearch.svg: a PNG at each size launchers
# use (16-512 px), the Windows .ico and the macOS .icns. Run it after changing the source and commit
# what it writes; the build only copies the results.
# Needs (Debian): librsvg2-bin, imagemagick, icnsutils; the letters use the DejaVu Sans Bold system font.
set -euo pipefail
cd "$(dirname "$0")"

sizes=(16 24 32 48 64 128 256 512)
for n in "${sizes[@]}"; do
  rsvg-convert -w "$n" -h "$n" -o "wordsearch-$n.png" wordsearch.svg
done
convert wordsearch-16.png wordsearch-24.png wordsearch-32.png wordsearch-48.png wordsearch-64.png \
  wordsearch-128.png wordsearch-256.png wordsearch.ico
png2icns wordsearch.icns wordsearch-16.png wordsearch-32.png wordsearch-48.png wordsearch-128.png \
  wordsearch-256.png wordsearch-512.png >/dev/null
echo "icons written: ${sizes[*]} px, wordsearch.ico, wordsearch.icns"
