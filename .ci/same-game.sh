#!/usr/bin/env bash
# Plays the same seeded levels headless with two builds of the game and fails when their reports differ in anything
# but the members that measure the machine (times, allocation, memory).
# Usage: .ci/same-game.sh GAME_A GAME_B   (each an executable taking the game's options)
set -eu
[ $# -eq 2 ] || { echo "usage: $0 GAME_A GAME_B" >&2; exit 2; }
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
status=0
for run in "1 CookingScene" "21 CookingTable2"; do
  level=${run% *} scene=${run#* }
  for side in a b; do
    game=$1; [ "$side" = b ] && game=$2
    HOME="$work" "$game" --headless --autoplay --scene "$scene" --level "$level" --seed 7 \
      --frames 36000 --mute --save-dir "$work/save-$side-$level" --report "$work/$side-$level.json" >"$work/$side-$level.log" 2>&1 \
      || { echo "same-game: $game failed on level $level:" >&2; tail -20 "$work/$side-$level.log" >&2; exit 1; }
    grep -vE '"[a-z_0-9]*(wall|alloc|memory|_ms|_seconds)[a-z_0-9]*":' "$work/$side-$level.json" | sed 's/,$//' >"$work/$side-$level.kept"
  done
  if diff -u "$work/a-$level.kept" "$work/b-$level.kept" >"$work/diff-$level"; then
    echo "same-game: level $level plays the same ($(grep -c . "$work/a-$level.kept") members)"
  else
    echo "same-game: level $level plays differently:" >&2; cat "$work/diff-$level" >&2; status=1
  fi
done
exit $status
