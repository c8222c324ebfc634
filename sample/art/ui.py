"""The interface kit: one picture of frames, buttons, bars and icons."""
import os
from sheet import *

S = []


def add(name, w, h, body, **kw):
    S.append(dict(name=name, w=w, h=h, body=body, **kw))


def star_path(cx, cy, ro, ri, n=5, turn=-90):
    import math
    pts = []
    for i in range(n * 2):
        r = ro if i % 2 == 0 else ri
        a = math.radians(turn + i * 180 / n)
        pts.append(f"{cx + r * math.cos(a):.2f},{cy + r * math.sin(a):.2f}")
    return "M" + " L".join(pts) + " Z"


# Panel: a dark slate plate with a parchment hairline and gold corner studs.
add("panel", 96, 96, f'''
<defs>{vgrad("g", (0, INK2), (1, INK1))}</defs>
<rect x="2" y="3" width="92" height="92" rx="16" fill="{INK0}" opacity="0.6"/>
<rect x="2" y="1" width="92" height="92" rx="16" fill="url(#g)" stroke="{INK0}" stroke-width="2"/>
<rect x="7" y="6" width="82" height="82" rx="11" fill="none" stroke="{PARCH}" stroke-opacity="0.35" stroke-width="1.5"/>
<g fill="{GOLD}">
<path d="M7 14 L14 7 L17 10 L10 17 Z"/><path d="M89 14 L82 7 L79 10 L86 17 Z"/>
<path d="M7 80 L14 87 L17 84 L10 77 Z"/><path d="M89 80 L82 87 L79 84 L86 77 Z"/></g>
''', border=[30, 30, 30, 30])

# A lighter inset for lists and slots inside a panel.
add("inset", 48, 48, f'''
<rect x="1" y="1" width="46" height="46" rx="9" fill="{INK0}" fill-opacity="0.55" stroke="{INK3}" stroke-width="1.5"/>
<rect x="3" y="3" width="42" height="4" rx="2" fill="{INK0}" fill-opacity="0.5"/>
''', border=[14, 14, 14, 14])


def button(name, top, mid, low, edge):
    add(name, 120, 52, f'''
<defs>{vgrad("g", (0, top), (0.55, mid), (1, low))}</defs>
<rect x="2" y="6" width="116" height="44" rx="12" fill="{INK0}" opacity="0.7"/>
<rect x="2" y="2" width="116" height="44" rx="12" fill="url(#g)" stroke="{edge}" stroke-width="2"/>
<rect x="9" y="6" width="102" height="9" rx="4.5" fill="#FFFFFF" opacity="0.16"/>
''', border=[24, 24, 24, 24])


button("btn_normal", INK4, INK3, INK2, PARCH_DIM)
button("btn_primary", ACCENT_HI, ACCENT, ACCENT_LO, GOLD)
button("btn_disabled", "#4A5260", "#3A414C", "#2C323B", "#5E6672")

add("btn_close", 52, 52, f'''
<defs>{vgrad("g", (0, ACCENT_HI), (1, ACCENT_LO))}</defs>
<circle cx="26" cy="28" r="23" fill="{INK0}" opacity="0.7"/>
<circle cx="26" cy="25" r="22" fill="url(#g)" stroke="{GOLD}" stroke-width="2"/>
<path d="M18 17 L34 33 M34 17 L18 33" stroke="{PARCH}" stroke-width="5" stroke-linecap="round"/>
''')

add("tab_on", 112, 44, f'''
<defs>{vgrad("g", (0, PARCH), (1, PARCH_DIM))}</defs>
<path d="M2 44 L2 14 Q2 2 14 2 L98 2 Q110 2 110 14 L110 44 Z" fill="url(#g)" stroke="{GOLD_LO}" stroke-width="2"/>
<rect x="30" y="2" width="52" height="3" fill="{ACCENT}"/>
''', border=[20, 4, 20, 20])
add("tab_off", 112, 44, f'''
<path d="M2 44 L2 16 Q2 6 12 6 L100 6 Q110 6 110 16 L110 44 Z" fill="{INK2}" stroke="{INK4}" stroke-width="2"/>
''', border=[20, 4, 20, 20])


def toggle(name, on):
    track = ACCENT if on else INK1
    kx = 58 if on else 22
    add(name, 80, 40, f'''
<defs>{vgrad("k", (0, PARCH), (1, PARCH_DIM))}</defs>
<rect x="2" y="4" width="76" height="32" rx="16" fill="{track}" stroke="{GOLD if on else INK4}" stroke-width="2"/>
<rect x="8" y="8" width="64" height="6" rx="3" fill="#000000" opacity="0.18"/>
<circle cx="{kx}" cy="21" r="13" fill="{INK0}" opacity="0.5"/>
<circle cx="{kx}" cy="20" r="13" fill="url(#k)" stroke="{GOLD_LO if on else INK3}" stroke-width="1.5"/>
''')


