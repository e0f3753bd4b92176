#!/usr/bin/env bash
# What the game's window costs the machine, state by state: CPU % of one core (user + system time of
# the whole process, every thread, from /proc/PID/stat) over three windows of 10 s each, printed as
# min / median / max, beside an empty Raylib-cs window measured in the same run. The game runs in its
# real window on a private virtual screen of its own and is driven with xdotool, at 540 x 960, and the
# held finger once more in a wide 1600 x 900 window beside an empty window of that size.
#
#   bash bench/window-cost.sh [--seconds N] [--windows N] [--published]
#
# --published measures the programs as the linux-x64 publish profile makes them (for the game, the
# player's build) in place of `dotnet build` ones run through `dotnet`.
#
# Needs Xvfb and xdotool (apt-get install xvfb xdotool). The figures depend on the machine and on what
# else runs on it: the load average is printed with them.
set -euo pipefail
cd "$(dirname "$0")/.."

seconds=10
windows=3
published=no
while [ $# -gt 0 ]; do
  case "$1" in
    --seconds) seconds=$2; shift 2 ;;
    --windows) windows=$2; shift 2 ;;
    --published) published=yes; shift ;;
    *) echo "usage: $0 [--seconds N] [--windows N] [--published]" >&2; exit 2 ;;
  esac
done

for tool in Xvfb xdotool; do
  command -v "$tool" >/dev/null 2>&1 || { echo "window-cost: $tool is missing (apt-get install xvfb xdotool)" >&2; exit 1; }
done

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
tmp=$(mktemp -d)
xvfb=""
pids=()
cleanup() {
  for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done
  if [ -n "$xvfb" ]; then kill "$xvfb" 2>/dev/null || true; fi
  rm -rf "$tmp"
}
trap cleanup EXIT

if [ "$published" = yes ]; then
  profile=src/WordSearch.Desktop/Properties/PublishProfiles/linux-x64.pubxml
  echo "window-cost: publishing with $profile"
  dotnet publish src/WordSearch.Desktop -p:PublishProfile=linux-x64 -p:PublishDir="$tmp/game/" >"$tmp/build.log" 2>&1 || { tail -20 "$tmp/build.log"; exit 1; }
  dotnet publish bench/WordSearch.EmptyWindow -p:PublishProfileFullPath="$PWD/$profile" -p:PublishDir="$tmp/empty/" >>"$tmp/build.log" 2>&1 || { tail -20 "$tmp/build.log"; exit 1; }
  game_cmd=("$tmp/game/WordSearch")
  empty_cmd=("$tmp/empty/EmptyWindow")
else
  echo "window-cost: building (Release)"
  dotnet build src/WordSearch.Desktop -c Release -o "$tmp/game" >"$tmp/build.log" 2>&1 || { tail -20 "$tmp/build.log"; exit 1; }
  dotnet build bench/WordSearch.EmptyWindow -c Release -o "$tmp/empty" >>"$tmp/build.log" 2>&1 || { tail -20 "$tmp/build.log"; exit 1; }
  game_cmd=(dotnet "$tmp/game/WordSearch.dll")
  empty_cmd=(dotnet "$tmp/empty/EmptyWindow.dll")
fi

# A display number nobody holds.
display=""
for n in $(seq 90 140); do
  if [ ! -e "/tmp/.X$n-lock" ] && [ ! -e "/tmp/.X11-unix/X$n" ]; then display=$n; break; fi
done
[ -n "$display" ] || { echo "window-cost: no free display number" >&2; exit 1; }
Xvfb ":$display" -screen 0 1920x1080x24 -noreset >"$tmp/xvfb.log" 2>&1 &
xvfb=$!
export DISPLAY=":$display"
for _ in $(seq 1 50); do xdotool getmouselocation >/dev/null 2>&1 && break; sleep 0.1; done

ticks=$(getconf CLK_TCK)

cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }

# measure LABEL PID: three windows of CPU % of one core, then min / median / max.
measure() {
  local label=$1 pid=$2 values=() a b
  for _ in $(seq 1 "$windows"); do
    a=$(cpu_ticks "$pid")
    sleep "$seconds"
    b=$(cpu_ticks "$pid")
    values+=("$(awk -v d=$((b - a)) -v t="$ticks" -v s="$seconds" 'BEGIN { printf "%.1f", 100 * d / t / s }')")
  done
  printf '%s\n' "${values[@]}" | sort -n | awk -v label="$label" '
    { v[NR] = $1 }
    END { printf "  %-44s %6.1f %6.1f %6.1f   (", label, v[1], v[int((NR + 1) / 2)], v[NR];
          for (i = 1; i <= NR; i++) printf "%s%s", v[i], (i < NR ? " " : ""); print ")" }'
}

