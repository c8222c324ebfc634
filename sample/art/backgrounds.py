"""The home and collection backgrounds: small pictures, drawn scaled up like the launcher's."""
import os
import subprocess
from sheet import *

W, H = 320, 180

HOME = svg(W, H, f'''
<defs>{vgrad("sky", (0, INK2), (1, INK0))}{rgrad("sun", (0, ACCENT, 0.45), (1, ACCENT, 0), r=0.5)}</defs>
<rect width="{W}" height="{H}" fill="url(#sky)"/>
<circle cx="236" cy="58" r="90" fill="url(#sun)"/>
<circle cx="236" cy="58" r="22" fill="{ACCENT}" opacity="0.35"/>
<g fill="{PARCH}" opacity="0.5"><circle cx="40" cy="22" r="0.9"/><circle cx="92" cy="40" r="0.7"/><circle cx="140" cy="16" r="1"/>
<circle cx="180" cy="34" r="0.6"/><circle cx="300" cy="20" r="0.8"/><circle cx="20" cy="60" r="0.6"/><circle cx="118" cy="66" r="0.7"/></g>
<path d="M0 120 L30 96 L58 112 L96 80 L130 106 L160 92 L200 116 L238 88 L276 108 L320 90 V180 H0 Z" fill="#22324A"/>
<path d="M0 138 Q60 118 120 132 T240 128 T320 124 V180 H0 Z" fill="#1A2738"/>
<g fill="#141C27">
<rect x="70" y="104" width="10" height="34"/><path d="M68 104 L75 94 L82 104 Z"/>
<rect x="82" y="114" width="26" height="24"/><rect x="108" y="98" width="12" height="40"/><path d="M106 98 L114 86 L122 98 Z"/>
<rect x="122" y="118" width="18" height="20"/></g>
<g fill="{GOLD}" opacity="0.7"><rect x="74" y="112" width="2" height="3"/><rect x="112" y="106" width="2" height="3"/><rect x="92" y="122" width="2" height="3"/></g>
<path d="M0 156 Q80 144 160 152 T320 150 V180 H0 Z" fill="#111822"/>
<rect x="8" y="8" width="303" height="163" fill="none" stroke="{PARCH}" stroke-opacity="0.2"/>
''')

COLLECTION = svg(W, H, f'''
<defs>{vgrad("sky", (0, "#24344A"), (1, INK0))}{rgrad("lamp", (0, GOLD, 0.28), (1, GOLD, 0), r=0.5)}
<pattern id="tiles" width="20" height="20" patternUnits="userSpaceOnUse">
<path d="M10 1 L19 10 L10 19 L1 10 Z" fill="none" stroke="{PARCH}" stroke-opacity="0.06"/></pattern></defs>
<rect width="{W}" height="{H}" fill="url(#sky)"/>
<rect width="{W}" height="{H}" fill="url(#tiles)"/>
<ellipse cx="160" cy="20" rx="170" ry="90" fill="url(#lamp)"/>
<g fill="#0F151E" opacity="0.55"><rect x="0" y="60" width="320" height="4"/><rect x="0" y="118" width="320" height="4"/></g>
<g fill="{INK3}" fill-opacity="0.4" stroke="{PARCH}" stroke-opacity="0.18">
<rect x="22" y="34" width="18" height="26" rx="2" transform="rotate(-6 31 60)"/><rect x="44" y="31" width="18" height="29" rx="2"/>
<rect x="66" y="36" width="17" height="24" rx="2" transform="rotate(8 74 60)"/><rect x="236" y="35" width="18" height="25" rx="2" transform="rotate(-8 245 60)"/>
<rect x="258" y="31" width="18" height="29" rx="2"/><rect x="280" y="34" width="18" height="26" rx="2" transform="rotate(5 289 60)"/>
<rect x="30" y="92" width="18" height="26" rx="2"/><rect x="52" y="94" width="18" height="24" rx="2" transform="rotate(10 61 118)"/>
<rect x="252" y="94" width="18" height="24" rx="2" transform="rotate(-10 261 118)"/><rect x="274" y="90" width="18" height="28" rx="2"/></g>
<g fill="{GOLD}" opacity="0.35"><circle cx="53" cy="45" r="3"/><circle cx="267" cy="45" r="3"/><circle cx="283" cy="104" r="3"/></g>
<path d="M0 150 H320 V180 H0 Z" fill="#0F151E" opacity="0.6"/>
<rect x="8" y="8" width="303" height="163" fill="none" stroke="{PARCH}" stroke-opacity="0.2"/>
''')

if __name__ == "__main__":
    out = os.path.join(HERE, "..", "ui", "bg")
    os.makedirs(out, exist_ok=True)
    os.makedirs(os.path.join(HERE, "svg", "bg"), exist_ok=True)
    for name, text in (("bg_home", HOME), ("bg_collection", COLLECTION)):
        path = os.path.join(HERE, "svg", "bg", name + ".svg")
        open(path, "w").write(text)
        subprocess.run(["rsvg-convert", "-o", "/tmp/" + name + ".png", path], check=True)
        subprocess.run(["convert", "/tmp/" + name + ".png", "-strip", "-define", "png:compression-level=9",
                        "PNG24:" + os.path.join(out, name + ".png")], check=True)
