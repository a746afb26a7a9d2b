#!/bin/bash
# Makes the README's screenshots in docs/screenshots/: the kitchen mid-level, the level map, a passed level.
# Each is a real frame of the game's window (under Xvfb when there is no display), each in a fresh save folder.
set -euo pipefail
cd "$(dirname "$0")"
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" "$@"; fi

dotnet build src/Sizzle.Desktop -c Release -nologo -v q
out=docs/screenshots
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

shot() { # name frames options...
    local name=$1 frames=$2
    shift 2
    mkdir -p "$work/$name"
    dotnet src/Sizzle.Desktop/bin/Release/net10.0/Sizzle.Desktop.dll --window 1280x720 --mute --seed 3 \
        --save-dir "$work/$name" --frames "$frames" --screenshot "$out/$name.png" "$@"
    echo "$out/$name.png"
}

shot kitchen 1000 --scene CookingScene --level 2 --autoplay
shot map 150 --scene 2LevelSelection
shot level-passed 150 --scene DevPanel-LevelPass --level 2
