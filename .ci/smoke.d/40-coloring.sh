# The coloring book: .ci/scripts/coloring.script waits out the splash, looks at the picture gallery and a locked
# picture's offers, opens the cat and paints it with each tool, undoes back to the bare picture, zooms, goes back;
# then paints, saves, keeps the picture in the pictures folder, reopens it from the artwork gallery, opens the delete
# confirmation and the settings, and walks back with Escape to the exit dialog: exit code 0, no error logged, a
# screenshot of each step, the saved artwork in the data folder and the kept picture in the pictures folder.
shots="$out/coloring-screenshots"
profile="$(mktemp -d)"
note "coloring: --scene Coloring --fixed-step --frames 1500 --script .ci/scripts/coloring.script --screenshots $shots"
code="$(run_game coloring --scene Coloring --fixed-step --frames 1500 --script "$root/.ci/scripts/coloring.script" --screenshots "$shots" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/coloring.out" >&2; fail "coloring exited with $code"; }
cp "$profile/state/vorna.log" "$out/coloring-vorna.log"
grep -q "0 error(s)" "$profile/state/vorna.log" || fail "coloring logged an error"
for shot in splash gallery locked offers opened bucket spray marker brush pattern eraser undone zoomed zoomed-out \
    sprung-back back saved kept artwork item reopened delete settings exit gallery-again; do
    expect_file "$shots/$shot.png" "coloring screenshot '$shot'"
done
expect_file "$profile/data/files/0coloringPictureedit0.png" "the saved artwork"
expect_file "$profile/pictures/0coloringPictureedit0*.png" "the picture kept in the pictures folder"
check_pngs "$shots" || fail "coloring: a screenshot is blank or unreadable"
rm -rf "$profile"
