"""The little town: its ground with a sandy path, three buildings, a garden wall and a tree, as boxes and roofs with
colours in their vertices, each written as binary glTF with its origin at the middle of its base."""
import json
import os
import struct

from model import Buffer, rgb

HERE = os.path.dirname(os.path.abspath(__file__))

GRASS, GRASS_EDGE, SOIL = rgb("#7DB35F"), rgb("#5E9148"), rgb("#6B5238")
SAND, SAND_EDGE = rgb("#E3CB93"), rgb("#C9AE72")
PLASTER, PLASTER_WARM, STONE, STONE_DARK = rgb("#F1E6CF"), rgb("#EBD3B0"), rgb("#A7A39A"), rgb("#7F7B73")
TIMBER, DOOR, GLASS = rgb("#7A5233"), rgb("#4A2F1E"), rgb("#9CC6E0")
ROOF_RED, ROOF_BLUE, ROOF_SLATE = rgb("#C2452D"), rgb("#4F6FA3"), rgb("#5B6675")
LEAF, LEAF_HI, GOLD = rgb("#4E8A3E"), rgb("#69A653"), rgb("#E8B04A")

FACES = [((1, 0, 0), (0, 1, 0), (0, 0, 1)), ((-1, 0, 0), (0, 0, 1), (0, 1, 0)),
         ((0, 1, 0), (0, 0, 1), (1, 0, 0)), ((0, -1, 0), (1, 0, 0), (0, 0, 1)),
         ((0, 0, 1), (1, 0, 0), (0, 1, 0)), ((0, 0, -1), (0, 1, 0), (1, 0, 0))]


class Mesh:
    def __init__(self):
        self.pos, self.nor, self.col, self.idx = [], [], [], []

    def quad(self, corners, normal, colour):
        base = len(self.pos)
        for corner in corners:
            self.pos.append(tuple(corner))
            self.nor.append(normal)
            self.col.append(colour)
        self.idx += [base, base + 1, base + 2, base, base + 2, base + 3]

    def box(self, centre, size, colour, bottom=False):
        half = [s / 2 for s in size]
        for n, u, v in FACES:
            if n[1] < 0 and not bottom:
                continue
            corners = [tuple(centre[k] + (n[k] + su * u[k] + sv * v[k]) * half[k] for k in range(3))
                       for su, sv in ((-1, -1), (1, -1), (1, 1), (-1, 1))]
            self.quad(corners, n, colour)

    def roof(self, centre, width, depth, rise, colour, gable):
        """A pitched roof over a box of width (x) and depth (z) whose eaves stand at centre; the ridge runs along x."""
        x0, x1 = centre[0] - width / 2, centre[0] + width / 2
        z0, z1 = centre[2] - depth / 2, centre[2] + depth / 2
        y, top, zm = centre[1], centre[1] + rise, centre[2]
        slope = (depth / 2) ** 2 + rise ** 2
        ny, nz = (depth / 2) / slope ** 0.5, rise / slope ** 0.5
        self.quad([(x0, y, z0), (x0, top, zm), (x1, top, zm), (x1, y, z0)], (0, ny, -nz), colour)
        self.quad([(x1, y, z1), (x1, top, zm), (x0, top, zm), (x0, y, z1)], (0, ny, nz), [c * 0.9 for c in colour[:3]] + [1.0])
        for x, n in ((x0, (-1, 0, 0)), (x1, (1, 0, 0))):
            ends = (z0, z1) if n[0] < 0 else (z1, z0)
            corners = [(x, y, ends[0]), (x, y, ends[1]), (x, top, zm), (x, top, zm)]
            self.quad(corners, n, gable)


def mirrored(rows):
    return [(x, y, -z) for x, y, z in rows]


def glb(name, mesh):
    # The boxes are laid out in the engine's left-handed space (doors on the -z side, toward the camera); the file is
    # right-handed, so z is mirrored on the way out and the reader mirrors it back.
    b = Buffer()
    attributes = {
        "POSITION": b.add("3f", mirrored(mesh.pos), "VEC3", 5126, 34962, bounds=True),
        "NORMAL": b.add("3f", mirrored(mesh.nor), "VEC3", 5126, 34962),
        "COLOR_0": b.add("4f", mesh.col, "VEC4", 5126, 34962),
    }
    indices = b.add("H", mesh.idx, "SCALAR", 5123, 34963)
    while len(b.data) % 4:
        b.data.append(0)
    doc = {
        "asset": {"version": "2.0", "generator": "Corvane sample art"},
        "scene": 0, "scenes": [{"name": name, "nodes": [0]}],
        "nodes": [{"name": name, "mesh": 0}],
        "meshes": [{"name": name, "primitives": [{"attributes": attributes, "indices": indices, "material": 0}]}],
        "materials": [{"name": name, "pbrMetallicRoughness": {"baseColorFactor": [1, 1, 1, 1], "metallicFactor": 0, "roughnessFactor": 1}}],
        "buffers": [{"byteLength": len(b.data)}],
        "bufferViews": b.views, "accessors": b.accessors,
    }
    text = json.dumps(doc, separators=(",", ":")).encode()
    text += b" " * (-len(text) % 4)
    body = struct.pack("<II", len(text), 0x4E4F534A) + text + struct.pack("<II", len(b.data), 0x004E4942) + bytes(b.data)
    return struct.pack("<III", 0x46546C67, 2, 12 + len(body)) + body


