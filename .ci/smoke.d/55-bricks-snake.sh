# Sourced by smoke.sh. Bricks and snake as a player tries them (.ci/scripts/bricks-snake.script): each game from the
# menu through a run to its loss, and the menu again, which banks the coins they left pending.
bricks="$out/bricks-snake"
profile="$(mktemp -d)"
note "bricks-snake: --scene MiniGame --script .ci/scripts/bricks-snake.script"
code="$(run_game bricks-snake --scene MiniGame --frames 8000 --fixed-step --script "$root/.ci/scripts/bricks-snake.script" --screenshots "$bricks" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/bricks-snake.out" >&2; fail "bricks-snake: the run exited with $code"; }
log="$profile/state/vorna.log"
cp "$log" "$out/bricks-snake-vorna.log"
grep -q "Script bricks-snake.script quits" "$log" || fail "bricks-snake: the script did not run to its end"
grep -qE "Quit after [0-9]+ frames, 0 error\(s\)" "$log" || fail "bricks-snake: the run logged errors"
for scene in BrickGamer SnakeBlocks; do
    expect_file "$bricks/frame-*-scene-$scene.png" "bricks-snake: the load of '$scene'"
done
[ "$(compgen -G "$bricks/frame-*-scene-MiniGame.png" | wc -l)" -ge 3 ] || fail "bricks-snake: a game did not return to the menu"
for shot in menu bricks-start bricks-run bricks-pause bricks-over menu-after-bricks snake-start snake-run snake-over menu-after-snake; do
    expect_file "$bricks/$shot.png" "bricks-snake screenshot '$shot'"
done
check_pngs "$bricks" || fail "bricks-snake: a screenshot is blank or unreadable"
rm -rf "$profile"
