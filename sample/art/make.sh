#!/usr/bin/env bash
# Makes every picture, sound, model and film of the sample game again from the sources in this folder.
# Needs python3, rsvg-convert (librsvg2-bin), ImageMagick, sox and ffmpeg (with libmp3lame and libx264).
set -euo pipefail
cd "$(dirname "$0")"
python3 ui.py
python3 cards.py
python3 backgrounds.py
python3 map.py
python3 particles.py
python3 skeleton.py
python3 model.py
python3 town.py
python3 sound.py
./film.sh
