# Sourced by smoke.sh. The cars game and the dunk ball (.ci/scripts/cars-dunk.script): each from the menu through a
# run to its end (the cars crash declines the continue offer) and back to the menu, which banks the coins.
cd_out="$out/cars-dunk"
scripted_run cars-dunk "$cd_out" --scene MiniGame --frames 4600
expect_scene_loads cars-dunk "$cd_out" Kolca DunBall
[ "$(compgen -G "$cd_out/frame-*-scene-MiniGame.png" | wc -l)" -ge 3 ] || fail "cars-dunk: a game did not return to the menu"
expect_shots cars-dunk "$cd_out" cd-menu cars-start cars-run cars-offer cars-sure cars-over menu-after-cars dunk-start \
                                 dunk-run dunk-over menu-after-dunk
rm -rf "$profile"