toggle("toggle_on", True)
toggle("toggle_off", False)

add("bar_frame", 80, 24, f'''
<rect x="1" y="1" width="78" height="22" rx="11" fill="{INK0}" stroke="{PARCH}" stroke-opacity="0.55" stroke-width="2"/>
<rect x="4" y="4" width="72" height="5" rx="2.5" fill="#000000" opacity="0.35"/>
''', border=[12, 12, 12, 12])


def fill(name, top, mid, low):
    add(name, 80, 24, f'''
<defs>{vgrad("g", (0, top), (0.5, mid), (1, low))}</defs>
<rect x="3" y="3" width="74" height="18" rx="9" fill="url(#g)"/>
<rect x="8" y="5" width="64" height="4" rx="2" fill="#FFFFFF" opacity="0.35"/>
''', border=[12, 12, 12, 12])


fill("bar_fill", GOLD_HI, GOLD, ACCENT)
fill("bar_fill_cool", SEA_HI, SEA, SEA_LO)

add("pill", 120, 36, f'''
<rect x="1" y="1" width="118" height="34" rx="17" fill="{INK0}" fill-opacity="0.78" stroke="{PARCH}" stroke-opacity="0.3" stroke-width="1.5"/>
''', border=[18, 17, 18, 17])

add("icon_plus", 28, 28, f'''
<defs>{vgrad("g", (0, LEAF_HI), (1, LEAF_LO))}</defs>
<circle cx="14" cy="14" r="12.5" fill="url(#g)" stroke="{INK0}" stroke-width="1.5"/>
<path d="M14 8 V20 M8 14 H20" stroke="{PARCH}" stroke-width="3.5" stroke-linecap="round"/>
''')

add("icon_gold", 48, 48, f'''
<defs>{vgrad("g", (0, GOLD_HI), (0.5, GOLD), (1, GOLD_LO))}{vgrad("h", (0, GOLD_LO), (1, GOLD_HI))}</defs>
<circle cx="24" cy="26" r="20" fill="{INK0}" opacity="0.45"/>
<circle cx="24" cy="24" r="20" fill="url(#g)" stroke="#6E4A12" stroke-width="2"/>
<circle cx="24" cy="24" r="14" fill="url(#h)" stroke="#FFF2C8" stroke-opacity="0.7" stroke-width="1.5"/>
<path d="M24 14 L31 24 L24 34 L17 24 Z" fill="{GOLD_HI}" stroke="#8A5E16" stroke-width="1.5"/>
<path d="M12 17 A14 14 0 0 1 20 10" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="2.5" fill="none" stroke-linecap="round"/>
''')

add("icon_gem", 48, 48, f'''
<path d="M10 18 L17 8 L31 8 L38 18 L24 42 Z" fill="{INK0}" opacity="0.45" transform="translate(0 2)"/>
<path d="M10 18 L17 8 L31 8 L38 18 L24 42 Z" fill="{SEA}" stroke="#16405A" stroke-width="2" stroke-linejoin="round"/>
<path d="M10 18 L38 18 L24 42 Z" fill="{SEA_LO}"/>
<path d="M17 8 L21 18 L27 18 L31 8 Z" fill="{SEA_HI}"/>
<path d="M21 18 L24 42 L27 18 Z" fill="{SEA}"/>
<path d="M10 18 L17 8 L21 18 Z" fill="#B9E6F5"/>
<path d="M10 18 L17 8 L31 8 L38 18 L24 42 Z" fill="none" stroke="#16405A" stroke-width="2" stroke-linejoin="round"/>
<path d="M14 15 L18 10" stroke="#FFFFFF" stroke-width="2" stroke-linecap="round"/>
''')

add("icon_energy", 48, 48, f'''
<defs>{vgrad("g", (0, "#D9F59A"), (1, "#6DB33F"))}</defs>
<path d="M28 4 L11 27 L22 27 L18 44 L37 19 L26 19 Z" fill="{INK0}" opacity="0.45" transform="translate(0 2)"/>
<path d="M28 4 L11 27 L22 27 L18 44 L37 19 L26 19 Z" fill="url(#g)" stroke="#2F5A1C" stroke-width="2" stroke-linejoin="round"/>
<path d="M26 9 L16 23" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="2" stroke-linecap="round"/>
''')

