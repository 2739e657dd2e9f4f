#!/usr/bin/env bash
# The window benchmarks behind docs/performance.md: launch times (a first start, then three
# ordinary starts on the same data folder, then two with every logo tapped away), frames on the
# home screen and in the busy battle, and the busy battle headless. Needs a display or Xvfb; the soak (memory over time) is separate:
#   dotnet tools/Shots/bin/Release/net10.0/Shots.dll soak --minutes 60 --out DIR
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tools/Shots -c Release -warnaserror >/dev/null
dotnet build bench/Battle.Bench -c Release -warnaserror >/dev/null
export ALSOFT_DRIVERS=null
data=$(mktemp -d)
out=$(mktemp -d)
shots="dotnet tools/Shots/bin/Release/net10.0/Shots.dll"
run() { xvfb-run -a -s "-screen 0 1280x720x24" "$@" < /dev/null 2>&1 | grep '^bench:' || true; }
for _ in 1 2 3 4; do
  run $shots bench-launch --data "$data/launch" --out "$out"
done
for _ in 1 2; do
  run $shots bench-launch-tapped --data "$data/launch" --out "$out"
done
run $shots bench-frames --out "$out"
dotnet bench/Battle.Bench/bin/Release/net10.0/Battle.Bench.dll < /dev/null 2>&1 | grep -v 'Asset load'
rm -rf "$data" "$out"
