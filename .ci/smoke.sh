#!/usr/bin/env bash
# Smoke test of the desktop executable: builds it in Release and runs it in a virtual X display.
#   1. The test card (--scene TestCard), 120 frames with fixed steps: exit code 0, a screenshot at the first scene
#      load and one at the end, every screenshot a real picture (more than one colour), a log file in the profile's
#      state folder.
#   2. A scripted run of the test card: taps, typing, a switch to the landscape scene, a named screenshot and the
#      back key, which quits the test card: exit code 0 before the frame budget, the taps seen at the right y-up
#      positions, the landscape picture 1920x1080.
#   3. The game's own start (no --scene, a profile past the tutorial: the splash counts to 100 % and goes home "Main"),
#      520 frames playing .ci/scripts/rooms.script, which waits out the splash, taps the pet's head and visits every
#      room: exit code 0, no error logged, the splash's question answered, every room switch in the log, a screenshot
#      of the splash and of each room.
#   4. Every run in .ci/smoke.d (one file per scene or flow), in name order (SMOKE_ONLY=PATTERN: only the parts whose
#      file name contains PATTERN, without runs 1-3).
# Works as root or with sudo, without a terminal, on a fresh Debian 12 with the .NET SDK.
# Output (screenshots, logs) goes to $SMOKE_OUT, default .ci/out/smoke.
set -euo pipefail
exec </dev/null

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="${SMOKE_OUT:-$root/.ci/out/smoke}"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
export DEBIAN_FRONTEND=noninteractive

fail() { echo "smoke: FAIL: $*" >&2; exit 1; }
note() { echo "smoke: $*"; }

# The runs' temporary profiles (each with its own cache of generated art) live in one folder, removed at the end.
TMPDIR="$(mktemp -d)"
export TMPDIR
trap 'rm -rf "$TMPDIR"' EXIT

as_root() {
    if [ "$(id -u)" -eq 0 ]; then "$@"
    elif command -v sudo >/dev/null; then sudo -n "$@"
    else fail "need root (or sudo) to install: $*"; fi
}

# ---- virtual display and the libraries raylib loads at run time ------------------------------------------------
# libraylib.so links only libc and libm; its window layer opens X11 and GL by name when the window opens.
packages=()
command -v Xvfb >/dev/null || packages+=(xvfb)
declare -A lib_package=(
    [libX11.so.6]=libx11-6 [libXrandr.so.2]=libxrandr2 [libXinerama.so.1]=libxinerama1 [libXcursor.so.1]=libxcursor1
    [libXi.so.6]=libxi6 [libXext.so.6]=libxext6 [libXrender.so.1]=libxrender1 [libXxf86vm.so.1]=libxxf86vm1
    [libGL.so.1]=libgl1 [libGLX_mesa.so.0]=libglx-mesa0
)
for lib in "${!lib_package[@]}"; do
    ldconfig -p | grep -q "$lib " || packages+=("${lib_package[$lib]}")
done
# Mesa's software rasteriser, which GLX uses under Xvfb.
compgen -G "/usr/lib/*/dri/swrast_dri.so" >/dev/null || packages+=(libgl1-mesa-dri)
if [ "${#packages[@]}" -gt 0 ]; then
    note "installing ${packages[*]}"
    as_root apt-get update -qq
    as_root apt-get install -y -qq --no-install-recommends "${packages[@]}" >/dev/null
fi
command -v Xvfb >/dev/null || fail "Xvfb is still missing after installing xvfb"

# ---- build ----------------------------------------------------------------------------------------------------
note "building src/Desktop (Release)"
dotnet build "$root/src/Desktop" -c Release -nologo -v quiet -clp:ErrorsOnly >/dev/null || fail "build failed"
dll="$root/src/Desktop/bin/Release/net10.0/Vorna.Desktop.dll"
[ -f "$dll" ] || fail "$dll was not built"
native="$(dirname "$dll")/runtimes/linux-x64/native/libraylib.so"
[ -f "$native" ] || fail "raylib's native library is missing at $native"
if ldd "$native" | grep -q "not found"; then
    ldd "$native" >&2
    fail "libraylib.so has unresolved libraries"
fi

rm -rf "$out"
mkdir -p "$out"

