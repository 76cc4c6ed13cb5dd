# Sourced by smoke.sh. The two level-based games as a player tries them (.ci/scripts/levels.script): draw lines from
# its title through the level buttons, level 1 drawn and won, level 2 run out of time to the video offer and the
# game over, back to its title and out to the menu; then clocks from the menu's tile: its title, its level menu,
# level 1 tapped until it ends, survival, and back out.
levels="$out/levels"
profile="$(mktemp -d)"
note "levels: --scene DrawLines --script .ci/scripts/levels.script"
code="$(run_game levels --scene DrawLines --frames 4400 --fixed-step --script "$root/.ci/scripts/levels.script" --screenshots "$levels" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/levels.out" >&2; fail "levels: the run exited with $code"; }
log="$profile/state/vorna.log"
cp "$log" "$out/levels-vorna.log"
grep -q "Script levels.script quits" "$log" || fail "levels: the script did not run to its end"
grep -qE "Quit after [0-9]+ frames, 0 error\(s\)" "$log" || fail "levels: the run logged errors"
grep -q "RewardVideo" "$log" || fail "levels: draw lines never offered more time"
expect_file "$levels/frame-*-scene-Game.png" "levels: the load of clocks"
[ "$(compgen -G "$levels/frame-*-scene-MiniGame.png" | wc -l)" -ge 2 ] || fail "levels: a game did not return to the menu"
for shot in dl-menu dl-pages dl-levels dl-level dl-drawing dl-won dl-next dl-offer dl-over dl-menu-after ck-title ck-levels ck-level ck-flying ck-over ck-survival; do
    expect_file "$levels/$shot.png" "levels screenshot '$shot'"
done
check_pngs "$levels" || fail "levels: a screenshot is blank or unreadable"
rm -rf "$profile"
