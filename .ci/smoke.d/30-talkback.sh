# Sourced by smoke.sh. Talk-back without a microphone: a test recording written by the program is heard through
# --microphone-file; the pet listens, repeats it, then the recording room repeats it through the Helium voice and
# closes (.ci/scripts/talkback.script). The profile has talk-back switched on and its reward day stamped in 2100
# (no daily panel over the pet).
command -v sqlite3 >/dev/null || { note "installing sqlite3"; as_root apt-get install -y -qq --no-install-recommends sqlite3 >/dev/null; }
command -v sqlite3 >/dev/null || fail "talk-back: sqlite3 is missing"

talk="$out/talkback"
voice="$out/talkback-voice.wav"
profile="$(mktemp -d)"
mkdir -p "$profile/data"
dotnet "$dll" --write-test-voice "$voice" | sed 's/^/smoke:   /' || fail "talk-back: could not write the test voice"
sqlite3 "$profile/data/prefs.db" "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY COLLATE BINARY, kind INTEGER NOT NULL, value) WITHOUT ROWID;
PRAGMA application_id = 1450144366; PRAGMA user_version = 1;
INSERT INTO prefs VALUES ('recorderOn', 0, 1), ('askedForPremission', 0, 1),
  ('vreme', 2, '-8560991620854775808'), ('dayNumber', 0, 1);" || fail "talk-back: could not seed the profile"
note "talk-back: --microphone-file $voice --script .ci/scripts/talkback.script"
code="$(run_game talkback --skip-tutorial --frames 1250 --fixed-step --microphone-file "$voice" --script "$root/.ci/scripts/talkback.script" --screenshots "$talk" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/talkback.out" >&2; fail "talk-back: exited with $code"; }
cp "$profile/state/vorna.log" "$out/talkback-vorna.log"
rm -rf "$profile"
log="$out/talkback-vorna.log"
grep -q "Quit after 1250 frames, 0 error(s)" "$log" || fail "talk-back: no clean quit"
grep -qF "Microphone: hearing '$voice'" "$log" || fail "talk-back: the file was not used as the microphone"
repeats="$(grep -c "Talk-back: repeating a recording" "$log" || true)"
[ "$repeats" -ge 2 ] || fail "talk-back: the pet repeated $repeats time(s), not twice (home and recording room)"
note "talk-back: the pet listened and repeated $repeats times"
for shot in listening talking recording-room recording-room-listening recording-room-talking room-closed; do
    expect_file "$talk/$shot.png" "talk-back '$shot'"
done
check_pngs "$talk" || fail "talk-back: a screenshot is blank or unreadable"
