# Sourced by smoke.sh. The first start on a fresh profile (no --scene): the splash goes to the intro and the tutorial,
# which .ci/scripts/tutorial.script plays through (name typed on the keyboard, birth year, greeting, WC and bath,
# kitchen, lamp, petting, level-up) into the home. Exit code 0, no error logged, a screenshot of each step, the home
# reached with 80 coins and level 2; then a second start on the same profile goes straight home.
shots="$out/tutorial-screenshots"
profile="$(mktemp -d)"
note "tutorial: --fixed-step --frames 3000 --script .ci/scripts/tutorial.script --screenshots $shots --data-dir $profile"
code="$(run_game tutorial --fixed-step --frames 3000 --script "$root/.ci/scripts/tutorial.script" --screenshots "$shots" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/tutorial.out" >&2; fail "tutorial exited with $code"; }
cp "$profile/state/vorna.log" "$out/tutorial-vorna.log"
grep -q "Quit after 3000 frames, 0 error(s)" "$profile/state/vorna.log" || fail "tutorial: the run logged an error or did not quit cleanly"
for scene in PreTutorial Tutorial Main; do
    ls "$shots"/frame-*-scene-"$scene".png >/dev/null 2>&1 || fail "tutorial: the scene '$scene' was never reached"
done
expect_shots tutorial "$shots" splash intro intro-tap intro-tapped name name-typed age greeting greeting-done wc \
                               shower soaping foam showering washed kitchen fed bedroom asleep awake petting level-up \
                               home
if command -v sqlite3 >/dev/null; then
    stored="$(sqlite3 "$profile/data/prefs.db" "SELECT group_concat(key || '=' || value, ' ') FROM prefs WHERE key IN ('Coin', 'Level', 'nameCharacter', 'age') ORDER BY key;")"
    note "tutorial: stored $stored"
    grep -q "Coin=80" <<<"$stored" || fail "tutorial: expected 80 coins at the end, found '$stored'"
    grep -q "Level=2" <<<"$stored" || fail "tutorial: expected level 2 at the end, found '$stored'"
    grep -q "nameCharacter=Mimi" <<<"$stored" || fail "tutorial: expected the typed name, found '$stored'"
    grep -q "age=1997" <<<"$stored" || fail "tutorial: expected the birth year 1997, found '$stored'"
fi

again="$out/tutorial-again-screenshots"
note "tutorial: a second start on the same profile, --fixed-step --frames 300"
code="$(run_game tutorial-again --fixed-step --frames 300 --screenshots "$again" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/tutorial-again.out" >&2; fail "tutorial: the second start exited with $code"; }
ls "$again"/frame-*-scene-Main.png >/dev/null 2>&1 || fail "tutorial: the second start did not go home"
ls "$again"/frame-*-scene-PreTutorial.png >/dev/null 2>&1 && fail "tutorial: the second start went through the intro again"
check_pngs "$again" || fail "tutorial: a screenshot of the second start is blank or unreadable"
rm -rf "$profile"
