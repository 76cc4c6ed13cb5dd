# Sourced by smoke.sh. The birds game (.ci/scripts/birds.script): from the mini-game menu into the birds menu, the
# sound switch, the bird shop, a run to its death, and back out through the exit dialog to the mini-game menu.
bd="$out/birds"
profile="$(mktemp -d)"
note "birds: --scene MiniGame --script .ci/scripts/birds.script"
code="$(run_game birds --scene MiniGame --frames 3000 --fixed-step --seed 7 --script "$root/.ci/scripts/birds.script" --screenshots "$bd" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/birds.out" >&2; fail "birds: the run exited with $code"; }
log="$profile/state/vorna.log"
cp "$log" "$out/birds-vorna.log"
grep -q "Script birds.script quits" "$log" || fail "birds: the script did not run to its end"
grep -qE "Quit after [0-9]+ frames, 0 error\(s\)" "$log" || fail "birds: the run logged errors"
for scene in MainMenu BirdShop Scene; do
    expect_file "$bd/frame-*-scene-$scene.png" "birds: the load of '$scene'"
done
[ "$(compgen -G "$bd/frame-*-scene-MiniGame.png" | wc -l)" -ge 2 ] || fail "birds: the exit dialog did not return to the mini-game menu"
for shot in birds-minigame birds-menu birds-muted birds-shop birds-shop-short birds-start birds-run birds-death birds-menu-after birds-exit birds-minigame-after; do
    expect_file "$bd/$shot.png" "birds screenshot '$shot'"
done
check_pngs "$bd" || fail "birds: a screenshot is blank or unreadable"
rm -rf "$profile"
