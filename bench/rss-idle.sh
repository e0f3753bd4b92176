#!/usr/bin/env bash
# The window's memory at rest, state by state: the published game opens on the menu or straight on an
# Extreme board, in a window of each size, on a private virtual screen of 1920 x 1080, and is left alone;
# after SECONDS its resident memory (VmRSS) is read, with the part of it that is the process's own memory
# (RssAnon) and the part that is mapped files (RssFile: the program and the graphics driver's libraries).
# Each state is started RUNS times and printed as min / median / max MiB.
#
#   bash bench/rss-idle.sh [--seconds N] [--runs N] [--game DIR]
#
# --game DIR measures a game published before (DIR holds the WordSearch program) instead of publishing
# this tree with the linux-x64 profile; two trees can so be measured one after the other.
# RSS_DISPLAY_FROM sets the first display number looked at for a free one (200 by default).
# Needs the .NET SDK, Xvfb and python3. The figures depend on the machine: the load average is printed.
set -euo pipefail
cd "$(dirname "$0")/.."

seconds=6
runs=3
game=
while [ $# -gt 0 ]; do
  case "$1" in
    --seconds) seconds=$2; shift 2 ;;
    --runs) runs=$2; shift 2 ;;
    --game) game=$2; shift 2 ;;
    *) echo "usage: $0 [--seconds N] [--runs N] [--game DIR]" >&2; exit 2 ;;
  esac
done
command -v Xvfb >/dev/null 2>&1 || { echo "rss-idle: Xvfb is missing (apt-get install xvfb)" >&2; exit 1; }

. bench/window-session.sh

if [ -z "$game" ]; then
  echo "rss-idle: publishing the game with the linux-x64 profile ..."
  publish_game "$tmp/game"
  game="$tmp/game"
fi
[ -x "$game/WordSearch" ] || { echo "rss-idle: no WordSearch program in $game" >&2; exit 1; }

start_screen "${RSS_DISPLAY_FROM:-200}"

echo "rss-idle: load average $(cut -d' ' -f1-3 /proc/loadavg), ${seconds} s at rest, ${runs} runs a state"
printf '%-22s %-24s %-24s %s\n' "state" "RSS MiB min/med/max" "anon MiB min/med/max" "file MiB min/med/max"

# status_mib PID FIELD: one line of /proc/PID/status, in MiB.
status_mib() { awk -v f="$2:" '$1 == f { printf "%.1f", $2 / 1024 }' "/proc/$1/status"; }

# spread VALUES...: min/median/max of the values.
spread() { printf '%s\n' "$@" | sort -n | awk '{ v[NR] = $1 } END { printf "%.1f / %.1f / %.1f", v[1], v[int((NR + 1) / 2)], v[NR] }'; }

measure() {
  local label=$1 size=$2 rss=() anon=() file=() run
  shift 2
  for run in $(seq 1 "$runs"); do
    "$game/WordSearch" --data-dir "$tmp/data-$label-$run" --seed 7 --window "$size" "$@" >"$tmp/game.out" 2>&1 &
    game_pid=$!
    sleep "$seconds"
    kill -0 "$game_pid" 2>/dev/null || { echo "rss-idle: the game ended early"; tail -n 20 "$tmp/game.out"; exit 1; }
    rss+=("$(status_mib "$game_pid" VmRSS)")
    anon+=("$(status_mib "$game_pid" RssAnon)")
    file+=("$(status_mib "$game_pid" RssFile)")
    kill "$game_pid" 2>/dev/null || true
    wait "$game_pid" 2>/dev/null || true
    game_pid=
  done
  printf '%-22s %-24s %-24s %s\n' "$label $size" "$(spread "${rss[@]}")" "$(spread "${anon[@]}")" "$(spread "${file[@]}")"
}

for size in 540x960 1600x900 1920x1080; do
  measure menu "$size"
  measure extreme "$size" --start extreme
done
