#!/usr/bin/env bash
# The first PDF a fresh process of the published build writes (an Extreme puzzle with its answer key),
# and the ones after it: bench/WordSearch.PrintFirst published with the linux-x64 profile (NativeAOT),
# started RUNS times; the figures are each start's first print, then the later prints of one run.
#
# usage: bench/pdf-first-print.sh [RUNS]        (7 runs by default)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-7}
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 MSBUILDDISABLENODEREUSE=1
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
profile="$PWD/src/WordSearch.Desktop/Properties/PublishProfiles/linux-x64.pubxml"
echo "publishing bench/WordSearch.PrintFirst with $profile (NativeAOT) ..."
dotnet publish bench/WordSearch.PrintFirst -p:PublishProfile=linux-x64 -p:PublishDir="$tmp/aot/" >"$tmp/publish.log" 2>&1 \
  || { tail -n 20 "$tmp/publish.log"; exit 1; }
for build in aot; do
  "$tmp/$build/PrintFirst" 1 >/dev/null # the files into the disk cache
  for _ in $(seq 1 "$runs"); do "$tmp/$build/PrintFirst" 20 | tee -a "$tmp/$build.txt" | sed "s/^/  $build  /"; done
done
python3 - "$tmp" <<'PY'
import re, statistics, sys
for build in ("aot",):
    first = [float(re.search(r"first ([0-9.]+) ms", line).group(1)) for line in open(f"{sys.argv[1]}/{build}.txt")]
    print(f"{build}: first print min {min(first):.2f}  median {statistics.median(first):.2f}  max {max(first):.2f} ms over {len(first)} starts")
PY
