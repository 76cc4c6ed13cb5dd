# Sourced by smoke.sh. The arcade side as a player tries it (.ci/scripts/arcade.script): the menu, the stick bridge,
# 2048 and tic-tac-toe each from its start through a run to its game over, and the menu again, which banks the
# coins they left pending.
arcade="$out/arcade"
profile="$(mktemp -d)"
note "arcade: --scene MiniGame --script .ci/scripts/arcade.script"
code="$(run_game arcade --scene MiniGame --frames 4000 --fixed-step --script "$root/.ci/scripts/arcade.script" --screenshots "$arcade" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/arcade.out" >&2; fail "arcade: the run exited with $code"; }
log="$profile/state/vorna.log"
cp "$log" "$out/arcade-vorna.log"
grep -q "Script arcade.script quits" "$log" || fail "arcade: the script did not run to its end"
grep -qE "Quit after [0-9]+ frames, 0 error\(s\)" "$log" || fail "arcade: the run logged errors"
for scene in StickBridge 2048 x_ox; do
    expect_file "$arcade/frame-*-scene-$scene.png" "arcade: the load of '$scene'"
done
[ "$(compgen -G "$arcade/frame-*-scene-MiniGame.png" | wc -l)" -ge 4 ] || fail "arcade: a game did not return to the menu"
grep -q "Pozvao panel" "$log" || fail "arcade: the 2048 board never got stuck"
for shot in menu stick-start stick-run stick-over 2048-start 2048-run 2048-over x_ox-start x_ox-run x_ox-over menu-after; do
    expect_file "$arcade/$shot.png" "arcade screenshot '$shot'"
done
check_pngs "$arcade" || fail "arcade: a screenshot is blank or unreadable"
rm -rf "$profile"