# Each run gets a private Xvfb. The server picks a free display number itself and holds its lock (-displayfd), so
# runs started at the same moment (another smoke run, the desktop tests' own servers) never meet on one display,
# as they can with xvfb-run -a, which looks for a free number first and starts the server after.
run_game() { # name, then the program's arguments; stdout+stderr go to $out/NAME.out, the server's to $out/NAME.xvfb
    local name="$1"; shift
    local code=0 number="" fifo server
    fifo="$(mktemp -u)"
    mkfifo "$fifo"
    Xvfb -displayfd 3 -nolisten tcp -screen 0 1280x1024x24 3>"$fifo" >"$out/$name.xvfb" 2>&1 </dev/null &
    server=$!
    read -r -t 120 number <"$fifo" || true
    rm -f "$fifo"
    if [ -z "$number" ]; then
        kill "$server" 2>/dev/null || true
        echo "smoke: Xvfb gave no display number" >"$out/$name.out"
        echo 1
        return
    fi
    DISPLAY=":$number" XAUTHORITY="" dotnet "$dll" "$@" >"$out/$name.out" 2>&1 || code=$?
    kill "$server" 2>/dev/null || true
    wait "$server" 2>/dev/null || true
    echo "$code"
}

check_pngs() { # folder
    dotnet "$dll" --check-screenshots "$1" | sed 's/^/smoke:   /'
    return "${PIPESTATUS[0]}"
}

expect_file() { # glob description
    compgen -G "$1" >/dev/null || fail "missing $2 ($1)"
    note "found $2: $(basename "$(compgen -G "$1" | head -1)")"
}

# A run of the script .ci/scripts/NAME.script with fixed steps (the run, its output and its log named NAME): exit
# code 0, the script played to its end, no error logged. Arguments: name, screenshot folder, then the program's own
# (scene, frames, seed). Leaves $profile (a fresh data folder, for the caller to read and remove) and $log set.
scripted_run() {
    local name="$1" shots="$2"; shift 2
    local code
    profile="$(mktemp -d)"
    note "$name: $* --script .ci/scripts/$name.script"
    code="$(run_game "$name" "$@" --fixed-step --script "$root/.ci/scripts/$name.script" --screenshots "$shots" --data-dir "$profile")"
    [ "$code" -eq 0 ] || { tail -n 30 "$out/$name.out" >&2; fail "$name: the run exited with $code"; }
    log="$profile/state/vorna.log"
    cp "$log" "$out/$name-vorna.log"
    grep -q "Script $name.script quits" "$log" || fail "$name: the script did not run to its end"
    grep -qE "Quit after [0-9]+ frames, 0 error\(s\)" "$log" || fail "$name: the run logged errors"
}

expect_scene_loads() { # name, screenshot folder, then the scenes whose load screenshot must be there
    local name="$1" shots="$2" scene; shift 2
    for scene in "$@"; do expect_file "$shots/frame-*-scene-$scene.png" "$name: the load of '$scene'"; done
}

expect_shots() { # name, screenshot folder, then the named screenshots; every picture in the folder must be real
    local name="$1" shots="$2" shot; shift 2
    for shot in "$@"; do expect_file "$shots/$shot.png" "$name screenshot '$shot'"; done
    check_pngs "$shots" || fail "$name: a screenshot is blank or unreadable"
}

# SMOKE_ONLY=PATTERN skips runs 1-3 and runs only the parts in .ci/smoke.d whose file name contains PATTERN.
only="${SMOKE_ONLY:-}"
if [ -z "$only" ]; then
# ---- run 1: frames, fixed step, screenshots ------------------------------------------------------------------
shots="$out/run1-screenshots"
profile="$(mktemp -d)"
note "run 1: --scene TestCard --frames 120 --fixed-step --screenshots $shots --data-dir $profile"
code="$(run_game run1 --scene TestCard --frames 120 --fixed-step --screenshots "$shots" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/run1.out" >&2; fail "run 1 exited with $code"; }
note "run 1 exited with 0"
expect_file "$shots/frame-00001-scene-TestCard.png" "scene-load screenshot"
expect_file "$shots/frame-00120-end.png" "end screenshot"
check_pngs "$shots" || fail "run 1: a screenshot is blank or unreadable"
[ -s "$profile/state/vorna.log" ] || fail "no log file at $profile/state/vorna.log"
cp "$profile/state/vorna.log" "$out/run1-vorna.log"
grep -q "Quit after 120 frames, 0 error(s)" "$profile/state/vorna.log" || fail "run 1 log does not show a clean quit after 120 frames"
note "log file $profile/state/vorna.log shows a clean quit after 120 frames"
rm -rf "$profile"

