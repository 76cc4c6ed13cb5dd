# Sourced by smoke.sh. The two level-based games as a player tries them (.ci/scripts/levels.script): draw lines from
# its title through the level buttons, level 1 drawn and won, level 2 run out of time to the video offer and the
# game over, back to its title and out to the menu; then clocks from the menu's tile: its title, its level menu,
# level 1 tapped until it ends, survival, and back out.
levels="$out/levels"
scripted_run levels "$levels" --scene DrawLines --frames 4400
grep -q "RewardVideo" "$log" || fail "levels: draw lines never offered more time"
expect_file "$levels/frame-*-scene-Game.png" "levels: the load of clocks"
[ "$(compgen -G "$levels/frame-*-scene-MiniGame.png" | wc -l)" -ge 2 ] || fail "levels: a game did not return to the menu"
expect_shots levels "$levels" dl-menu dl-pages dl-levels dl-level dl-drawing dl-won dl-next dl-offer dl-over \
                              dl-menu-after ck-title ck-levels ck-level ck-flying ck-over ck-survival
rm -rf "$profile"
