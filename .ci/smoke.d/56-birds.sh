# Sourced by smoke.sh. The birds game (.ci/scripts/birds.script): from the mini-game menu into the birds menu, the
# sound switch, the bird shop, a run to its death, and back out through the exit dialog to the mini-game menu.
bd="$out/birds"
scripted_run birds "$bd" --scene MiniGame --frames 3000 --seed 7
expect_scene_loads birds "$bd" MainMenu BirdShop Scene
[ "$(compgen -G "$bd/frame-*-scene-MiniGame.png" | wc -l)" -ge 2 ] || fail "birds: the exit dialog did not return to the mini-game menu"
expect_shots birds "$bd" birds-minigame birds-menu birds-muted birds-shop birds-shop-short birds-start birds-run \
                         birds-death birds-menu-after birds-exit birds-minigame-after
rm -rf "$profile"
