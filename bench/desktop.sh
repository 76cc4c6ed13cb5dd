#!/usr/bin/env bash
# Desktop figures of a Release build under a virtual display, as medians over several runs:
#   start-up phases from the process start (window open, window drawn black, scene built, first game frame, home
#   interactive; the JIT's share on the main thread by the first frame and on the thread that builds the first
#   scene), from a fresh
#   profile and from a saved one, booting the home scene directly (--scene Main), and the first frame of the game's
#   own start on the splash; then, per room of the home (bench/home-rooms.script), frames per second, the 99th
#   percentile of the frame-to-frame time, the cores the process kept busy and its CPU time per frame (a shared
#   machine disturbs that figure least; the load average is printed with the figures), and the bytes the window's
#   thread allocated per frame, in all and in the desktop's drawing.
# Usage: bash bench/desktop.sh [runs [game options...]]   (default 5 runs; the options go to every run, e.g.
# --no-layer-cache to compare; needs xvfb-run, which .ci/smoke.sh installs)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
shift || true
extra=("$@")
dotnet build src/Desktop -c Release -nologo -v q >/dev/null
dll=src/Desktop/bin/Release/net10.0/Vorna.Desktop.dll
logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT

game() { # profile log, then arguments
    local profile="$1" log="$2"; shift 2
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$dll" --data-dir "$profile" "$@" "${extra[@]}" >/dev/null 2>&1 || true
    cp "$profile/state/vorna.log" "$log"
    rm -f "$profile/state/vorna.log"
}

for run in $(seq "$runs"); do
    profile="$logs/profile$run"
    mkdir -p "$profile"
    game "$profile" "$logs/fresh$run.log" --frames 30 --scene Main
    game "$profile" "$logs/saved$run.log" --script bench/home-rooms.script --scene Main
    game "$profile" "$logs/splash$run.log" --frames 30
done

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) print "-"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

echo "start-up, ms from process start (median of $runs runs):"
printf '  %-18s %8s %8s %8s\n' phase fresh saved splash
for phase in "window open" "window drawn" "scene built" "first frame" "home interactive"; do
    at() { cat "$logs"/$1*.log | sed -nE "s/.*Start-up: $phase at ([0-9]+) ms.*/\1/p" | median; }
    printf '  %-18s %8s %8s %8s\n' "$phase" "$(at fresh)" "$(at saved)" "$(at splash)"
done
jit() { cat "$logs"/$1*.log | sed -nE "s/.*Start-up: first frame at [0-9]+ ms \(JIT so far: ([0-9]+) ms.*/\1/p" | median; }
printf '  %-18s %8s %8s %8s\n' "JIT by first frame" "$(jit fresh)" "$(jit saved)" "$(jit splash)"
bootjit() { cat "$logs"/$1*.log | sed -nE "s/.*Start-up: the boot thread built the scene in [0-9]+ ms \(JIT ([0-9]+) ms.*/\1/p" | median; }
printf '  %-18s %8s %8s %8s\n' "JIT on boot thread" "$(bootjit fresh)" "$(bootjit saved)" "$(bootjit splash)"
bootms() { cat "$logs"/$1*.log | sed -nE "s/.*Start-up: the boot thread built the scene in ([0-9]+) ms.*/\1/p" | median; }
printf '  %-18s %8s %8s %8s\n' "boot thread build" "$(bootms fresh)" "$(bootms saved)" "$(bootms splash)"

echo "rooms (median of $runs runs):"
printf '  %-10s %8s %10s %12s %14s %10s %12s\n' room fps "p99 ms" "cores busy" "CPU ms/frame" "B/frame" "draw B/frame"
# The settled rooms, then the switches between them (the tap and the next room's first second).
for room in living kitchen wc bedroom to-kitchen to-wc to-bedroom to-living; do
    pick() { cat "$logs"/saved*.log | sed -nE "s/.*Section $room: [0-9]+ frames, ([0-9.]+) fps, p99 ([0-9.]+) ms, cores busy ([0-9.]+), CPU ([0-9.]+) ms a frame, allocated ([0-9]+) B a frame, drawing ([0-9]+) B a frame.*/\\$1/p" | median; }
    printf '  %-10s %8s %10s %12s %14s %10s %12s\n' "$room" "$(pick 1)" "$(pick 2)" "$(pick 3)" "$(pick 4)" "$(pick 5)" "$(pick 6)"
done
echo "load average while measuring: $(cut -d' ' -f1-3 /proc/loadavg)"