def ground():
    """44 by 23 of grass on a bank of soil, the street along x and a path to each door; the
    tower's path turns round the end of the garden wall."""
    m = Mesh()
    m.box((0, -0.5, 1.5), (44, 1, 23), SOIL)
    m.quad([(-22, 0.001, -10), (-22, 0.001, 13), (22, 0.001, 13), (22, 0.001, -10)], (0, 1, 0), GRASS)
    for x0, x1, z0, z1 in ((-22, 22, -10, -9.6), (-22, 22, 12.6, 13), (-22, -21.6, -10, 13), (21.6, 22, -10, 13)):
        m.quad([(x0, 0.004, z0), (x0, 0.004, z1), (x1, 0.004, z1), (x1, 0.004, z0)], (0, 1, 0), GRASS_EDGE)

    def path(x0, x1, z0, z1):
        m.quad([(x0 - 0.15, 0.008, z0 - 0.15), (x0 - 0.15, 0.008, z1 + 0.15), (x1 + 0.15, 0.008, z1 + 0.15), (x1 + 0.15, 0.008, z0 - 0.15)], (0, 1, 0), SAND_EDGE)
        m.quad([(x0, 0.012, z0), (x0, 0.012, z1), (x1, 0.012, z1), (x1, 0.012, z0)], (0, 1, 0), SAND)

    path(-21.6, 21.6, -1.2, 1.2)
    path(-11, -9, 1.2, 4.9)
    path(-1, 1, 1.2, 4.8)
    path(13.4, 15.0, 1.2, 6.4)
    path(10.0, 13.4, 5.0, 6.4)
    path(10.2, 11.8, 6.4, 6.7)
    return m


def house():
    m = Mesh()
    m.box((0, 1.5, 0), (4.4, 3, 4), PLASTER)
    m.box((0, 0.15, 0), (4.6, 0.3, 4.2), STONE_DARK)
    for x in (-2.15, 2.15):
        m.box((x, 1.5, -2.0), (0.3, 3, 0.12), TIMBER)
    m.box((0, 2.95, -2.02), (4.4, 0.2, 0.1), TIMBER)
    m.box((0, 1.05, -2.04), (1.1, 1.8, 0.1), DOOR)
    for x in (-1.45, 1.45):
        m.box((x, 1.75, -2.04), (0.8, 0.8, 0.08), GLASS)
        m.box((x, 1.3, -2.1), (1.0, 0.12, 0.2), TIMBER)
    m.roof((0, 3, 0), 5.0, 4.8, 1.8, ROOF_RED, PLASTER)
    m.box((1.2, 4.1, 0.6), (0.6, 1.4, 0.6), STONE)
    return m


def hall():
    m = Mesh()
    m.box((0, 2, 0), (6.4, 4, 5), PLASTER_WARM)
    m.box((0, 0.2, 0), (6.8, 0.4, 5.4), STONE)
    m.box((0, 1.4, -2.54), (1.6, 2.6, 0.1), DOOR)
    m.box((0, 2.9, -2.58), (2.2, 0.3, 0.2), GOLD)
    for x in (-2.2, 2.2):
        m.box((x, 2.2, -2.54), (1.0, 1.4, 0.08), GLASS)
        m.box((x, 2.2, -2.56), (0.12, 1.4, 0.1), TIMBER)
    for x in (-3.1, 3.1):
        m.box((x, 2, -2.5), (0.4, 4, 0.4), STONE)
    m.roof((0, 4, 0), 7.2, 5.8, 2.2, ROOF_BLUE, PLASTER_WARM)
    m.box((0, 6.6, 0), (0.9, 1.0, 0.9), GOLD)
    return m


def tower():
    m = Mesh()
    m.box((0, 2.5, 0), (3.2, 5, 3.2), STONE)
    m.box((0, 0.25, 0), (3.6, 0.5, 3.6), STONE_DARK)
    m.box((0, 1.1, -1.62), (1.0, 2.0, 0.1), DOOR)
    m.box((0, 3.5, -1.62), (0.6, 0.8, 0.08), GLASS)
    m.box((0, 5.2, 0), (3.8, 0.4, 3.8), STONE_DARK)
    for x in (-1.6, 0, 1.6):
        for z in (-1.6, 1.6):
            m.box((x, 5.7, z), (0.6, 0.6, 0.6), STONE)
    m.roof((0, 5.4, 0), 3.2, 3.2, 1.8, ROOF_SLATE, STONE)
    return m


def wall():
    """A garden wall 6 long (x), 2.4 high, with a coping and posts."""
    m = Mesh()
    m.box((0, 1.1, 0), (6, 2.2, 0.5), STONE)
    m.box((0, 2.3, 0), (6.3, 0.2, 0.7), STONE_DARK)
    for x in (-3, 0, 3):
        m.box((x, 1.25, 0), (0.7, 2.5, 0.8), STONE_DARK)
    return m


def tree():
    m = Mesh()
    m.box((0, 0.9, 0), (0.45, 1.8, 0.45), TIMBER)
    m.box((0, 2.4, 0), (2.0, 1.4, 2.0), LEAF)
    m.box((0, 3.4, 0), (1.4, 1.0, 1.4), LEAF_HI)
    return m


if __name__ == "__main__":
    out = os.path.join(HERE, "..", "model", "town")
    os.makedirs(out, exist_ok=True)
    for name, build in (("town_ground", ground), ("town_house", house), ("town_hall", hall), ("town_tower", tower),
                        ("town_wall", wall), ("town_tree", tree)):
        with open(os.path.join(out, name + ".glb"), "wb") as f:
            f.write(glb(name, build()))
