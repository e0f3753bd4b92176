#!/usr/bin/env bash
# Start-up of the published game beside an empty Raylib-cs window, measured the same way in the same
# run, under a private virtual screen: from the start of the process to its window being mapped, to its
# first frame that covers the window (no row or column of it left black), to its first frame with
# content (covering, and not one flat colour: a blank fill in the page's colour does not count), and to
# the moment its picture settled (the last change before it stood still for 1.5 s; the game is then
# closed). The empty window only clears itself, so its first covering frame is the yardstick the game's
# first content is held to. Both programs are published with the linux-x64 profile; the two are started
# in turn, several times, and the figures are the minimum, median and maximum.
#
# usage: bench/first-frame.sh [RUNS]        (7 runs by default)
# Needs: the .NET SDK, Xvfb, gcc and the X11 headers (Debian: xvfb, gcc, libx11-dev).
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-7}

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 MSBUILDDISABLENODEREUSE=1
tmp=$(mktemp -d)
xvfb_pid=
cleanup() {
  if [ -n "$xvfb_pid" ]; then kill "$xvfb_pid" 2>/dev/null || true; fi
  rm -rf "$tmp"
}
trap cleanup EXIT

profile=src/WordSearch.Desktop/Properties/PublishProfiles/linux-x64.pubxml
echo "publishing the game and the empty window with $profile ..."
dotnet publish src/WordSearch.Desktop -p:PublishProfile=linux-x64 -p:PublishDir="$tmp/game/" >"$tmp/publish.log" 2>&1 \
  || { tail -n 20 "$tmp/publish.log"; exit 1; }
dotnet publish bench/WordSearch.EmptyWindow -p:PublishProfileFullPath="$PWD/$profile" -p:PublishDir="$tmp/empty/" \
  >>"$tmp/publish.log" 2>&1 || { tail -n 20 "$tmp/publish.log"; exit 1; }
gcc -O2 -o "$tmp/firstframe" bench/FirstFrame/firstframe.c -lX11

# A display of our own: no other program draws on it or is mapped on it.
display=
for n in $(seq 140 199); do
  if [ ! -e "/tmp/.X$n-lock" ] && [ ! -e "/tmp/.X11-unix/X$n" ]; then display=$n; break; fi
done
[ -n "$display" ] || { echo "no free display number"; exit 1; }
Xvfb ":$display" -screen 0 1280x1024x24 -br -noreset -nolisten tcp >"$tmp/xvfb.log" 2>&1 &
xvfb_pid=$!
export DISPLAY=":$display"
for _ in $(seq 1 50); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.1; done

measure() { # name, program and its options: appends "map first content settled" to $tmp/name
  local name=$1; shift
  local line
  line=$("$tmp/firstframe" 15000 1500 "$@" 2>/dev/null | tail -n 1)
  echo "$line" | awk '{ print $2, $4, $6, $8 }' >>"$tmp/figures-$name"
  printf '  %-6s %s\n' "$name" "$line"
}

# One start of each first, so that both find their files in the disk cache. The empty window then
# opens at the size the game's first window took on this screen (its log says), so both draw as much.
"$tmp/firstframe" 15000 "$tmp/game/WordSearch" --frames 10 --data-dir "$tmp/data-warm" >/dev/null 2>&1 || true
size=$(sed -n 's/.*Window \([0-9]*x[0-9]*\) at .*/\1/p' "$tmp/data-warm/wordsearch.log" 2>/dev/null | head -n 1 || true)
size=${size:-540x960}
echo "the game's first window is $size; the empty window opens at that size"
"$tmp/firstframe" 15000 "$tmp/empty/EmptyWindow" --frames 10 --window "$size" >/dev/null 2>&1 || true
echo "$runs runs, in turn (milliseconds from the process start):"
for i in $(seq 1 "$runs"); do
  measure game "$tmp/game/WordSearch" --data-dir "$tmp/data-$i"
  measure empty "$tmp/empty/EmptyWindow" --frames 20 --window "$size"
done

python3 - "$tmp/figures-game" "$tmp/figures-empty" <<'PY'
import statistics, sys
def load(path):
    rows = [tuple(float(v) for v in line.split()) for line in open(path) if line.strip()]
    return [r for r in rows if r[1] >= 0]
game, empty = load(sys.argv[1]), load(sys.argv[2])
if not game or not empty:
    print("no first frame was seen"); sys.exit(1)
def fig(vals):
    vals = [v for v in vals if v >= 0]
    if not vals:
        return "not seen"
    return f"min {min(vals):6.1f}  median {statistics.median(vals):6.1f}  max {max(vals):6.1f}"
for name, rows in (("game", game), ("empty", empty)):
    print(f"{name:5} mapped        {fig([r[0] for r in rows])}")
    print(f"{name:5} first frame   {fig([r[1] for r in rows])}")
print(f"game  first content {fig([r[2] for r in game])}")
print(f"game  settled       {fig([r[3] for r in game])}")
content = [r[2] for r in game if r[2] >= 0]
if len(content) < len(game):
    print(f"{len(game) - len(content)} of the game's runs showed no frame with content")
if content:
    c, e = statistics.median(content), statistics.median(r[1] for r in empty)
    print(f"first content, median game / median empty first frame: {c / e:.2f} ({len(content)} and {len(empty)} runs)")
PY
