# Sourced by smoke.sh. The home as a player sees it, in pictures: every room, the pet in each state (idle, blink,
# tail, fall, held food, eating, asleep, each need), the level-up panel, an emptied plate, and a restart into each
# room from the profile that the tour left behind (asleep in the bedroom, then each room with one need low).
command -v sqlite3 >/dev/null || { note "installing sqlite3"; as_root apt-get install -y -qq --no-install-recommends sqlite3 >/dev/null; }
command -v sqlite3 >/dev/null || fail "home look: sqlite3 is missing"

look="$out/home-look"
mkdir -p "$look"

look_db() { # profile, then SQL
    sqlite3 "$1/data/prefs.db" "$2" || fail "home look: could not seed $1/data/prefs.db"
}

look_run() { # name, profile, frames, then further arguments
    local name="$1" profile="$2" frames="$3"; shift 3
    local code
    # Straight into the home scene (as a restart reaches it after the splash), so the frame counts of the scripts
    # do not depend on the splash's length.
    code="$(run_game "look-$name" --scene Main --frames "$frames" --fixed-step --screenshots "$look/$name" --data-dir "$profile" "$@")"
    [ "$code" -eq 0 ] || { tail -n 30 "$out/look-$name.out" >&2; fail "home look: run '$name' exited with $code"; }
    cp "$profile/state/vorna.log" "$out/look-$name-vorna.log"
    grep -q "Quit after $frames frames, 0 error(s)" "$profile/state/vorna.log" || fail "home look: run '$name' did not quit cleanly"
}

# ---- the tour, from a seeded first start --------------------------------------------------------------------
tour="$(mktemp -d)"
mkdir -p "$tour/data"
look_db "$tour" "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY COLLATE BINARY, kind INTEGER NOT NULL, value) WITHOUT ROWID;
PRAGMA application_id = 1450144366; PRAGMA user_version = 1;
INSERT INTO prefs VALUES ('Level', 0, 1), ('LevelExp', 0, 78), ('Coin', 0, 50),
  ('foodbuyed00', 0, 1), ('foodbuyed10', 0, 1);"
note "home look: tour (.ci/scripts/home-tour.script)"
look_run tour "$tour" 1080 --script "$root/.ci/scripts/home-tour.script"
for shot in pet-idle pet-blink pet-tail pet-fall kitchen pet-held-food pet-eating levelup levelup-closed \
            kitchen-empty-plates wc bedroom pet-sleep sleep-buttons; do
    expect_file "$look/tour/$shot.png" "home look '$shot'"
done
grep -q "Level-up panel opened" "$out/look-tour-vorna.log" || fail "home look: the feeding did not open the level-up panel"
if grep -qE "Ovdeeee|TestShowerrrr|GiftAnimmm|FIrST START" "$out/look-tour-vorna.log"; then
    fail "home look: a debug line reached the log without --debug-log"
fi

# ---- restarts from the tour's profile ---------------------------------------------------------------------
restart() { # name, frames, SQL applied to a copy of the tour's profile
    local name="$1" frames="$2" sql="$3" profile
    profile="$(mktemp -d)"
    cp -r "$tour/data" "$profile/data"
    [ -z "$sql" ] || look_db "$profile" "$sql"
    note "home look: restart '$name'"
    look_run "restart-$name" "$profile" "$frames" --screenshot-every $((frames - 10))
    rm -rf "$profile"
}
restart asleep 90 ""
restart living-sad 290 "UPDATE prefs SET value = 0 WHERE key = 'sleepingNow'; UPDATE prefs SET value = 1 WHERE key = 'saveRoom';
  UPDATE prefs SET value = 0.2 WHERE key = 'lastHappinesLevel';"
restart kitchen-hungry 290 "UPDATE prefs SET value = 0 WHERE key = 'sleepingNow'; UPDATE prefs SET value = 2 WHERE key = 'saveRoom';
  UPDATE prefs SET value = 0.2 WHERE key = 'lastHungerLevel'; INSERT OR REPLACE INTO prefs VALUES ('foodbuyed00', 0, 2);"
restart wc-fidget 290 "UPDATE prefs SET value = 0 WHERE key = 'sleepingNow'; UPDATE prefs SET value = 3 WHERE key = 'saveRoom';
  UPDATE prefs SET value = 0.2 WHERE key = 'lastWcLevel';"
restart bedroom-drowsy 290 "UPDATE prefs SET value = 0 WHERE key = 'sleepingNow'; UPDATE prefs SET value = 4 WHERE key = 'saveRoom';
  UPDATE prefs SET value = 0.2 WHERE key = 'lastSleepLevel1';"
rm -rf "$tour"
for name in asleep living-sad kitchen-hungry wc-fidget bedroom-drowsy; do
    expect_file "$look/restart-$name/frame-00001-scene-Main.png" "restart '$name' at its first frame"
done
shots=0
for folder in "$look"/*/; do
    report="$(check_pngs "$folder")" || { echo "$report"; fail "home look: a screenshot in $folder is blank or unreadable"; }
    shots=$((shots + $(grep -c ': 1080x1920' <<<"$report")))
done
note "home look: $shots screenshots in $look"
