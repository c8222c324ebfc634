"""Particle textures: white, so that a particle's colour tints them; each picture is one whole texture."""
import os
import subprocess
from sheet import *

TEXTURES = {
    "fx_dot": svg(64, 64, f'''
<defs>{rgrad("d", (0, "#FFFFFF", 1), (0.35, "#FFFFFF", 0.6), (1, "#FFFFFF", 0))}</defs>
<circle cx="32" cy="32" r="32" fill="url(#d)"/>'''),
    "fx_spark": svg(64, 64, f'''
<defs>{rgrad("d", (0, "#FFFFFF", 0.7), (1, "#FFFFFF", 0))}</defs>
<circle cx="32" cy="32" r="20" fill="url(#d)"/>
<path d="M32 2 Q34.5 29.5 62 32 Q34.5 34.5 32 62 Q29.5 34.5 2 32 Q29.5 29.5 32 2 Z" fill="#FFFFFF"/>'''),
    "fx_ring": svg(64, 64, f'''
<defs>{rgrad("d", (0, "#FFFFFF", 0), (0.72, "#FFFFFF", 0), (0.86, "#FFFFFF", 1), (1, "#FFFFFF", 0))}</defs>
<circle cx="32" cy="32" r="32" fill="url(#d)"/>'''),
}

if __name__ == "__main__":
    out = os.path.join(HERE, "..", "effect", "levelup")
    os.makedirs(out, exist_ok=True)
    os.makedirs(os.path.join(HERE, "svg", "fx"), exist_ok=True)
    for name, text in TEXTURES.items():
        path = os.path.join(HERE, "svg", "fx", name + ".svg")
        open(path, "w").write(text)
        subprocess.run(["rsvg-convert", "-o", "/tmp/" + name + ".png", path], check=True)
        subprocess.run(["convert", "/tmp/" + name + ".png", "-strip", "-define", "png:compression-level=9",
                        "PNG32:" + os.path.join(out, name + ".png")], check=True)
