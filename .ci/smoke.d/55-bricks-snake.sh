# Sourced by smoke.sh. Bricks and snake as a player tries them (.ci/scripts/bricks-snake.script): each game from the
# menu through a run to its loss, and the menu again, which banks the coins they left pending.
bricks="$out/bricks-snake"
scripted_run bricks-snake "$bricks" --scene MiniGame --frames 8000
expect_scene_loads bricks-snake "$bricks" BrickGamer SnakeBlocks
[ "$(compgen -G "$bricks/frame-*-scene-MiniGame.png" | wc -l)" -ge 3 ] || fail "bricks-snake: a game did not return to the menu"
expect_shots bricks-snake "$bricks" menu bricks-start bricks-run bricks-pause bricks-over menu-after-bricks \
                                    snake-start snake-run snake-over menu-after-snake
rm -rf "$profile"