# window_of NAME: the id of the first window with that title, waiting for it to appear.
window_of() {
  local id=""
  for _ in $(seq 1 150); do
    id=$(xdotool search --name "^$1\$" 2>/dev/null | head -n 1 || true)
    [ -n "$id" ] && { echo "$id"; return 0; }
    sleep 0.1
  done
  echo "window-cost: no window named \"$1\"" >&2
  return 1
}

start_game() {
  local data=$1; shift
  # The same size as the empty window beside it (without it the game opens fitted to the monitor).
  "${game_cmd[@]}" --data-dir "$data" --seed 7 --window "$size" "$@" >"$data.log" 2>&1 &
  pids+=($!)
  game=$!
  game_window=$(window_of "Word Search")
}

stop() { kill "$1" 2>/dev/null || true; wait "$1" 2>/dev/null || true; }

echo "window-cost: $(nproc) cores; load average before: $(cut -d' ' -f1-3 /proc/loadavg)"
printf '  %-44s %6s %6s %6s\n' "state (CPU % of one core), 540 x 960" min median max
size=540x960

"${empty_cmd[@]}" >"$tmp/empty.log" 2>&1 &
pids+=($!); empty=$!
window_of "Empty window" >/dev/null
sleep 2
measure "empty Raylib-cs window, 60 FPS" "$empty"
stop "$empty"

"${empty_cmd[@]}" --wait >"$tmp/empty-wait.log" 2>&1 &
pids+=($!); empty=$!
window_of "Empty window waiting" >/dev/null
sleep 2
measure "empty Raylib-cs window, waiting for events" "$empty"
stop "$empty"

# The menu.
mkdir -p "$tmp/a"
start_game "$tmp/a"
sleep 3
measure "main menu, nothing moving" "$game"
stop "$game"

# A new Extreme game, with the timer hidden (the default).
mkdir -p "$tmp/b"
start_game "$tmp/b" --start extreme
sleep 3
measure "Extreme game, nothing moving (timer hidden)" "$game"

# sweep LABEL X0 PITCH Y: a held finger sweeping to and fro along a row of the board, from the cell
# centred at X0 (window pixels, cells PITCH/10 apart) on row Y, a new cell every 30 ms.
sweep() {
  local label=$1 x0=$2 pitch=$3 row_y=$4
  # The press lands on a resting window: the pointer comes to rest first, and the first move waits
  # for the press to have been seen.
  xdotool mousemove --window "$game_window" "$x0" "$row_y"
  sleep 0.3; xdotool mousedown 1; sleep 0.3
  (
    while true; do
      for col in $(seq 0 19) $(seq 18 -1 1); do
        xdotool mousemove --window "$game_window" $((x0 + col * pitch / 10)) "$row_y"
        sleep 0.03
      done
    done
  ) &
  sweeper=$!
  pids+=($sweeper)
  sleep 1
  measure "$label" "$game"
  kill "$sweeper" 2>/dev/null || true; wait "$sweeper" 2>/dev/null || true
  xdotool mouseup 1
  sleep 1
}

# The sixth row of cells, below the word box.
sweep "Extreme game, finger held and sweeping" 37 245 463

# Focus goes to another window (an empty one that waits for events, so it costs nothing itself).
"${empty_cmd[@]}" --wait >"$tmp/thief.log" 2>&1 &
pids+=($!); thief=$!
thief_window=$(window_of "Empty window waiting")
xdotool windowfocus "$thief_window" 2>/dev/null || true
sleep 2
measure "Extreme game, window unfocused" "$game"
stop "$thief"
stop "$game"

# Another one with the timer shown.
mkdir -p "$tmp/c"
printf '{"SavedSettingModels":[{"Name":"ShowTimer","Active":true,"Type":0}],"ActiveTheme":0}' >"$tmp/c/playersettings.ini"
start_game "$tmp/c" --start extreme
sleep 3
measure "Extreme game, timer shown, nothing else" "$game"
stop "$game"

# The same held finger in a wide window, where the board stands at the left at full height; beside it,
# an empty window of that size.
size=1600x900
printf '  %-44s\n' "in a wide window, 1600 x 900"
"${empty_cmd[@]}" --window "$size" >"$tmp/empty-wide.log" 2>&1 &
pids+=($!); empty=$!
window_of "Empty window" >/dev/null
sleep 2
measure "empty Raylib-cs window, 60 FPS" "$empty"
stop "$empty"
mkdir -p "$tmp/d"
start_game "$tmp/d" --start extreme
sleep 3
sweep "Extreme game, finger held and sweeping" 48 382 240
stop "$game"

echo "window-cost: load average after: $(cut -d' ' -f1-3 /proc/loadavg)"
