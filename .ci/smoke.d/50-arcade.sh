# Sourced by smoke.sh. The arcade side as a player tries it (.ci/scripts/arcade.script): the menu, the stick bridge,
# 2048 and tic-tac-toe each from its start through a run to its game over, and the menu again, which banks the
# coins they left pending.
arcade="$out/arcade"
scripted_run arcade "$arcade" --scene MiniGame --frames 4000
expect_scene_loads arcade "$arcade" StickBridge 2048 x_ox
[ "$(compgen -G "$arcade/frame-*-scene-MiniGame.png" | wc -l)" -ge 4 ] || fail "arcade: a game did not return to the menu"
grep -q "Pozvao panel" "$log" || fail "arcade: the 2048 board never got stuck"
expect_shots arcade "$arcade" menu stick-start stick-run stick-over 2048-start 2048-run 2048-over x_ox-start x_ox-run \
                              x_ox-over menu-after
rm -rf "$profile"
