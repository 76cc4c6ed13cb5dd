# Sourced by smoke.sh. The hub's panels by script (.ci/scripts/hub.script), from a fresh profile: each panel opened
# and closed, the like and share rewards, the wheel spun and collected, and Leave on the quit panel, which must end
# the run the normal way (exit 0, no error, the store committed).
shots="$out/hub-screenshots"
profile="$(mktemp -d)"
note "hub: --scene Main --fixed-step --frames 2600 --script .ci/scripts/hub.script --screenshots $shots"
code="$(run_game hub --scene Main --fixed-step --frames 2600 --script "$root/.ci/scripts/hub.script" --screenshots "$shots" --data-dir "$profile")"
[ "$code" -eq 0 ] || { tail -n 30 "$out/hub.out" >&2; fail "hub exited with $code"; }
cp "$profile/state/vorna.log" "$out/hub-vorna.log"
grep -q "0 error(s)" "$profile/state/vorna.log" || fail "hub: the run logged an error"
if grep -q "Quit after 2600 frames" "$profile/state/vorna.log"; then fail "hub: Leave on the quit panel did not end the run"; fi
expect_shots hub "$shots" daily daily-collected side-menu settings settings-daily like like-check gem share quit \
                          quit-closed gift-box gift-panel video-modal wheel wheel-spinning wheel-prize wheel-collected \
                          cross-promotion home-after-cross
if command -v sqlite3 >/dev/null; then
    stored="$(sqlite3 "$profile/data/prefs.db" "SELECT group_concat(key || '=' || value, ' ') FROM prefs WHERE key IN ('liked', 'shared', 'kliknuto0') ORDER BY key;")"
    note "hub: stored $stored"
    [ "$stored" = "kliknuto0=1 liked=1 shared=1" ] || fail "hub: expected the daily, like and share rewards stored as taken, found '$stored'"
fi
rm -rf "$profile"
