# shellcheck shell=bash
# Sourced by smoke.sh. The cache of generated art and sound (.ci/scripts/gencache.script, every room), three starts
# of fresh profiles that differ only in their cache folder:
#   a. cold: an empty cache; nothing is read, what is made is written;
#   b. warm: a's cache copied in; most pictures and sounds are read, and every screenshot is byte for byte a's;
#   c. damaged: a's cache with every file cut short; nothing is taken from it, the run is clean, the screenshots are
#      a's again, and the files are written whole once more.

gencache_run() { # name, profile
    local name="$1" profile="$2" code
    code="$(run_game "gencache-$name" --scene Main --fixed-step --frames 400 --script "$root/.ci/scripts/gencache.script" --screenshots "$out/gencache-$name" --data-dir "$profile")"
    [ "$code" -eq 0 ] || { tail -n 30 "$out/gencache-$name.out" >&2; fail "gencache: run '$name' exited with $code"; }
    cp "$profile/state/vorna.log" "$out/gencache-$name-vorna.log"
    grep -q ", 0 error(s)" "$profile/state/vorna.log" || fail "gencache: run '$name' logged errors"
    check_pngs "$out/gencache-$name" || fail "gencache: a screenshot of run '$name' is blank or unreadable"
}

gencache_read() { # log: number of entries read
    sed -nE 's/.*Generated cache: ([0-9]+) read in.*/\1/p' "$1" | tail -n 1
}

gencache_same() { # run name
    local shot
    for shot in living kitchen wc bedroom; do
        expect_file "$out/gencache-$1/$shot.png" "gencache: screenshot '$shot' of run '$1'"
        cmp -s "$out/gencache-cold/$shot.png" "$out/gencache-$1/$shot.png" || fail "gencache: screenshot '$shot' of run '$1' differs from the cold run's"
    done
}

cold="$(mktemp -d)" warm="$(mktemp -d)" damaged="$(mktemp -d)"
note "gencache: --scene Main --fixed-step --frames 400 --script .ci/scripts/gencache.script, cold, warm and damaged cache"
gencache_run cold "$cold"
[ "$(gencache_read "$cold/state/vorna.log")" = 0 ] || fail "gencache: the cold run read from an empty cache"
entries=$(find "$cold/cache" -name '*.vgen' | wc -l)
[ "$entries" -ge 100 ] || fail "gencache: the cold run wrote only $entries entries"

cp -r "$cold/cache" "$warm/cache"
gencache_run warm "$warm"
read=$(gencache_read "$warm/state/vorna.log")
[ "$read" -ge 100 ] || fail "gencache: the warm run read only $read entries"
gencache_same warm

cp -r "$cold/cache" "$damaged/cache"
find "$damaged/cache" -name '*.vgen' -exec truncate -s -9 {} +
gencache_run damaged "$damaged"
[ "$(gencache_read "$damaged/state/vorna.log")" = 0 ] || fail "gencache: the damaged run took a cut file"
gencache_same damaged
# Entries made quicker than a read would take are not written, and which those are varies with the machine's load,
# so some may stay cut; the costly ones (the largest is a music loop) must be whole again.
cut=0
for f in "$cold"/cache/*.vgen; do
    g="$damaged/cache/$(basename "$f")"
    [ "$(stat -c %s "$f")" = "$(stat -c %s "$g")" ] || cut=$((cut + 1))
done
[ "$cut" -le $((entries / 3)) ] || fail "gencache: the damaged run left $cut of $entries entries cut"
largest="$(find "$cold/cache" -name '*.vgen' -printf '%s %f\n' | sort -n | tail -n 1 | cut -d' ' -f2)"
[ "$(stat -c %s "$cold/cache/$largest")" = "$(stat -c %s "$damaged/cache/$largest")" ] || fail "gencache: the largest entry was not written again"
note "gencache: cold wrote $entries entries, warm read $read, the damaged cache was ignored and rewritten ($cut left cut); screenshots identical"
