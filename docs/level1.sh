#!/usr/bin/env bash
# Shoots level 1 at three moments of a bot's game (the start, after 5 minutes, after every pad is
# paid) at 540x960 and 1280x720 into docs/level1/<size>/. The bot plays headless up to the moment,
# then the window opens on that save and the bot plays on while the beach fills.
# Needs a display; without one it runs itself under xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/.."

source docs/window-shots.sh

for moment in start:0 five-minutes:300 end:1200; do
    name=${moment%%:*}
    seconds=${moment##*:}
    rm -rf "$data/$name"
    if (( seconds > 0 )); then
        game --headless --autoplay --seed 1 --seconds "$seconds" --data-dir "$data/$name" --report /dev/null
    fi
    for size in 540x960 1280x720; do
        mkdir -p "docs/level1/$size"
        rm -rf "$data/run" && cp -r "$data/$name" "$data/run" 2>/dev/null || mkdir -p "$data/run"
        script="$data/script.txt"
        {
            echo "0.0 resize ${size%x*} ${size#*x}"
            # A fresh game waits on its title; a saved one is past it with the bot.
            if (( seconds == 0 )); then echo "1.5 tap 20 20"; echo "6.0 screenshot docs/level1/$size/$name.png"; echo "6.5 quit";
            else echo "25.0 screenshot docs/level1/$size/$name.png"; echo "25.5 quit"; fi
        } > "$script"
        echo "$name ($size)"
        if (( seconds == 0 )); then game --input "$script" --data-dir "$data/run" --report /dev/null
        else game --autoplay --input "$script" --data-dir "$data/run" --report /dev/null; fi
        [[ -s "docs/level1/$size/$name.png" ]] || { echo "missing: docs/level1/$size/$name.png" >&2; exit 1; }
    done
done
echo "done: docs/level1/*/"
