#!/usr/bin/env bash
# Shoots every screen of the game at 540x960, 1280x720 and 320x240 into docs/screens/<size>/ by
# playing docs/screens/<shape>.txt into the window with --input, each from a new game.
# Needs a display; without one it runs itself under xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/.."

source docs/window-shots.sh

for shape in portrait landscape small; do
    script="docs/screens/$shape.txt"
    size=$(awk '$2 == "resize" { print $3 "x" $4; exit }' "$script")
    rm -rf "docs/screens/$size" "$data/$shape"
    mkdir -p "docs/screens/$size"
    echo "$shape ($size)"
    game --input "$script" --data-dir "$data/$shape" --report "$data/$shape.json"
    for shot in $(awk '$2 == "screenshot" { print $3 }' "$script"); do
        [[ -s "$shot" ]] || { echo "missing: $shot" >&2; exit 1; }
    done
    if ! grep -q '"errorsLogged": 0' "$data/$shape.json"; then
        echo "$shape: the run logged errors:" >&2
        grep -i error "$data/$shape/shoreline.log" >&2 || true
        exit 1
    fi
done
echo "done: docs/screens/*/"
