"""Card frames for the three rarities, element badges, and the portraits of the four heroes."""
import os
from sheet import *

FRAMES = []
W, H = 168, 240


def frame(name, hi, mid, lo, gem):
    # A window of 144x176 at (12, 12) shows the portrait beneath; the name plate sits in the lower border.
    FRAMES.append(dict(name=name, w=W, h=H, border=[28, 60, 28, 28], body=f'''
<defs>{vgrad("g", (0, hi), (0.5, mid), (1, lo))}{vgrad("p", (0, INK2), (1, INK0))}</defs>
<path fill-rule="evenodd" fill="url(#g)" stroke="{INK0}" stroke-width="2"
 d="M14 1 H154 Q167 1 167 14 V226 Q167 239 154 239 H14 Q1 239 1 226 V14 Q1 1 14 1 Z
    M20 12 H148 Q156 12 156 20 V180 Q156 188 148 188 H20 Q12 188 12 180 V20 Q12 12 20 12 Z"/>
<rect x="12" y="12" width="144" height="176" rx="8" fill="none" stroke="{INK0}" stroke-width="2"/>
<rect x="14.5" y="14.5" width="139" height="171" rx="6" fill="none" stroke="#FFFFFF" stroke-opacity="0.25" stroke-width="1"/>
<rect x="12" y="194" width="144" height="36" rx="6" fill="url(#p)" stroke="{lo}" stroke-width="1.5"/>
<rect x="5" y="5" width="158" height="230" rx="10" fill="none" stroke="#FFFFFF" stroke-opacity="0.35" stroke-width="1"/>
<path d="M6 18 L18 6" stroke="{gem}" stroke-width="4" stroke-linecap="round"/>
<path d="M150 6 L162 18" stroke="{gem}" stroke-width="4" stroke-linecap="round"/>
'''))


frame("frame_common", "#C9D2DC", "#8D9AAA", "#56637A", "#E8EEF4")
frame("frame_rare", SEA_HI, SEA, SEA_LO, "#D8F3FF")
frame("frame_epic", GOLD_HI, GOLD, GOLD_LO, ACCENT_HI)


# The back of a card, for cards not yet turned, and an empty place of the formation.
FRAMES.append(dict(name="card_back", w=W, h=H, body=f'''
<defs>{vgrad("g", (0, INK3), (1, INK1))}
<pattern id="d" width="16" height="16" patternUnits="userSpaceOnUse"><path d="M8 1 L15 8 L8 15 L1 8 Z" fill="none" stroke="{GOLD}" stroke-opacity="0.22" stroke-width="1.2"/></pattern></defs>
<rect x="1" y="1" width="166" height="238" rx="13" fill="url(#g)" stroke="{INK0}" stroke-width="2"/>
<rect x="10" y="10" width="148" height="220" rx="8" fill="url(#d)" stroke="{GOLD}" stroke-opacity="0.7" stroke-width="2"/>
<circle cx="84" cy="120" r="34" fill="{INK1}" stroke="{GOLD}" stroke-width="3"/>
<path d="M84 94 L104 120 L84 146 L64 120 Z" fill="{ACCENT}" stroke="{GOLD_HI}" stroke-width="2.5" stroke-linejoin="round"/>
<path d="M84 106 L94 120 L84 134 L74 120 Z" fill="{GOLD_HI}"/>
'''))
FRAMES.append(dict(name="slot_empty", w=W, h=H, border=[28, 28, 28, 28], body=f'''
<rect x="3" y="3" width="162" height="234" rx="12" fill="{INK0}" fill-opacity="0.45" stroke="{PARCH}" stroke-opacity="0.4" stroke-width="2.5" stroke-dasharray="10 7"/>
<path d="M84 104 V136 M68 120 H100" stroke="{PARCH}" stroke-opacity="0.45" stroke-width="6" stroke-linecap="round"/>
'''))

BADGES = []


def badge(name, top, low, glyph):
    BADGES.append(dict(name=name, w=44, h=44, body=f'''
<defs>{vgrad("g", (0, top), (1, low))}</defs>
<circle cx="22" cy="23.5" r="19" fill="{INK0}" opacity="0.5"/>
<circle cx="22" cy="22" r="19" fill="url(#g)" stroke="{PARCH}" stroke-width="2.5"/>
{glyph}
'''))


