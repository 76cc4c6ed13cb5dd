# Sourced by smoke.sh. The wardrobe by script (.ci/scripts/wardrobe.script), from a seeded level-6 profile with 2000
# coins: clothes, glasses, eyes and fur bought for coins, a hat bought early, star glasses granted for a video, every
# one worn; then a restart of the home from the same profile, which must show the pet in the same outfit. Exit code
# 0, no error logged, the screenshots, and the stored choices, owned flags and coins.
command -v sqlite3 >/dev/null || { note "installing sqlite3"; as_root apt-get install -y -qq --no-install-recommends sqlite3 >/dev/null; }
command -v sqlite3 >/dev/null || fail "wardrobe: sqlite3 is missing"
shots="$out/wardrobe-screenshots"
profile="$(mktemp -d)"
mkdir -p "$profile/data"
sqlite3 "$profile/data/prefs.db" "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY COLLATE BINARY, kind INTEGER NOT NULL, value) WITHOUT ROWID;
PRAGMA application_id = 1450144366; PRAGMA user_version = 1;
INSERT INTO prefs VALUES ('Level', 0, 6), ('LevelExp', 0, 10), ('Coin', 0, 2000), ('vreme', 2, '-8560991620854775808'), ('dayNumber', 0, 1);" \
    || fail "wardrobe: could not seed the profile"
note "wardrobe: --scene Main --fixed-step --frames 1700 --script .ci/scripts/wardrobe.script --screenshots $shots"
code="$(run_game wardrobe --scene Main --fixed-step --frames 1700 --script "$root/.ci/scripts/wardrobe.script" --screenshots "$shots" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/wardrobe.out" >&2; fail "wardrobe exited with $code"; }
cp "$profile/state/vorna.log" "$out/wardrobe-vorna.log"
grep -q "Quit after 1700 frames, 0 error(s)" "$profile/state/vorna.log" || fail "wardrobe: the run logged an error or did not quit cleanly"
expect_shots wardrobe "$shots" home wardrobe clothes-worn hat-locked buy-now buy-now-running hat-worn glasses-video \
                               glasses-worn dressed home-dressed
stored="$(sqlite3 "$profile/data/prefs.db" "SELECT group_concat(key || '=' || value, ' ') FROM (SELECT key, value FROM prefs WHERE key IN ('Clothes', 'Clothes2', 'Hats', 'Hats1', 'Glasses', 'Glasses1', 'Glasses2', 'Eyes', 'Eyes1', 'Fur', 'Fur1', 'Coin', 'saveRoom') ORDER BY key);")"
note "wardrobe: stored $stored"
[ "$stored" = "Clothes=2 Clothes2=1 Coin=1340 Eyes=1 Eyes1=1 Fur=1 Fur1=1 Glasses=2 Glasses1=1 Glasses2=1 Hats=1 Hats1=1 saveRoom=1" ] \
    || fail "wardrobe: expected the outfit, its owned flags and 1340 coins stored, found '$stored'"

note "wardrobe: restart into the home from the same profile"
code="$(run_game wardrobe-restart --scene Main --fixed-step --frames 90 --screenshots "$shots/restart" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/wardrobe-restart.out" >&2; fail "wardrobe restart exited with $code"; }
grep -q "Quit after 90 frames, 0 error(s)" "$profile/state/vorna.log" || fail "wardrobe: the restart logged an error"
check_pngs "$shots/restart" || fail "wardrobe: a restart screenshot is blank or unreadable"
rm -rf "$profile"
