# Sourced by smoke.sh. The make-up table by script (.ci/scripts/makeup.script), from a fresh profile: the home's
# make-up button, the mouth, cheeks, eyes and lashes painted, a lipstick bought for coins, and the back key home. The
# painted colours must be stored and shown on the pet in the home.
shots="$out/makeup-screenshots"
profile="$(mktemp -d)"
note "makeup: --scene Main --fixed-step --frames 700 --script .ci/scripts/makeup.script --screenshots $shots"
code="$(run_game makeup --scene Main --fixed-step --frames 700 --script "$root/.ci/scripts/makeup.script" --screenshots "$shots" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/makeup.out" >&2; fail "makeup exited with $code"; }
cp "$profile/state/vorna.log" "$out/makeup-vorna.log"
grep -q "0 error(s)" "$profile/state/vorna.log" || fail "makeup: the run logged an error"
expect_shots makeup "$shots" home-before shop mouth-tools mouth-painting cheek-painting eye-painting buy-panel bought \
                             home-painted
if command -v sqlite3 >/dev/null; then
    painted="$(sqlite3 "$profile/data/prefs.db" "SELECT count(*) FROM prefs WHERE key LIKE '%sminkaalpha' AND CAST(value AS REAL) > 0;")"
    bought="$(sqlite3 "$profile/data/prefs.db" "SELECT group_concat(key || '=' || value, ' ') FROM prefs WHERE key IN ('SnimanjeK1', 'Coin') ORDER BY key;")"
    note "makeup: $painted face parts painted; stored $bought"
    [ "$painted" -ge 4 ] || fail "makeup: expected at least four painted face parts, found $painted"
    [ "$bought" = "Coin=55 SnimanjeK1=1" ] || fail "makeup: expected the second lipstick bought for 20 of 75 coins, found '$bought'"
fi
rm -rf "$profile"
