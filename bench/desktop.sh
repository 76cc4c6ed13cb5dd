#!/usr/bin/env bash
# Desktop figures under a virtual display: start-up to the first drawn frame, and the frame time of the test card.
# Usage: bash bench/desktop.sh [frames]   (needs xvfb-run; .ci/smoke.sh installs it)
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${1:-600}
dotnet build src/Desktop -c Release -nologo -v q >/dev/null
profile=$(mktemp -d)
trap 'rm -rf "$profile"' EXIT
for run in 1 2 3; do
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet src/Desktop/bin/Release/net10.0/Vorna.Desktop.dll \
    --frames "$frames" --data-dir "$profile" >/dev/null 2>&1 || true
  grep -hE "First frame drawn|Frame time over" "$profile/state/vorna.log" | sed "s/^/run $run: /"
done