add("marquee", 160, 36, f'''
<defs>{vgrad("g", (0, INK0), (0.15, INK1), (0.85, INK1), (1, INK0), x2=1, y2=0)}
<linearGradient id="l" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="{GOLD}" stop-opacity="0"/><stop offset="0.25" stop-color="{GOLD}" stop-opacity="0.8"/><stop offset="0.75" stop-color="{GOLD}" stop-opacity="0.8"/><stop offset="1" stop-color="{GOLD}" stop-opacity="0"/></linearGradient></defs>
<rect x="0" y="3" width="160" height="30" fill="url(#g)" opacity="0.85"/>
<rect x="0" y="3" width="160" height="1.5" fill="url(#l)"/>
<rect x="0" y="31.5" width="160" height="1.5" fill="url(#l)"/>
''', border=[48, 8, 48, 8])

add("icon_horn", 32, 32, f'''
<path d="M5 12 H11 L22 5 V27 L11 20 H5 Z" fill="{GOLD}" stroke="{GOLD_LO}" stroke-width="1.5" stroke-linejoin="round"/>
<path d="M25 11 Q29 16 25 21" stroke="{PARCH}" stroke-width="2" fill="none" stroke-linecap="round"/>
''')

add("avatar_frame", 112, 112, f'''
<defs>{vgrad("g", (0, GOLD_HI), (0.5, GOLD), (1, GOLD_LO))}</defs>
<circle cx="56" cy="56" r="49" fill="none" stroke="{INK0}" stroke-width="10" opacity="0.6"/>
<circle cx="56" cy="54" r="48" fill="none" stroke="url(#g)" stroke-width="8"/>
<circle cx="56" cy="54" r="43.5" fill="none" stroke="{GOLD_LO}" stroke-width="1.5"/>
<circle cx="56" cy="54" r="52.5" fill="none" stroke="#6E4A12" stroke-width="1.5"/>
<path d="M56 92 L65 102 L56 111 L47 102 Z" fill="{ACCENT}" stroke="{GOLD_HI}" stroke-width="2"/>
<path d="M56 0 L61 6 L56 12 L51 6 Z" fill="{GOLD_HI}" stroke="#6E4A12" stroke-width="1.5"/>
''')

add("avatar_mask", 88, 88, f'<circle cx="44" cy="44" r="44" fill="#FFFFFF"/>')

# The guide's pointing hand, its pivot at the fingertip.
add("guide_hand", 72, 80, f'''
<g stroke="{INK0}" stroke-width="3" stroke-linejoin="round" stroke-linecap="round">
<path d="M30 6 Q36 2 40 8 L40 38 L52 38 Q60 38 62 46 L64 64 Q64 76 52 78 L32 78 Q22 78 18 68 L10 52 Q8 44 16 44 L22 50 L22 12 Q24 6 30 6 Z" fill="{PARCH}"/>
<path d="M40 38 L40 48 M51 39 L51 48" fill="none"/>
<path d="M28 70 L54 70" stroke="{ACCENT}" stroke-width="6" fill="none"/>
</g>
<path d="M27 12 L27 40" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round" opacity="0.7"/>
''', pivot=[0.43, 0.95])

add("guide_arrow", 48, 56, f'''
<defs>{vgrad("g", (0, ACCENT_HI), (1, ACCENT_LO))}</defs>
<path d="M16 4 H32 V26 H44 L24 52 L4 26 H16 Z" fill="url(#g)" stroke="{PARCH}" stroke-width="3" stroke-linejoin="round"/>
''', pivot=[0.5, 0.04])

add("guide_ring", 64, 64, f'''
<circle cx="32" cy="32" r="27" fill="none" stroke="{GOLD_HI}" stroke-width="4"/>
<circle cx="32" cy="32" r="30" fill="none" stroke="{GOLD}" stroke-width="1.5" stroke-opacity="0.5"/>
''')

add("icon_settings", 40, 40, f'''
<g transform="translate(20 20)" fill="{PARCH}" stroke="{INK0}" stroke-width="1.5">
<path d="{' '.join(f'M-3.5 -17 L3.5 -17 L4.5 -11 L-4.5 -11 Z' for _ in [0])}" transform="rotate(0)"/>
''' + "".join(f'<path d="M-4 -17 L4 -17 L5 -10 L-5 -10 Z" transform="rotate({a})"/>' for a in range(45, 360, 45)) + f'''
<circle r="12" /><circle r="5" fill="{INK2}"/></g>
''')