# ---- run 2: a script that taps, switches to landscape and presses the back key -----------------------------------
shots="$out/run2-screenshots"
profile="$(mktemp -d)"
script="$out/run2.script"
cat >"$script" <<'EOF'
# Taps in design pixels, y down from the top left (portrait 1080x1920).
wait 10
tap 100 200            # engine sees (100, 1720)
drag 200 1500 800 1500 6
type hello
screenshot portrait-after-taps
key Space              # the test card switches to landscape
wait 5
tap 1800 100           # landscape 1920x1080: engine sees (1800, 980)
screenshot landscape
key Escape             # back key: the test card quits
wait 600               # never reached
EOF
note "run 2: --scene TestCard --script $script --frames 400 --fixed-step --screenshots $shots --data-dir $profile"
code="$(run_game run2 --scene TestCard --script "$script" --frames 400 --fixed-step --screenshots "$shots" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/run2.out" >&2; fail "run 2 exited with $code"; }
note "run 2 exited with 0"
log2="$profile/state/vorna.log"
cp "$log2" "$out/run2-vorna.log"
for expected in "press at (100, 1720)" "release at (800, 420)" "typed 'hello'" "press at (1800, 980)" \
                "back pressed, quitting"; do
    grep -qF "TestCard: $expected" "$log2" || fail "run 2 log lacks 'TestCard: $expected'"
    note "log shows 'TestCard: $expected'"
done
if grep -q "Quit after 400 frames" "$log2"; then fail "run 2 ran its whole budget: the back key did not quit"; fi
expect_file "$shots/portrait-after-taps.png" "script screenshot (portrait)"
expect_file "$shots/landscape.png" "script screenshot (landscape)"
expect_file "$shots/frame-*-scene-TestCardLandscape.png" "scene-load screenshot of the landscape scene"
expect_file "$shots/frame-*-end.png" "end screenshot"
report="$(check_pngs "$shots")" || { echo "$report"; fail "run 2: a screenshot is blank or unreadable"; }
echo "$report"
grep -q "landscape.png: 1920x1080" <<<"$report" || fail "the landscape screenshot is not 1920x1080"
grep -q "portrait-after-taps.png: 1080x1920" <<<"$report" || fail "the portrait screenshot is not 1080x1920"
rm -rf "$profile"

# ---- run 3: the game's own first scene, every room visited ------------------------------------------------------
shots="$out/run3-screenshots"
profile="$(mktemp -d)"
note "run 3: --skip-tutorial --frames 520 --fixed-step --script .ci/scripts/rooms.script --screenshots $shots --data-dir $profile"
code="$(run_game run3 --skip-tutorial --frames 520 --fixed-step --script "$root/.ci/scripts/rooms.script" --screenshots "$shots" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/run3.out" >&2; fail "run 3 exited with $code"; }
note "run 3 exited with 0"
log3="$profile/state/vorna.log"
cp "$log3" "$out/run3-vorna.log"
grep -q "Quit after 520 frames, 0 error(s)" "$log3" || fail "run 3 log does not show a clean quit after 520 frames"
grep -qF "Activity answer 'SplashLoad::nastaviContinueIzAS'" "$log3" && fail "run 3: the splash's continue answer was dropped"
for room in LivingRoom Kitchen Wc BedRoom; do
    grep -qF "interstitial '$room'" "$log3" || fail "run 3 log does not show the switch to $room"
done
note "log shows the switches to every room and a clean quit"
expect_file "$shots/frame-00001-scene-Splash.png" "scene-load screenshot of the splash"
expect_file "$shots/frame-*-scene-Main.png" "scene-load screenshot of the home scene"
for shot in splash living head-hit kitchen wc bedroom living-again; do expect_file "$shots/$shot.png" "screenshot '$shot'"; done
check_pngs "$shots" || fail "run 3: a screenshot is blank or unreadable"
rm -rf "$profile"

fi
# ---- further runs: each file in .ci/smoke.d is one run of its own ------------------------------------------------
# A part is sourced here, so it can use run_game, scripted_run, check_pngs, expect_file, expect_scene_loads,
# expect_shots, fail, note, $root, $out and $dll.
for part in "$root"/.ci/smoke.d/*.sh; do
    [ -e "$part" ] || continue
    [ -z "$only" ] || [[ "$(basename "$part")" == *"$only"* ]] || continue
    note "part $(basename "$part")"
    # shellcheck source=/dev/null
    source "$part"
done

note "PASS (screenshots and logs in $out)"
