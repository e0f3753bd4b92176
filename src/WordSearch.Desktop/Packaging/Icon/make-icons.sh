#!/usr/bin/env bash
# Draws every icon the game ships from the one source, wordsearch.svg: a PNG at each size launchers
# use (16-512 px), the Windows .ico and the macOS .icns (every size macOS asks for, 16 to 1024 px,
# the Retina @2x ones included). Run it after changing the source and commit what it writes; the build
# only copies the results.
# Needs (Debian): librsvg2-bin, imagemagick, python3; the letters use the DejaVu Sans Bold system font.
set -euo pipefail
cd "$(dirname "$0")"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

sizes=(16 24 32 48 64 128 256 512)
for n in "${sizes[@]}"; do
  rsvg-convert -w "$n" -h "$n" -o "wordsearch-$n.png" wordsearch.svg
done
rsvg-convert -w 1024 -h 1024 -o "$tmp/wordsearch-1024.png" wordsearch.svg
convert wordsearch-16.png wordsearch-24.png wordsearch-32.png wordsearch-48.png wordsearch-64.png \
  wordsearch-128.png wordsearch-256.png wordsearch.ico

# The .icns: "icns", the file's length, then one entry per size: its four-letter type, its length
# (header included) and the PNG itself. Each type names a size in points and a scale.
python3 - "$tmp/wordsearch-1024.png" <<'PY'
import struct, sys
entries = [  # type, PNG file
    (b"icp4", "wordsearch-16.png"), (b"icp5", "wordsearch-32.png"), (b"icp6", "wordsearch-64.png"),
    (b"ic07", "wordsearch-128.png"), (b"ic08", "wordsearch-256.png"), (b"ic09", "wordsearch-512.png"),
    (b"ic10", sys.argv[1]),                                             # 512 pt @2x
    (b"ic11", "wordsearch-32.png"), (b"ic12", "wordsearch-64.png"),     # 16 and 32 pt @2x
    (b"ic13", "wordsearch-256.png"), (b"ic14", "wordsearch-512.png"),   # 128 and 256 pt @2x
]
body = b"".join(kind + struct.pack(">I", 8 + len(data)) + data
                for kind, data in ((k, open(f, "rb").read()) for k, f in entries))
open("wordsearch.icns", "wb").write(b"icns" + struct.pack(">I", 8 + len(body)) + body)
PY
echo "icons written: ${sizes[*]} px, wordsearch.ico, wordsearch.icns (16 to 1024 px)"