badge("element_fire", ACCENT_HI, ACCENT_LO,
      f'<path d="M22 9 Q30 18 29 25 Q28 33 22 34 Q15 33 15 26 Q15 21 19 17 Q19 22 22 23 Q21 16 22 9 Z" fill="{GOLD_HI}" stroke="{PARCH}" stroke-width="1"/>')
badge("element_water", SEA, SEA_LO,
      f'<path d="M22 9 Q31 21 31 26 Q31 34 22 34 Q13 34 13 26 Q13 21 22 9 Z" fill="#D8F3FF"/><path d="M17 26 Q17 30 21 31" stroke="{SEA}" stroke-width="2" fill="none" stroke-linecap="round"/>')
badge("element_leaf", LEAF, LEAF_LO,
      f'<path d="M12 32 Q12 12 33 10 Q33 31 12 32 Z" fill="#E4F4C8"/><path d="M13 31 Q21 21 28 15" stroke="{LEAF_LO}" stroke-width="2" fill="none" stroke-linecap="round"/>')

PORTRAITS = []
PW, PH = 144, 176


def portrait(name, sky, glow, body):
    PORTRAITS.append(dict(name=name, w=PW, h=PH, body=f'''
<defs>{vgrad("sky", (0, sky[0]), (1, sky[1]))}{rgrad("glow", (0, glow, 0.75), (1, glow, 0), cy=0.42, r=0.55)}</defs>
<rect width="{PW}" height="{PH}" fill="url(#sky)"/>
<rect width="{PW}" height="{PH}" fill="url(#glow)"/>
<path d="M0 150 Q36 136 72 146 T144 140 V176 H0 Z" fill="{INK0}" opacity="0.35"/>
{body}
'''))


EYE = lambda x, y, r=6: (f'<ellipse cx="{x}" cy="{y}" rx="{r}" ry="{r * 1.2}" fill="{INK0}"/>'
                         f'<circle cx="{x + r * 0.35}" cy="{y - r * 0.45}" r="{r * 0.38}" fill="#FFFFFF"/>')

# Pyrrin, a cinder sprite with a crown of flame.
portrait("hero_pyrrin", ("#4A2230", INK1), ACCENT_HI, f'''
<path d="M72 22 Q86 40 92 36 Q106 52 100 70 L44 70 Q38 52 52 36 Q58 40 72 22 Z" fill="{ACCENT}"/>
<path d="M72 38 Q80 50 86 48 Q92 60 88 72 L56 72 Q52 60 58 48 Q64 50 72 38 Z" fill="{GOLD}"/>
<path d="M40 176 Q40 128 72 124 Q104 128 104 176 Z" fill="{ACCENT_LO}"/>
<path d="M58 176 L72 136 L86 176 Z" fill="{GOLD}" opacity="0.85"/>
<circle cx="72" cy="92" r="32" fill="#F2C9A0"/>
<path d="M40 90 Q44 62 72 60 Q100 62 104 90 Q92 76 72 78 Q52 76 40 90 Z" fill="{ACCENT}"/>
{EYE(60, 96)}{EYE(84, 96)}
<ellipse cx="50" cy="108" rx="6" ry="3.5" fill="{ACCENT_HI}" opacity="0.55"/><ellipse cx="94" cy="108" rx="6" ry="3.5" fill="{ACCENT_HI}" opacity="0.55"/>
<path d="M66 112 Q72 117 78 112" stroke="{INK0}" stroke-width="2.5" fill="none" stroke-linecap="round"/>
''')

