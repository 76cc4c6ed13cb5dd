#!/usr/bin/env bash
# Runs the game's home start (the rooms script of smoke run 3) N times in a row, each under a fresh plain
# `xvfb-run -a`, whose X server resets when its last client leaves, and counts the runs that fail.
#   .ci/repeat-smoke.sh [N]      (default 40; output in $REPEAT_OUT, default .ci/out/repeat)
# A run fails when it exits non-zero or its log does not end with a clean quit. Ends with "N runs, F failed" and
# exits 1 when any failed. Not part of .ci/run (CI runs the smoke once); run it before changing the start-up order.
set -uo pipefail
exec </dev/null

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
runs="${1:-40}"
out="${REPEAT_OUT:-$root/.ci/out/repeat}"
frames=520
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

dotnet build "$root/src/Desktop" -c Release -nologo -v quiet -clp:ErrorsOnly >/dev/null || { echo "build failed" >&2; exit 1; }
dll="$root/src/Desktop/bin/Release/net10.0/Vorna.Desktop.dll"
rm -rf "$out" && mkdir -p "$out"

failed=0
for i in $(seq 1 "$runs"); do
    profile="$(mktemp -d)"
    code=0
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$dll" --frames "$frames" --fixed-step \
        --script "$root/.ci/scripts/rooms.script" --screenshots "$profile/shots" --data-dir "$profile" \
        >"$out/run$i.out" 2>&1 || code=$?
    if [ "$code" -eq 0 ] && grep -q "Quit after $frames frames, 0 error(s)" "$profile/state/vorna.log" 2>/dev/null; then
        echo "run $i: ok"
        rm -f "$out/run$i.out"
    else
        failed=$((failed + 1))
        echo "run $i: FAILED with exit code $code (output in $out/run$i.out)"
    fi
    rm -rf "$profile"
done
echo "$runs runs, $failed failed"
[ "$failed" -eq 0 ]
