# Sourced by smoke.sh. Tap and jump and the archer (.ci/scripts/tapjump-archer.script): each from the menu through
# a game to its end and back to the menu.
tj="$out/tapjump-archer"
profile="$(mktemp -d)"
note "tapjump-archer: --scene MiniGame --script .ci/scripts/tapjump-archer.script"
code="$(run_game tapjump-archer --scene MiniGame --frames 8500 --fixed-step --script "$root/.ci/scripts/tapjump-archer.script" --screenshots "$tj" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/tapjump-archer.out" >&2; fail "tapjump-archer: the run exited with $code"; }
log="$profile/state/vorna.log"
cp "$log" "$out/tapjump-archer-vorna.log"
grep -q "Script tapjump-archer.script quits" "$log" || fail "tapjump-archer: the script did not run to its end"
grep -qE "Quit after [0-9]+ frames, 0 error\(s\)" "$log" || fail "tapjump-archer: the run logged errors"
for scene in TapAndJump bowandarrow; do
    expect_file "$tj/frame-*-scene-$scene.png" "tapjump-archer: the load of '$scene'"
done
[ "$(compgen -G "$tj/frame-*-scene-MiniGame.png" | wc -l)" -ge 3 ] || fail "tapjump-archer: a game did not return to the menu"
for shot in tj-menu-tiles tj-start tj-tutorial tj-run tj-over menu-after-tj tj-best archer-menu archer-drawn archer-flight archer-over archer-best menu-after-archer; do
    expect_file "$tj/$shot.png" "tapjump-archer screenshot '$shot'"
done
check_pngs "$tj" || fail "tapjump-archer: a screenshot is blank or unreadable"
rm -rf "$profile"
