#!/usr/bin/env bash
# The window's memory over a long evening: the published game plays GAMES games of one difficulty in a
# row in its window, under a private virtual screen, with the keys alone (xdotool), as a player would:
# each new board is read from the game's log, every word is walked to with the arrow keys and marked
# with Space at both ends, and the win screen's Play Again starts the next game. After each win the
# process's resident memory (RSS) is printed, then the first and the last games' side by side. The
# desktop stand-in's ads are switched off in the script's copy of the game (their card takes the keys).
#
# usage: bench/rss-over-games.sh [GAMES] [DIFFICULTY] [WxH]     (10 extreme 540x960 by default)
# Needs: the .NET SDK, Xvfb, xdotool, python3 (Debian: xvfb, xdotool).
set -euo pipefail
cd "$(dirname "$0")/.."
games=${1:-10}
mode=${2:-extreme}
size=${3:-540x960}
. bench/window-session.sh

echo "publishing the game with the linux-x64 profile ..."
publish_game "$tmp/game"
# The desktop stand-in of the ads would put a full-window card over some new games, which takes the
# keys: in this private copy every ad load fails, so the games follow one another undisturbed.
echo '{ "LoadFailShare": 1 }' >"$tmp/game/Assets/Ads/desktop_ads.json"

start_screen 140

"$tmp/game/WordSearch" --data-dir "$tmp/data" --window "$size" --start "$mode" >"$tmp/game.out" 2>&1 &
game_pid=$!
status=0
python3 - "$game_pid" "$tmp/data/wordsearch.log" "$games" <<'PY' || status=$?
import os, re, subprocess, sys, time

pid, log, games = int(sys.argv[1]), sys.argv[2], int(sys.argv[3])
STEP = {(-1, 0): "Up", (1, 0): "Down", (0, -1): "Left", (0, 1): "Right",
        (-1, -1): "Home", (-1, 1): "Prior", (1, -1): "End", (1, 1): "Next"}

def rss_mib():
    if not os.path.exists(f"/proc/{pid}/status"):
        sys.exit("the game is no longer running")
    for line in open(f"/proc/{pid}/status"):
        if line.startswith("VmRSS:"):
            return int(line.split()[1]) / 1024
    return -1.0

def keys(*names, delay=6):
    subprocess.run(["xdotool", "key", "--delay", str(delay), *names], check=True)

def boards_seen():
    try:
        return re.findall(r"new board \S+ (\d+)x(\d+) letters (\S+) words ([A-Z ]*)", open(log).read())
    except FileNotFoundError:
        return []

def wait_board(n, limit=30):
    end = time.time() + limit
    while time.time() < end:
        found = boards_seen()
        if len(found) >= n:
            return found[n - 1]
        time.sleep(0.1)
    sys.exit(f"no board {n} in the log after {limit} s")

def find(letters, rows, columns, word):
    for start in range(rows * columns):
        for (dr, dc) in STEP:
            r, c = divmod(start, columns)
            cells = []
            for ch in word:
                if not (0 <= r < rows and 0 <= c < columns) or letters[r * columns + c] != ch:
                    break
                cells.append((r, c))
                r, c = r + dr, c + dc
            if len(cells) == len(word):
                return cells
    sys.exit(f"{word} is nowhere on the board")

def sign(v):
    return (v > 0) - (v < 0)

print(f"{'game':>4} {'RSS MiB':>8}  (pid {pid})", flush=True)
print(f"{'0':>4} {rss_mib():8.1f}  before the first word", flush=True)
figures = []
for game in range(1, games + 1):
    rows, columns, letters, words = wait_board(game)
    rows, columns = int(rows), int(columns)
    time.sleep(0.6)
    # The cursor shows with the first arrow; it stops at the edges, so it starts from the top-left corner.
    keys(*(["Up"] * rows + ["Left"] * columns))
    at = (0, 0)
    for word in words.split():
        cells = find(letters, rows, columns, word)
        walk = []
        while at != cells[0]:
            step = (sign(cells[0][0] - at[0]), sign(cells[0][1] - at[1]))
            walk.append(STEP[step])
            at = (at[0] + step[0], at[1] + step[1])
        step = (sign(cells[-1][0] - cells[0][0]), sign(cells[-1][1] - cells[0][1]))
        keys(*walk, "space", *([STEP[step]] * (len(cells) - 1)), "space")
        at = cells[-1]
        time.sleep(0.05)
    time.sleep(1.5)
    figures.append(rss_mib())
    print(f"{game:>4} {figures[-1]:8.1f}", flush=True)
    if game < games:
        keys("Return")
if len(figures) >= 2:
    half = figures[len(figures) // 2:]
    print(f"first game {figures[0]:.1f} MiB, last {figures[-1]:.1f} MiB; over the second half "
          f"min {min(half):.1f} max {max(half):.1f} MiB ({(half[-1] - half[0]) / max(1, len(half) - 1):+.2f} MiB a game)")
PY
if [ "$status" -ne 0 ]; then
  echo "the run stopped early; the game's last words:"
  tail -n 15 "$tmp/game.out" || true
  grep -E '\[(error|warning)\]' "$tmp/data/wordsearch.log" | tail -n 10 || true
  exit "$status"
fi
