# Sourced by smoke.sh. The circle game and the bubble match-three (.ci/scripts/circle-bubble.script): each from the
# menu through a run to its end and back to the menu.
cb="$out/circle-bubble"
profile="$(mktemp -d)"
note "circle-bubble: --scene MiniGame --script .ci/scripts/circle-bubble.script"
code="$(run_game circle-bubble --scene MiniGame --frames 4200 --fixed-step --script "$root/.ci/scripts/circle-bubble.script" --screenshots "$cb" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/circle-bubble.out" >&2; fail "circle-bubble: the run exited with $code"; }
log="$profile/state/vorna.log"
cp "$log" "$out/circle-bubble-vorna.log"
grep -q "Script circle-bubble.script quits" "$log" || fail "circle-bubble: the script did not run to its end"
grep -qE "Quit after [0-9]+ frames, 0 error\(s\)" "$log" || fail "circle-bubble: the run logged errors"
for scene in Circle Bubble; do
    expect_file "$cb/frame-*-scene-$scene.png" "circle-bubble: the load of '$scene'"
done
[ "$(compgen -G "$cb/frame-*-scene-MiniGame.png" | wc -l)" -ge 3 ] || fail "circle-bubble: a game did not return to the menu"
for shot in cb-menu circle-start circle-run circle-over menu-after-circle bubble-start bubble-run bubble-hint bubble-over menu-after-bubble; do
    expect_file "$cb/$shot.png" "circle-bubble screenshot '$shot'"
done
check_pngs "$cb" || fail "circle-bubble: a screenshot is blank or unreadable"
rm -rf "$profile"
