# Sourced by smoke.sh. Decoration mode and the photo studio by script (.ci/scripts/decor.script), from a fresh
# profile: the heart rug is bought for 60 of the first 75 coins and used in the living room; the studio takes a
# photo with the flash, which lands in the profile's pictures folder as a PNG. Exit code 0, no error logged, a
# screenshot of each step, a real picture saved, and the stored rug and coins.
shots="$out/decor-screenshots"
profile="$(mktemp -d)"
note "decor: --scene Main --fixed-step --frames 700 --script .ci/scripts/decor.script --screenshots $shots"
code="$(run_game decor --scene Main --fixed-step --frames 700 --script "$root/.ci/scripts/decor.script" --screenshots "$shots" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/decor.out" >&2; fail "decor exited with $code"; }
cp "$profile/state/vorna.log" "$out/decor-vorna.log"
grep -q "Quit after 700 frames, 0 error(s)" "$profile/state/vorna.log" || fail "decor: the run logged an error or did not quit cleanly"
expect_shots decor "$shots" living decor-open decor-locked decor-preview decor-bought decorated studio studio-pose \
                            studio-flash photo-preview home-again
expect_file "$profile/pictures/*.png" "saved photo"
mkdir -p "$out/decor-photos"
cp "$profile"/pictures/*.png "$out/decor-photos/"
check_pngs "$out/decor-photos" || fail "decor: the saved photo is blank or unreadable"
if command -v sqlite3 >/dev/null; then
    stored="$(sqlite3 "$profile/data/prefs.db" "SELECT group_concat(key || '=' || value, ' ') FROM prefs WHERE key IN ('Coin', 'carpetbuy4', 'carpetselect') ORDER BY key;")"
    note "decor: stored $stored"
    grep -q "Coin=15" <<<"$stored" || fail "decor: expected 15 coins after the rug, found '$stored'"
    grep -q "carpetbuy4=1" <<<"$stored" || fail "decor: expected the heart rug bought, found '$stored'"
    grep -q "carpetselect=4" <<<"$stored" || fail "decor: expected the heart rug chosen, found '$stored'"
fi
rm -rf "$profile"
