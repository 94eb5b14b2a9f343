#!/usr/bin/env bash
# The performance section's figures, side by side in one run on this machine:
#   physics step against raw Aether and each level's in-loop speed and allocation (bench report),
#   start to first frame and headless --profile per level for the plain build and the published (ReadyToRun) one,
#   and, under Xvfb at 1280x720, the window on home and each level beside the render reference.
# Usage: bench/report.sh [--no-window]
set -uo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build -c Release Lashfrog.slnx >/dev/null || { echo "build failed"; exit 1; }
dotnet publish src/Lashfrog.Desktop -c Release -r linux-x64 --self-contained false -o "$work/published" >/dev/null || { echo "publish failed"; exit 1; }
plain=src/Lashfrog.Desktop/bin/Release/net10.0/Lashfrog.dll
published=$work/published/Lashfrog.dll
bench=bench/Lashfrog.Bench/bin/Release/net10.0/Lashfrog.Bench.dll
levels=$(python3 -c "import json,re; print(' '.join(m.group(1) for s in json.load(open('content/scenes/build.json'))['scenes'] for m in [re.search(r'Level_(\\d+)\\.json$', s)] if m))")

echo "== $(date -u +%Y-%m-%dT%H:%MZ), load average $(cut -d' ' -f1-3 /proc/loadavg), $(nproc) cores"
dotnet "$bench" report
echo

field() { python3 -c "import json,sys; d=json.loads(sys.stdin.read().strip().splitlines()[-1]); print($1)"; }

echo "start to first frame (headless --frames 1, median of 11 processes), and each level played by its solution (headless --profile; load ms: the frame that loads the level and plays its first frame)"
for build in plain published; do
  dll=${!build}
  times=()
  for i in $(seq 1 11); do
    t0=$(date +%s%N); dotnet "$dll" --headless --frames 1 --data-dir "$work/data" >/dev/null 2>&1; times+=($(( ($(date +%s%N) - t0) / 1000000 )))
  done
  line="$build: start $(printf '%s\n' "${times[@]}" | sort -n | sed -n 6p) ms"
  for level in $levels; do
    line="$line | Level $level: $(dotnet "$dll" --headless --level $level --script tests/solutions/Level_$level.json --until finish --status --profile --data-dir "$work/data" 2>/dev/null \
      | field "d['stage'], 'ms/frame mean', d['msPerFrame']['mean'], 'x real time', round(1000/60/d['msPerFrame']['mean']), 'own bytes max', d['allocatedBytesPerFrame']['max'], 'Aether bytes max', d['physicsLibraryBytesPerFrame']['max'], 'load ms', d['sceneLoadMs']['last']")"
  done
  echo "$line"
done
echo

if [ "${1:-}" = "--no-window" ] || ! command -v xvfb-run >/dev/null; then exit 0; fi
echo "window under Xvfb, 1280x720, --uncapped, 600 frames: the render reference, then the game"
x() { xvfb-run -a -s "-screen 0 1280x720x24" "$@"; }
for mode in clear sprites post; do x dotnet "$bench" reference $mode 600 2>/dev/null | tail -1; done
echo "home    $(x dotnet "$published" --uncapped --profile --status --frames 600 --data-dir "$work/data" 2>/dev/null | field "d['msPerFrame'], 'own bytes', d['allocatedBytesPerFrame']")"
for level in $levels; do
  echo "Level $level $(x dotnet "$published" --level $level --uncapped --profile --status --frames 600 --data-dir "$work/data" 2>/dev/null | field "d['msPerFrame'], 'own bytes', d['allocatedBytesPerFrame'], 'Aether bytes', d['physicsLibraryBytesPerFrame']")"
done