add("icon_back", 40, 40, f'''
<path d="M24 7 L11 20 L24 33" fill="none" stroke="{INK0}" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>
<path d="M24 7 L11 20 L24 33" fill="none" stroke="{PARCH}" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>
''')

add("icon_star", 40, 40, f'''
<defs>{vgrad("g", (0, GOLD_HI), (1, GOLD))}</defs>
<path d="{star_path(20, 21, 18, 8)}" fill="url(#g)" stroke="#6E4A12" stroke-width="2" stroke-linejoin="round"/>
<path d="{star_path(20, 21, 9, 4)}" fill="#FFF4D0" opacity="0.5"/>
''')
add("icon_star_empty", 40, 40, f'''
<path d="{star_path(20, 21, 18, 8)}" fill="{INK1}" stroke="{INK4}" stroke-width="2" stroke-linejoin="round"/>
''')

add("icon_check", 32, 32, f'''
<path d="M6 17 L13 24 L26 8" fill="none" stroke="{INK0}" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>
<path d="M6 17 L13 24 L26 8" fill="none" stroke="{LEAF_HI}" stroke-width="4.5" stroke-linecap="round" stroke-linejoin="round"/>
''')

add("red_dot", 20, 20, f'''
<circle cx="10" cy="10" r="8" fill="{ACCENT_HI}" stroke="{PARCH}" stroke-width="2"/>
''')

# Widgets for forms and the gallery.
add("knob", 32, 32, f'''
<defs>{vgrad("k", (0, PARCH), (1, PARCH_DIM))}</defs>
<circle cx="16" cy="17.5" r="13" fill="{INK0}" opacity="0.5"/>
<circle cx="16" cy="16" r="13" fill="url(#k)" stroke="{GOLD_LO}" stroke-width="2"/>
<circle cx="16" cy="16" r="4.5" fill="{ACCENT}"/>
''')
add("checkbox_off", 32, 32, f'''
<rect x="3" y="3" width="26" height="26" rx="6" fill="{INK0}" stroke="{PARCH_DIM}" stroke-width="2"/>
''')
add("checkbox_on", 32, 32, f'''
<rect x="3" y="3" width="26" height="26" rx="6" fill="{ACCENT}" stroke="{GOLD}" stroke-width="2"/>
<path d="M9 16.5 L14 21.5 L23 10.5" fill="none" stroke="{PARCH}" stroke-width="4" stroke-linecap="round" stroke-linejoin="round"/>
''')
add("input", 96, 40, f'''
<rect x="1" y="1" width="94" height="38" rx="8" fill="{INK0}" fill-opacity="0.85" stroke="{INK4}" stroke-width="2"/>
<rect x="4" y="4" width="88" height="4" rx="2" fill="#000000" opacity="0.35"/>
''', border=[14, 14, 14, 14])
add("scroll_thumb", 12, 48, f'''
<rect x="2" y="1" width="8" height="46" rx="4" fill="{PARCH_DIM}" fill-opacity="0.7"/>
''', border=[0, 6, 0, 6])
add("icon_dropdown", 24, 24, f'''
<path d="M5 9 L12 16 L19 9" fill="none" stroke="{PARCH}" stroke-width="3.5" stroke-linecap="round" stroke-linejoin="round"/>
''')
# The guide's speech bubble, its tail at the lower left.
add("bubble", 96, 72, f'''
<path d="M12 2 H84 Q94 2 94 12 V48 Q94 58 84 58 H34 L18 70 L20 58 H12 Q2 58 2 48 V12 Q2 2 12 2 Z" fill="{PARCH}" stroke="{GOLD_LO}" stroke-width="2" stroke-linejoin="round"/>
''', border=[36, 24, 20, 16])

# The long press: a ring that fills round as the press is held (a radial fill of ring_fill over ring_track).
add("ring_track", 96, 96, f'''
<circle cx="48" cy="48" r="40" fill="none" stroke="{INK0}" stroke-opacity="0.75" stroke-width="12"/>
<circle cx="48" cy="48" r="40" fill="none" stroke="{PARCH}" stroke-opacity="0.25" stroke-width="1.5"/>
''')
add("ring_fill", 96, 96, f'''
<defs>{vgrad("g", (0, GOLD_HI), (1, ACCENT))}</defs>
<circle cx="48" cy="48" r="40" fill="none" stroke="url(#g)" stroke-width="9"/>
<circle cx="48" cy="48" r="40" fill="none" stroke="#FFFFFF" stroke-opacity="0.35" stroke-width="2"/>
''')

if __name__ == "__main__":
    build("ui", S, os.path.join(HERE, "..", "ui", "atlas"), 512, extra={"atlas": "ui"})
