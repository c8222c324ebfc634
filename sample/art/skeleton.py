"""Tovi, the little hooded scout: the picture of its parts and its skeleton, with an idle, a wave and a hop."""
import json
import os
from sheet import *

SKIN = "#F5DCC4"
HOOD, HOOD_HI, HOOD_LO = SEA, SEA_HI, SEA_LO

PARTS = [
    dict(name="head", w=76, h=68, body=f'''
<defs>{vgrad("h", (0, HOOD_HI), (0.4, HOOD), (1, HOOD_LO))}</defs>
<path d="M10 40 Q4 8 30 4 Q38 0 46 4 Q72 8 66 40 Q70 58 56 64 Q38 70 20 64 Q6 58 10 40 Z" fill="url(#h)" stroke="{INK0}" stroke-width="2.5"/>
<path d="M46 4 Q58 -2 68 6 Q60 8 56 14 Z" fill="{HOOD_LO}" stroke="{INK0}" stroke-width="2" stroke-linejoin="round"/>
<ellipse cx="38" cy="40" rx="22" ry="20" fill="{SKIN}" stroke="{INK0}" stroke-width="2"/>
<path d="M16 34 Q22 16 38 16 Q54 16 60 34 Q50 26 38 26 Q26 26 16 34 Z" fill="{HOOD_LO}"/>
<ellipse cx="24" cy="48" rx="4.5" ry="2.5" fill="{ACCENT_HI}" opacity="0.5"/><ellipse cx="52" cy="48" rx="4.5" ry="2.5" fill="{ACCENT_HI}" opacity="0.5"/>
<path d="M34 52 Q38 55 42 52" stroke="{INK0}" stroke-width="2" fill="none" stroke-linecap="round"/>
'''),
    dict(name="eyes", w=32, h=14, body=f'''
<ellipse cx="6" cy="7" rx="4.5" ry="5.5" fill="{INK0}"/><ellipse cx="26" cy="7" rx="4.5" ry="5.5" fill="{INK0}"/>
<circle cx="7.5" cy="4.8" r="1.8" fill="#FFFFFF"/><circle cx="27.5" cy="4.8" r="1.8" fill="#FFFFFF"/>
'''),
    dict(name="eyes_shut", w=32, h=14, body=f'''
<path d="M2 7 Q6 10 10 7 M22 7 Q26 10 30 7" stroke="{INK0}" stroke-width="2.5" fill="none" stroke-linecap="round"/>
'''),
    dict(name="body", w=48, h=44, body=f'''
<defs>{vgrad("t", (0, PARCH), (1, PARCH_DIM))}</defs>
<path d="M10 4 Q24 0 38 4 L46 38 Q24 46 2 38 Z" fill="url(#t)" stroke="{INK0}" stroke-width="2.5" stroke-linejoin="round"/>
<rect x="5" y="26" width="38" height="6" fill="{ACCENT}" stroke="{INK0}" stroke-width="1.5"/>
<rect x="20" y="25" width="8" height="8" rx="1.5" fill="{GOLD}" stroke="{INK0}" stroke-width="1.5"/>
'''),
    dict(name="arm", w=16, h=30, body=f'''
<rect x="2" y="2" width="12" height="20" rx="6" fill="{PARCH_DIM}" stroke="{INK0}" stroke-width="2"/>
<circle cx="8" cy="23" r="5.5" fill="{SKIN}" stroke="{INK0}" stroke-width="2"/>
'''),
    dict(name="leg", w=18, h=26, body=f'''
<rect x="4" y="1" width="10" height="14" fill="{INK3}" stroke="{INK0}" stroke-width="2"/>
<path d="M2 14 H14 Q17 14 17 19 V24 H2 Z" fill="{GOLD_LO}" stroke="{INK0}" stroke-width="2" stroke-linejoin="round"/>
'''),
    dict(name="scarf", w=36, h=14, body=f'''
<path d="M34 3 Q20 1 8 4 L2 11 Q14 13 34 11 Z" fill="{ACCENT}" stroke="{INK0}" stroke-width="2" stroke-linejoin="round"/>
<path d="M8 4 L2 11" stroke="{ACCENT_LO}" stroke-width="2"/>
'''),
    dict(name="shadow", w=56, h=14, body=f'<ellipse cx="28" cy="7" rx="26" ry="6" fill="{INK0}" opacity="0.45"/>'),
]

