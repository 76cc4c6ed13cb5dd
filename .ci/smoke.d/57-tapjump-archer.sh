# Sourced by smoke.sh. Tap and jump and the archer (.ci/scripts/tapjump-archer.script): each from the menu through
# a game to its end and back to the menu.
tj="$out/tapjump-archer"
scripted_run tapjump-archer "$tj" --scene MiniGame --frames 8500
expect_scene_loads tapjump-archer "$tj" TapAndJump bowandarrow
[ "$(compgen -G "$tj/frame-*-scene-MiniGame.png" | wc -l)" -ge 3 ] || fail "tapjump-archer: a game did not return to the menu"
expect_shots tapjump-archer "$tj" tj-menu-tiles tj-start tj-tutorial tj-run tj-over menu-after-tj tj-best archer-menu \
                                  archer-drawn archer-flight archer-over archer-best menu-after-archer
rm -rf "$profile"
