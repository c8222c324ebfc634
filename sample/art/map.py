"""The world map: its layout in one table, its two grounds (day and dusk) drawn from it, and the map's world template,
so that the obstacles the roles walk around are the ones the player sees.

The map lies on the world's x-y plane, 640 x 360 units around (1250, -900): the grove in its middle is the area where
a resting role turns the ground to dusk, and that area's corners are fixed in map units. One picture pixel is one unit.
"""
import json
import math
import os
import subprocess
from sheet import *

LEFT, TOP, W, H = 930, -720, 640, 360
CENTRE = (LEFT + W / 2, TOP - H / 2)
# What can be walked: the whole ground but under the top bar and the report line.
OUTLINE = [(936, -1064), (1564, -1064), (1564, -764), (936, -764)]
# The grove's corners, in the order the area test takes them.
GROVE = [(1125, -926), (1347, -753), (1331, -1043), (1383, -893)]
OBSTACLES = {
    "Rock": [(1030, -880), (1080, -880), (1080, -830), (1030, -830)],
    "Cliff": [(1400, -1052), (1488, -1052), (1444, -984)],
    "Wall": [(1430, -930), (1520, -930), (1520, -910), (1452, -910), (1452, -840), (1430, -840)],
    "Pond": [(1130 + 34 * math.cos(math.radians(a)), -1010 + 26 * math.sin(math.radians(a))) for a in range(0, 360, 30)],
}
GATE = (1520, -800)       # the trigger area that leads to the battle
GATE_SIZE = 44
HERO = (990, -1030)
WANDERERS = [("Wren", (1010, -800)), ("Moss", (1250, -1030)), ("Fennick", (1370, -800))]
ROLE_LAYER, SURFACE_LAYER = 8, 10
MODEL_SCALE = 14


def pic(point):
    """A map point on the picture: x from the left, y down from the top."""
    return point[0] - LEFT, TOP - point[1]


def path(points):
    return "M" + " L".join(f"{x:.1f} {y:.1f}" for x, y in map(pic, points)) + " Z"


def grove_corners():
    """The grove's rectangle: spanned by corners 1 and 4, turned by the edge from corner 3 to corner 4."""
    (x1, y1), _, (x3, y3), (x4, y4) = GROVE
    d = math.hypot(x4 - x3, y4 - y3)
    c, s = abs(x4 - x3) / d, abs(y4 - y3) / d
    f = (c * y4 - s * x4, c * y1 - s * x1)
    g = (c * x1 + s * y1, c * x4 + s * y4)
    return [(c * gv - s * fv, s * gv + c * fv) for fv, gv in ((f[0], g[0]), (f[0], g[1]), (f[1], g[1]), (f[1], g[0]))]


def ground(grass, grass_dark, sky_tint, water):
    gx, gy = pic(GATE)
    rocks = "".join(f'<path d="{path(points)}" fill="{fill}" stroke="{INK0}" stroke-width="2"/>'
                    for name, points in OBSTACLES.items() if name != "Pond"
                    for fill in [{"Rock": "#6B6F78", "Cliff": "#7A6650", "Wall": "#8A7F6C"}[name]])
    tufts = "".join(f'<path d="M{x} {y} l3 -7 l3 7 l3 -6 l2 6" fill="none" stroke="{grass_dark}" stroke-width="1.5"/>'
                    for x, y in ((60, 60), (150, 300), (300, 70), (420, 320), (520, 210), (90, 190), (600, 120), (240, 330)))
    flowers = "".join(f'<circle cx="{x}" cy="{y}" r="3" fill="{colour}"/>'
                      for (x, y), colour in zip(((300, 170), (330, 200), (280, 215), (350, 150), (380, 190), (260, 180), (320, 235)),
                                                (GOLD_HI, PARCH, ACCENT_HI, GOLD_HI, PARCH, ACCENT_HI, GOLD_HI)))
    return svg(W, H, f'''
<defs>{rgrad("light", (0, sky_tint, 0.35), (1, sky_tint, 0), r=0.7)}</defs>
<rect width="{W}" height="{H}" fill="{grass}"/>
<rect width="{W}" height="{H}" fill="url(#light)"/>
<path d="M0 300 Q160 250 320 280 T640 240" fill="none" stroke="{PARCH_DIM}" stroke-opacity="0.35" stroke-width="14"/>
{tufts}
<path d="{path(grove_corners())}" fill="{grass_dark}" fill-opacity="0.55" stroke="{PARCH}" stroke-opacity="0.5" stroke-width="2" stroke-dasharray="8 6"/>
{flowers}
<path d="{path(OBSTACLES["Pond"])}" fill="{water}" stroke="{SEA_LO}" stroke-width="3"/>
<ellipse cx="{pic((1122, -1004))[0]}" cy="{pic((1122, -1004))[1]}" rx="12" ry="5" fill="{SEA_HI}" opacity="0.5"/>
{rocks}
<circle cx="{gx}" cy="{gy}" r="{GATE_SIZE / 2}" fill="{ACCENT_LO}" stroke="{GOLD}" stroke-width="3"/>
<circle cx="{gx}" cy="{gy}" r="{GATE_SIZE / 2 - 8}" fill="none" stroke="{GOLD_HI}" stroke-width="2" stroke-dasharray="5 4"/>
<path d="M{gx - 6} {gy + 6} L{gx + 6} {gy - 6} M{gx - 6} {gy - 6} L{gx + 6} {gy + 6}" stroke="{PARCH}" stroke-width="3"/>
''')


