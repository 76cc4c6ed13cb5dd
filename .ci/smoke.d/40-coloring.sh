# The coloring book: .ci/scripts/coloring.script opens the cat and paints it with each tool, undoes back to the
# bare picture, zooms with the wheel and goes back to the pictures: exit code 0, no error logged, a screenshot of
# each tool's result, the undo snapshots in the data folder's undoStack.
shots="$out/coloring-screenshots"
profile="$(mktemp -d)"
note "coloring: --scene Coloring --fixed-step --frames 700 --script .ci/scripts/coloring.script --screenshots $shots"
code="$(run_game coloring --scene Coloring --fixed-step --frames 700 --script "$root/.ci/scripts/coloring.script" --screenshots "$shots" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/coloring.out" >&2; fail "coloring exited with $code"; }
cp "$profile/state/vorna.log" "$out/coloring-vorna.log"
grep -q "0 error(s)" "$profile/state/vorna.log" || fail "coloring logged an error"
for shot in picker opened bucket spray marker brush pattern eraser undone zoomed zoomed-out sprung-back back; do
    expect_file "$shots/$shot.png" "coloring screenshot '$shot'"
done
check_pngs "$shots" || fail "coloring: a screenshot is blank or unreadable"
rm -rf "$profile"
