# Sourced by smoke.sh. The second arcade set as a player tries it (.ci/scripts/arcade2.script): each game from the
# menu through a run to its game over, and the menu again, which banks the coins they left pending.
arcade2="$out/arcade2"
scripted_run arcade2 "$arcade2" --scene MiniGame --frames 12000
expect_scene_loads arcade2 "$arcade2" SpaceShooter ChillySki
[ "$(compgen -G "$arcade2/frame-*-scene-MiniGame.png" | wc -l)" -ge 3 ] || fail "arcade2: a game did not return to the menu"
expect_shots arcade2 "$arcade2" menu space-start space-run space-pause space-over menu-after-space ski-start ski-run \
                                ski-over menu-after-ski
rm -rf "$profile"