def obj(name, position=None, components=(), children=(), layer=None, scale=None, rotation=None, active=None):
    made = {"name": name}
    if layer is not None: made["layer"] = layer
    if active is not None: made["active"] = active
    if position is not None: made["position"] = list(position)
    if rotation is not None: made["rotation"] = list(rotation)
    if scale is not None: made["scale"] = list(scale)
    if components: made["components"] = list(components)
    if children: made["children"] = list(children)
    return made


def comp(kind, **fields):
    return {"type": kind, "fields": fields} if fields else {"type": kind}


CLIPS = comp("Animation", clips=[{"asset": n} for n in ("stand", "run", "idle", "attack")],
             clipNames=["stand", "run", "idle", "attack"], playAutomatically=False)


def body():
    """What every role shows: the model under "Body", which the clips move."""
    return obj("Body", children=[obj("Model", scale=(MODEL_SCALE,) * 3, layer=ROLE_LAYER,
                                     components=[comp("ModelInstance", model={"asset": "cairn", "bundle": "model/cairn.unity3d"})])],
               layer=ROLE_LAYER)


def collider():
    return comp("BoxCollider", size=[30, 40, 40], center=[0, 14, 0])


def world():
    hero = obj("Hero", position=(*HERO, 0), layer=ROLE_LAYER, components=[
        comp("PathAgent2D", maxSpeed=90, acceleration=400, radius=10),
        collider(),
        comp("NavBehaviourMap", isMainRole=True, mObjID="hero", sceneCamera={"path": "Eye", "component": "Camera"}),
        comp("EventAgent"),
        comp("RoleDirectionScript"),
    ], children=[obj("mainRole", layer=ROLE_LAYER, components=[CLIPS], children=[body()])])
    wanderers = [obj(name, position=(*at, 0), layer=ROLE_LAYER, components=[
        comp("PathAgent2D", maxSpeed=30, acceleration=200, radius=10),
        CLIPS, collider(), comp("NavBehaviourMap", mObjID=name), comp("MapBehavior"),
    ], children=[body()]) for name, at in WANDERERS]
    monster = obj("Monster", position=(1250, -900, 0), active=False, layer=ROLE_LAYER, components=[
        comp("PathAgent2D", maxSpeed=45, acceleration=200, radius=10, stoppingDistance=24),
        CLIPS, collider(), comp("NavBehaviourMap", mObjID="monster"), comp("MapMonster"),
    ], children=[obj("Body", scale=(1.3, 1.3, 1.3), children=body()["children"], layer=ROLE_LAYER)])
    obstacles = [obj(name, components=[comp("NavObstacle2D", points=[list(p) for p in points])]) for name, points in OBSTACLES.items()]
    return obj("MapWorld", components=[comp("NavMap2D", outline=[list(p) for p in OUTLINE])], children=[
        # Nearer than the 500 units that a tap ray reaches.
        obj("Eye", position=(*CENTRE, -300), components=[
            comp("Camera", orthographic=True, orthographicSize=H / 2, nearClipPlane=1, farClipPlane=800,
                 cullingMask=1 | (1 << ROLE_LAYER) | (1 << SURFACE_LAYER), backgroundColor=LEAF_LO)]),
        obj("Sun", rotation=(35, -30, 0), components=[comp("Light", type="Directional", color="#FFF2D8", intensity=0.9)]),
        obj("Sky", components=[comp("Light", type="Ambient", intensity=0.55)]),
        obj("Ground", position=(*CENTRE, 40), layer=SURFACE_LAYER, components=[
            comp("SpriteRenderer", sprite={"asset": "map_day"}, sortingOrder=-10)]),
        obj("Dusk", position=(*CENTRE, 39), layer=SURFACE_LAYER, active=False, components=[
            comp("SpriteRenderer", sprite={"asset": "map_dusk"}, sortingOrder=-9)]),
        obj("Obstacles", children=obstacles),
        obj("Triggers", children=[obj("Gate", position=(*GATE, 0), components=[
            comp("EventBounds", size=[GATE_SIZE, GATE_SIZE, 400]),
            comp("EventData", id=1, intParams=[1], strParams=["Battle"])])]),
        hero, *wanderers, monster,
    ])


if __name__ == "__main__":
    out = os.path.join(HERE, "..", "ui", "panels", "map")
    os.makedirs(os.path.join(HERE, "svg", "map"), exist_ok=True)
    for name, text in (("map_day", ground(LEAF, LEAF_LO, GOLD_HI, SEA)), ("map_dusk", ground("#5C6E4A", "#34422C", ACCENT_HI, SEA_LO))):
        svg_path = os.path.join(HERE, "svg", "map", name + ".svg")
        open(svg_path, "w").write(text)
        subprocess.run(["rsvg-convert", "-o", os.path.join(out, name + ".png"), svg_path], check=True)
        json.dump({"pixelsPerUnit": 1, "filter": "bilinear", "sprites": [{"name": name, "rect": [0, 0, W, H], "pivot": [0.5, 0.5]}]},
                  open(os.path.join(out, name + ".png.json"), "w"))
    with open(os.path.join(out, "MapWorld.template.json"), "w") as f:
        json.dump(world(), f, indent=1)
        f.write("\n")
