# Sourced by smoke.sh. The care scenes by script (.ci/scripts/care.script), from a fresh profile: the kitchen's
# empty plate opens the supermarket, an apple is bought for 5 of the first 50 coins and lands in the kitchen; the
# bath opens the shower view, the soap raises foam and the shower rinses it; the sink opens the hand washing, which
# pays 3 coins. Exit code 0, no error logged, a screenshot of each step, and the stored coins and stock.
shots="$out/care-screenshots"
profile="$(mktemp -d)"
note "care: --scene Main --fixed-step --frames 1380 --script .ci/scripts/care.script --screenshots $shots"
code="$(run_game care --scene Main --fixed-step --frames 1380 --script "$root/.ci/scripts/care.script" --screenshots "$shots" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/care.out" >&2; fail "care exited with $code"; }
cp "$profile/state/vorna.log" "$out/care-vorna.log"
grep -q "Quit after 1380 frames, 0 error(s)" "$profile/state/vorna.log" || fail "care: the run logged an error or did not quit cleanly"
expect_shots care "$shots" kitchen-empty market-select market-page market-flying market-bought market-potions \
                           kitchen-stocked wc shower soaping foam showering rinsed hands hands-soaping hands-faucet \
                           hands-rinsing hands-paid home-again
if command -v sqlite3 >/dev/null; then
    stored="$(sqlite3 "$profile/data/prefs.db" "SELECT group_concat(key || '=' || value, ' ') FROM prefs WHERE key IN ('Coin', 'foodbuyed00') ORDER BY key;")"
    note "care: stored $stored"
    # 50 coins and the first daily reward of 25, less 5 for the apple, plus 3 for the wash; the apple was bought.
    grep -q "Coin=73" <<<"$stored" || fail "care: expected 73 coins after the reward, the purchase and the wash, found '$stored'"
    grep -q "foodbuyed00=1" <<<"$stored" || fail "care: expected one apple in stock, found '$stored'"
fi
rm -rf "$profile"
