# Sourced by smoke.sh. The circle game and the bubble match-three (.ci/scripts/circle-bubble.script): each from the
# menu through a run to its end and back to the menu.
cb="$out/circle-bubble"
scripted_run circle-bubble "$cb" --scene MiniGame --frames 4200
expect_scene_loads circle-bubble "$cb" Circle Bubble
[ "$(compgen -G "$cb/frame-*-scene-MiniGame.png" | wc -l)" -ge 3 ] || fail "circle-bubble: a game did not return to the menu"
expect_shots circle-bubble "$cb" cb-menu circle-start circle-run circle-over menu-after-circle bubble-start bubble-run \
                                 bubble-hint bubble-over menu-after-bubble
rm -rf "$profile"