# Skeleton units are the parts' pixels, y up, the origin between the feet.
BONES = [
    {"name": "root"},
    {"name": "hip", "parent": "root", "y": 22},
    {"name": "body", "parent": "hip", "length": 34},
    {"name": "head", "parent": "body", "y": 34, "length": 60},
    {"name": "arm_back", "parent": "body", "x": 19, "y": 30, "length": 24},
    {"name": "arm_front", "parent": "body", "x": -19, "y": 30, "length": 24},
    {"name": "scarf", "parent": "body", "x": 8, "y": 34, "length": 30},
    {"name": "leg_back", "parent": "hip", "x": 9},
    {"name": "leg_front", "parent": "hip", "x": -9},
]
SLOTS = [
    {"name": "shadow", "bone": "root", "attachment": "shadow", "color": "ffffffff"},
    {"name": "leg_back", "bone": "leg_back", "attachment": "leg", "color": "d8d8e0ff"},
    {"name": "arm_back", "bone": "arm_back", "attachment": "arm", "color": "d8d8e0ff"},
    {"name": "scarf", "bone": "scarf", "attachment": "scarf"},
    {"name": "leg_front", "bone": "leg_front", "attachment": "leg"},
    {"name": "body", "bone": "body", "attachment": "body"},
    {"name": "head", "bone": "head", "attachment": "head"},
    {"name": "eyes", "bone": "head", "attachment": "eyes"},
    {"name": "arm_front", "bone": "arm_front", "attachment": "arm"},
]
ATTACHMENTS = {
    "shadow": {"shadow": {"type": "region", "sprite": "shadow", "y": 0}},
    "leg_back": {"leg": {"type": "region", "sprite": "leg", "y": -11}},
    "leg_front": {"leg": {"type": "region", "sprite": "leg", "y": -11}},
    "arm_back": {"arm": {"type": "region", "sprite": "arm", "y": -11}},
    "arm_front": {"arm": {"type": "region", "sprite": "arm", "y": -11}},
    "scarf": {"scarf": {"type": "region", "sprite": "scarf", "x": 16, "y": -2}},
    "body": {"body": {"type": "region", "sprite": "body", "y": 16}},
    "head": {"head": {"type": "region", "sprite": "head", "y": 28}},
    "eyes": {"eyes": {"type": "region", "sprite": "eyes", "y": 25}, "eyes_shut": {"type": "region", "sprite": "eyes_shut", "y": 25}},
}


def rot(*pairs):
    return [{"time": t, "angle": a} for t, a in pairs]


def move(*triples):
    return [{"time": t, "x": x, "y": y} for t, x, y in triples]


ANIMATIONS = {
    "idle": {
        "bones": {
            "body": {"translate": move((0, 0, 0), (0.8, 0, -1.5), (1.6, 0, 0)),
                     "scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.8, "x": 1.03, "y": 0.97}, {"time": 1.6, "x": 1, "y": 1}]},
            "head": {"rotate": rot((0, 0), (0.4, 3), (1.2, -3), (1.6, 0))},
            "arm_front": {"rotate": rot((0, -4), (0.8, 6), (1.6, -4))},
            "arm_back": {"rotate": rot((0, 4), (0.8, -6), (1.6, 4))},
            "scarf": {"rotate": rot((0, 0), (0.5, 10), (1.1, -6), (1.6, 0))},
        },
        "slots": {"eyes": {"attachment": [{"time": 0, "name": "eyes"}, {"time": 1.2, "name": "eyes_shut"}, {"time": 1.32, "name": "eyes"}]}},
    },
    "wave": {
        "bones": {
            "arm_front": {"rotate": rot((0, 0), (0.2, -150), (0.4, -120), (0.6, -150), (0.8, -120), (1.0, 0))},
            "head": {"rotate": rot((0, 0), (0.3, 6), (0.8, 6), (1.0, 0))},
            "scarf": {"rotate": rot((0, 0), (0.4, 8), (1.0, 0))},
        },
    },
    "hop": {
        "bones": {
            "hip": {"translate": move((0, 0, 0), (0.12, 0, -5), (0.35, 0, 26), (0.6, 0, 0), (0.7, 0, -3), (0.8, 0, 0))},
            "root": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.12, "x": 1.08, "y": 0.92}, {"time": 0.3, "x": 0.95, "y": 1.05},
                               {"time": 0.6, "x": 1.06, "y": 0.94}, {"time": 0.8, "x": 1, "y": 1}]},
            "arm_front": {"rotate": rot((0, 0), (0.3, -120), (0.6, -10), (0.8, 0))},
            "arm_back": {"rotate": rot((0, 0), (0.3, 120), (0.6, 10), (0.8, 0))},
            "scarf": {"rotate": rot((0, 0), (0.35, -25), (0.6, 15), (0.8, 0))},
        },
        "events": [{"time": 0.6, "name": "land"}],
    },
}

if __name__ == "__main__":
    out = os.path.join(HERE, "..", "skeleton", "tovi")
    build("tovi_parts", PARTS, out, 256, extra={"atlas": "tovi"})
    # "picture" names the sprites' picture, so that the engine reads the file as a skeleton (by its ending) and finds them.
    data = {"scale": 0.01, "picture": {"asset": "tovi_parts"}, "bones": BONES, "slots": SLOTS, "attachments": ATTACHMENTS,
            "animations": ANIMATIONS}
    with open(os.path.join(out, "tovi.skeleton.json"), "w") as f:
        json.dump(data, f, indent=1)
        f.write("\n")
