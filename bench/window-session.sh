#!/usr/bin/env bash
# Shared by the window scripts of bench/ that start the published game on a private virtual screen:
# a scratch folder cleaned up on exit (with the game and the screen stopped), the publish, and the
# screen. Sourced, not run: `. "$(dirname "$0")/window-session.sh"`, from the repository's root.

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 MSBUILDDISABLENODEREUSE=1
tmp=$(mktemp -d)
xvfb_pid=
game_pid=
cleanup() {
  if [ -n "$game_pid" ]; then kill "$game_pid" 2>/dev/null || true; fi
  if [ -n "$xvfb_pid" ]; then kill "$xvfb_pid" 2>/dev/null || true; fi
  rm -rf "$tmp"
}
trap cleanup EXIT

# publish_game DIR: the game as the linux-x64 publish profile makes it, into DIR.
publish_game() {
  dotnet publish src/WordSearch.Desktop -p:PublishProfile=linux-x64 -p:PublishDir="$1/" >"$tmp/publish.log" 2>&1 \
    || { tail -n 20 "$tmp/publish.log"; exit 1; }
}

# start_screen FIRST: a 1920x1080 virtual screen on the first free display from FIRST (60 tried),
# made the DISPLAY of what follows.
start_screen() {
  local n display=
  for n in $(seq "$1" $(($1 + 59))); do
    if [ ! -e "/tmp/.X$n-lock" ] && [ ! -e "/tmp/.X11-unix/X$n" ]; then display=$n; break; fi
  done
  [ -n "$display" ] || { echo "no free display number" >&2; exit 1; }
  Xvfb ":$display" -screen 0 1920x1080x24 -nolisten tcp >"$tmp/xvfb.log" 2>&1 &
  xvfb_pid=$!
  export DISPLAY=":$display"
  for _ in $(seq 1 50); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.1; done
}
