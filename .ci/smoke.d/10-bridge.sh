# shellcheck shell=bash
# The activity bridge and the cross-promotion scene, two runs:
#   a. The game's own start playing .ci/scripts/bridge.script: the splash, the home, the gift box once the first
#      video poll has found a video, the gift panel, the desktop's rewarded-video modal, Watch, and the wheel the
#      reward opens (with the game's trace lines in the log): exit code 0, no error, the gift box shown, the video
#      watched and granted in the log, a screenshot of each step.
#   b. "InterstitalCross" playing .ci/scripts/carousel.script: pages by arrow and swipe, wraps past the first page,
#      and the back key activates the home loaded behind it (run a's profile, so the home has run before): exit code 0,
#      no error, screenshots, the home loaded.

shots="$out/bridge-screenshots"
profile="$(mktemp -d)"
note "bridge run: --frames 1530 --fixed-step --debug-log --script .ci/scripts/bridge.script --screenshots $shots --data-dir $profile"
code="$(run_game bridge --skip-tutorial --frames 1530 --fixed-step --debug-log --script "$root/.ci/scripts/bridge.script" --screenshots "$shots" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/bridge.out" >&2; fail "bridge run exited with $code"; }
logb="$profile/state/vorna.log"
cp "$logb" "$out/bridge-vorna.log"
grep -q "Quit after 1530 frames, 0 error(s)" "$logb" || fail "bridge run log does not show a clean quit after 1530 frames"
grep -qF "GiftAnimmm" "$logb" || fail "bridge run: the gift box never showed"
grep -qF "rewarded video 'Rulet' watched" "$logb" || fail "bridge run: the gift video was not offered and watched"
grep -qF "OdgledaoVideo !!!!!!!!Rulet" "$logb" || fail "bridge run: the watched video was not granted"
note "log shows the gift box, the video asked for and its reward"
for shot in splash gift-box gift-panel video-modal wheel home-again; do expect_file "$shots/$shot.png" "screenshot '$shot'"; done
check_pngs "$shots" || fail "bridge run: a screenshot is blank or unreadable"

# The same profile: the home has run, so the carousel loads the home behind it (a first start would load the tutorial).
shots="$out/carousel-screenshots"
note "carousel run: --scene InterstitalCross --frames 260 --fixed-step --script .ci/scripts/carousel.script --screenshots $shots --data-dir $profile"
code="$(run_game carousel --scene InterstitalCross --frames 260 --fixed-step --script "$root/.ci/scripts/carousel.script" --screenshots "$shots" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/carousel.out" >&2; fail "carousel run exited with $code"; }
logc="$profile/state/vorna.log"
cp "$logc" "$out/carousel-vorna.log"
grep -q "Quit after 260 frames, 0 error(s)" "$logc" || fail "carousel run log does not show a clean quit after 260 frames"
for shot in carousel-open carousel-next carousel-swiped carousel-wrapped home; do expect_file "$shots/$shot.png" "screenshot '$shot'"; done
expect_file "$shots/frame-*-scene-Main.png" "scene-load screenshot of the home after the carousel"
check_pngs "$shots" || fail "carousel run: a screenshot is blank or unreadable"
rm -rf "$profile"
