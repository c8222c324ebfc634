"""What the art scripts share: the palette, and packing SVG sprites into one picture with its sheet."""
import json
import os
import subprocess
import tempfile

INK0, INK1, INK2, INK3, INK4 = "#141C27", "#1C2838", "#2B3D54", "#3E5573", "#5B7594"
ACCENT, ACCENT_HI, ACCENT_LO = "#C2452D", "#E0673F", "#8E2F1E"
PARCH, PARCH_DIM = "#F4E9D0", "#D8C9A6"
GOLD, GOLD_HI, GOLD_LO = "#E8B04A", "#F6D488", "#A8741E"
SEA, SEA_HI, SEA_LO = "#4FA3C7", "#8FD0E8", "#2A6C8E"
LEAF, LEAF_HI, LEAF_LO = "#6FA85A", "#A7D27F", "#3F7A3A"
HERE = os.path.dirname(os.path.abspath(__file__))


def svg(w, h, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f'{body.strip()}\n</svg>\n')


def vgrad(id, *stops, x2=0, y2=1):
    parts = "".join(f'<stop offset="{o}" stop-color="{c}"/>' for o, c in stops)
    return f'<linearGradient id="{id}" x1="0" y1="0" x2="{x2}" y2="{y2}">{parts}</linearGradient>'


def rgrad(id, *stops, cx=0.5, cy=0.5, r=0.5):
    parts = "".join(f'<stop offset="{o}" stop-color="{c}" stop-opacity="{a}"/>' for o, c, a in stops)
    return f'<radialGradient id="{id}" cx="{cx}" cy="{cy}" r="{r}">{parts}</radialGradient>'


def build(name, sprites, out_dir, width, pad=2, extra=None):
    """sprites: list of dicts with name, w, h, body and optional border [l, b, r, t] and pivot [x, y].
    Writes each sprite's SVG under svg/NAME/, and OUT_DIR/NAME.png with NAME.png.json beside it."""
    svg_dir = os.path.join(HERE, "svg", name)
    os.makedirs(svg_dir, exist_ok=True)
    os.makedirs(out_dir, exist_ok=True)
    x = y = row = 0
    placed = []
    # Tallest first, so that each shelf wastes little height; the sheet keeps the order given.
    for s in sorted(sprites, key=lambda s: -s["h"]):
        if x + s["w"] + pad * 2 > width:
            x, y, row = 0, y + row, 0
        placed.append((s, x + pad, y + pad))
        x += s["w"] + pad * 2
        row = max(row, s["h"] + pad * 2)
    height = y + row
    height = 1 << (height - 1).bit_length()
    cmd = ["convert", "-size", f"{width}x{height}", "xc:none"]
    tmp = tempfile.mkdtemp()
    cuts = []
    placed.sort(key=lambda p: sprites.index(p[0]))
    for s, px, py in placed:
        path = os.path.join(svg_dir, s["name"] + ".svg")
        with open(path, "w") as f:
            f.write(svg(s["w"], s["h"], s["body"]))
        png = os.path.join(tmp, s["name"] + ".png")
        subprocess.run(["rsvg-convert", "-w", str(s["w"]), "-h", str(s["h"]), "-o", png, path], check=True)
        cmd += [png, "-geometry", f"+{px}+{py}", "-composite"]
        cut = {"name": s["name"], "rect": [px, height - py - s["h"], s["w"], s["h"]]}
        if "pivot" in s:
            cut["pivot"] = s["pivot"]
        if "border" in s:
            cut["border"] = s["border"]
        cuts.append(cut)
    cmd += ["-strip", "-define", "png:compression-level=9", "PNG32:" + os.path.join(out_dir, name + ".png")]
    subprocess.run(cmd, check=True)
    sheet = {"pixelsPerUnit": 100, "filter": "bilinear", "wrap": "clamp"}
    if extra:
        sheet.update(extra)
    sheet["sprites"] = cuts
    with open(os.path.join(out_dir, name + ".png.json"), "w") as f:
        head = json.dumps({k: v for k, v in sheet.items() if k != "sprites"})[:-1]
        lines = ",\n".join("  " + json.dumps(c) for c in cuts)
        f.write(head + ', "sprites": [\n' + lines + "\n]}\n")
