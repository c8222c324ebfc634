#!/usr/bin/env bash
# The opening film: three stills of our own art, slowly zoomed and cross-faded, 6 s at 640x360, H.264 in mp4.
# Run in this folder after cards.py and backgrounds.py; writes ../film/opening/opening.mp4.
set -euo pipefail
t=$(mktemp -d)
trap 'rm -rf "$t"' EXIT
out=../film/opening
mkdir -p "$out"

# A card: the portrait seen through the frame's window.
card() { # portrait frame output
  rsvg-convert "svg/portraits/$1.svg" -o "$t/p.png"
  rsvg-convert "svg/cards/$2.svg" -o "$t/f.png"
  convert -size 168x240 xc:none "$t/p.png" -geometry +12+12 -composite "$t/f.png" -composite "$3"
}
card hero_pyrrin frame_rare "$t/c1.png"
card hero_maelis frame_common "$t/c2.png"
card hero_bramblet frame_rare "$t/c3.png"
card hero_oswyn frame_epic "$t/c4.png"

# 1: the valley at night.
rsvg-convert -w 640 -h 360 svg/bg/bg_home.svg -o "$t/s1.png"

# 2: the four keepers.
rsvg-convert -w 640 -h 360 svg/bg/bg_collection.svg -o "$t/bg2.png"
convert "$t/bg2.png" \
  \( "$t/c1.png" -resize 120x171 \) -geometry +52+100 -composite \
  \( "$t/c2.png" -resize 120x171 \) -geometry +196+86 -composite \
  \( "$t/c3.png" -resize 120x171 \) -geometry +340+86 -composite \
  \( "$t/c4.png" -resize 120x171 \) -geometry +484+100 -composite "$t/s2.png"

# 3: the lantern keeper's card in a burst of light.
convert "$t/s1.png" -fill '#141C27' -colorize 45% \
  \( -size 440x440 radial-gradient:'#F6D488'-none -channel A -evaluate multiply 0.55 +channel \) -geometry +100-40 -compose over -composite \
  \( "$t/c4.png" -resize 168x240 \) -geometry +236+54 -composite "$t/s3.png"

ffmpeg -v error -y -loop 1 -t 2.5 -i "$t/s1.png" -loop 1 -t 2.5 -i "$t/s2.png" -loop 1 -t 2 -i "$t/s3.png" -filter_complex "
  [0]scale=1280:720,zoompan=z='1+0.0012*on':x='iw/2-iw/zoom/2':y='ih/2-ih/zoom/2':d=1:s=640x360:fps=24,trim=duration=2.5,fade=in:d=0.5[a];
  [1]scale=1280:720,zoompan=z='1.06-0.0008*on':x='iw/2-iw/zoom/2':y='ih/2-ih/zoom/2':d=1:s=640x360:fps=24,trim=duration=2.5[b];
  [2]scale=1280:720,zoompan=z='1+0.0015*on':x='iw/2-iw/zoom/2':y='ih/2-ih/zoom/2':d=1:s=640x360:fps=24,trim=duration=2,fade=out:st=1.5:d=0.5[c];
  [a][b]xfade=transition=fade:duration=0.5:offset=2[ab];[ab][c]xfade=transition=fade:duration=0.5:offset=4,format=yuv420p[v]" \
  -map "[v]" -c:v libx264 -profile:v main -preset veryslow -crf 30 -movflags +faststart -map_metadata -1 -fflags +bitexact "$out/opening.mp4"