# Maelis, a tide keeper under a wave-curled hood.
portrait("hero_maelis", ("#1E4A66", INK1), SEA_HI, f'''
<path d="M34 176 Q34 120 72 116 Q110 120 110 176 Z" fill="{SEA_LO}"/>
<path d="M72 124 L80 176 H64 Z" fill="#D8F3FF" opacity="0.7"/>
<path d="M30 110 Q28 46 72 40 Q118 44 114 110 Q112 128 100 132 L100 96 Q96 70 72 70 Q48 70 44 96 L44 132 Q32 128 30 110 Z" fill="{SEA}"/>
<path d="M72 40 Q104 42 112 78 Q100 58 84 62 Q96 50 72 40 Z" fill="{SEA_HI}"/>
<ellipse cx="72" cy="100" rx="27" ry="30" fill="#F5DCC4"/>
<path d="M46 92 Q54 72 72 74 Q90 72 98 92 Q86 84 72 86 Q58 84 46 92 Z" fill="#24506E"/>
{EYE(61, 102, 5.5)}{EYE(83, 102, 5.5)}
<path d="M67 116 Q72 119 77 116" stroke="{INK0}" stroke-width="2.2" fill="none" stroke-linecap="round"/>
<circle cx="72" cy="64" r="5" fill="#D8F3FF" stroke="{SEA_LO}" stroke-width="1.5"/>
''')

# Bramblet, a moss stone with a sprout on its head.
portrait("hero_bramblet", ("#2E4A2C", INK1), LEAF_HI, f'''
<path d="M72 52 Q70 38 72 30" stroke="{LEAF_LO}" stroke-width="4" fill="none" stroke-linecap="round"/>
<path d="M72 36 Q58 20 46 30 Q58 42 72 36 Z" fill="{LEAF_HI}"/>
<path d="M72 32 Q86 14 100 24 Q88 40 72 32 Z" fill="{LEAF}"/>
<path d="M24 176 Q22 118 40 86 Q56 56 72 54 Q90 56 106 86 Q124 118 120 176 Z" fill="#7D8A8C"/>
<path d="M30 120 Q36 88 56 70 Q46 96 44 126 Z" fill="#A3AEAE"/>
<path d="M40 86 Q56 56 72 54 Q90 56 106 86 Q92 74 72 76 Q52 74 40 86 Z" fill="{LEAF}"/>
<circle cx="52" cy="80" r="7" fill="{LEAF_HI}"/><circle cx="92" cy="78" r="6" fill="{LEAF_HI}"/>
{EYE(58, 110, 7)}{EYE(86, 110, 7)}
<path d="M62 130 Q72 136 82 130" stroke="{INK0}" stroke-width="3" fill="none" stroke-linecap="round"/>
<path d="M96 150 L108 142 M100 158 L112 154" stroke="#5E696B" stroke-width="3" stroke-linecap="round"/>
''')

# Oswyn, a lantern owl in a slate cloak.
portrait("hero_oswyn", ("#3A3350", INK1), GOLD_HI, f'''
<path d="M28 176 Q26 110 72 100 Q118 110 116 176 Z" fill="{INK3}"/>
<path d="M48 176 Q50 130 72 124 Q94 130 96 176 Z" fill="{PARCH_DIM}"/>
<path d="M60 150 Q72 156 84 150 M58 162 Q72 168 86 162" stroke="#B3A37E" stroke-width="2" fill="none"/>
<path d="M36 60 L50 40 L58 62 Z" fill="{INK4}"/><path d="M108 60 L94 40 L86 62 Z" fill="{INK4}"/>
<ellipse cx="72" cy="84" rx="40" ry="36" fill="{INK4}"/>
<circle cx="56" cy="84" r="16" fill="{PARCH}"/><circle cx="88" cy="84" r="16" fill="{PARCH}"/>
<circle cx="56" cy="85" r="9" fill="{INK0}"/><circle cx="88" cy="85" r="9" fill="{INK0}"/>
<circle cx="59" cy="81" r="3.5" fill="#FFFFFF"/><circle cx="91" cy="81" r="3.5" fill="#FFFFFF"/>
<path d="M66 98 L72 110 L78 98 Z" fill="{GOLD}"/>
<path d="M112 118 V128" stroke="{GOLD_LO}" stroke-width="2"/>
<rect x="102" y="128" width="20" height="26" rx="5" fill="{GOLD}" stroke="{GOLD_LO}" stroke-width="2"/>
<rect x="107" y="133" width="10" height="16" rx="3" fill="#FFF4D0"/>
<circle cx="112" cy="141" r="22" fill="{GOLD_HI}" opacity="0.18"/>
''')

if __name__ == "__main__":
    out = os.path.join(HERE, "..", "ui", "cards")
    build("cards", FRAMES + BADGES, out, 1024, extra={"atlas": "cards"})
    build("portraits", PORTRAITS, out, 1024, extra={"atlas": "portraits"})
