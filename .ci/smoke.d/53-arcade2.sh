# Sourced by smoke.sh. The second arcade set as a player tries it (.ci/scripts/arcade2.script): each game from the
# menu through a run to its game over, and the menu again, which banks the coins they left pending.
arcade2="$out/arcade2"
profile="$(mktemp -d)"
note "arcade2: --scene MiniGame --script .ci/scripts/arcade2.script"
code="$(run_game arcade2 --scene MiniGame --frames 12000 --fixed-step --script "$root/.ci/scripts/arcade2.script" --screenshots "$arcade2" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/arcade2.out" >&2; fail "arcade2: the run exited with $code"; }
log="$profile/state/vorna.log"
cp "$log" "$out/arcade2-vorna.log"
grep -q "Script arcade2.script quits" "$log" || fail "arcade2: the script did not run to its end"
grep -qE "Quit after [0-9]+ frames, 0 error\(s\)" "$log" || fail "arcade2: the run logged errors"
for scene in SpaceShooter ChillySki; do
    expect_file "$arcade2/frame-*-scene-$scene.png" "arcade2: the load of '$scene'"
done
[ "$(compgen -G "$arcade2/frame-*-scene-MiniGame.png" | wc -l)" -ge 3 ] || fail "arcade2: a game did not return to the menu"
for shot in menu space-start space-run space-pause space-over menu-after-space ski-start ski-run ski-over menu-after-ski; do
    expect_file "$arcade2/$shot.png" "arcade2 screenshot '$shot'"
done
check_pngs "$arcade2" || fail "arcade2: a screenshot is blank or unreadable"
rm -rf "$profile"
