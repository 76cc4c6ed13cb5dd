# Sourced by smoke.sh. The cars game and the dunk ball (.ci/scripts/cars-dunk.script): each from the menu through a
# run to its end (the cars crash declines the continue offer) and back to the menu, which banks the coins.
cd_out="$out/cars-dunk"
profile="$(mktemp -d)"
note "cars-dunk: --scene MiniGame --script .ci/scripts/cars-dunk.script"
code="$(run_game cars-dunk --scene MiniGame --frames 4600 --fixed-step --script "$root/.ci/scripts/cars-dunk.script" --screenshots "$cd_out" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/cars-dunk.out" >&2; fail "cars-dunk: the run exited with $code"; }
log="$profile/state/vorna.log"
cp "$log" "$out/cars-dunk-vorna.log"
grep -q "Script cars-dunk.script quits" "$log" || fail "cars-dunk: the script did not run to its end"
grep -qE "Quit after [0-9]+ frames, 0 error\(s\)" "$log" || fail "cars-dunk: the run logged errors"
for scene in Kolca DunBall; do
    expect_file "$cd_out/frame-*-scene-$scene.png" "cars-dunk: the load of '$scene'"
done
[ "$(compgen -G "$cd_out/frame-*-scene-MiniGame.png" | wc -l)" -ge 3 ] || fail "cars-dunk: a game did not return to the menu"
for shot in cd-menu cars-start cars-run cars-offer cars-sure cars-over menu-after-cars dunk-start dunk-run dunk-over menu-after-dunk; do
    expect_file "$cd_out/$shot.png" "cars-dunk screenshot '$shot'"
done
check_pngs "$cd_out" || fail "cars-dunk: a screenshot is blank or unreadable"
rm -rf "$profile"
