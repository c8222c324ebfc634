"""Cairn, a little stone keeper made of boxes on five bones, written as binary glTF with an idle and a cheer."""
import json
import math
import os
import struct

HERE = os.path.dirname(os.path.abspath(__file__))


def rgb(hex):
    return [int(hex[i:i + 2], 16) / 255 for i in (1, 3, 5)] + [1.0]


SLATE, SLATE_HI, INK = rgb("#5B7594"), rgb("#7E98B5"), rgb("#141C27")
PARCH, ACCENT, GOLD, MOSS = rgb("#F4E9D0"), rgb("#C2452D"), rgb("#E8B04A"), rgb("#6FA85A")

# Bones: name, parent, position in the model (bind pose, no rotation).
BONES = [("root", None, (0, 0, 0)), ("body", "root", (0, 0.55, 0)), ("head", "body", (0, 1.25, 0)),
         ("arm_l", "body", (-0.62, 1.05, 0)), ("arm_r", "body", (0.62, 1.05, 0))]
INDEX = {name: i for i, (name, _, _) in enumerate(BONES)}

# Boxes: centre, size, colour, bone.
BOXES = [
    ((-0.24, 0.28, 0), (0.3, 0.56, 0.36), SLATE, "root"), ((0.24, 0.28, 0), (0.3, 0.56, 0.36), SLATE, "root"),
    ((-0.24, 0.05, 0.05), (0.34, 0.1, 0.46), INK, "root"), ((0.24, 0.05, 0.05), (0.34, 0.1, 0.46), INK, "root"),
    ((0, 0.85, 0), (0.96, 0.72, 0.62), SLATE_HI, "body"),
    ((0, 0.62, 0), (1.0, 0.12, 0.66), ACCENT, "body"),
    ((0, 0.86, 0.32), (0.26, 0.26, 0.04), GOLD, "body"),
    ((0, 1.55, 0), (0.8, 0.62, 0.66), PARCH, "head"),
    ((-0.17, 1.58, 0.34), (0.12, 0.16, 0.03), INK, "head"), ((0.17, 1.58, 0.34), (0.12, 0.16, 0.03), INK, "head"),
    ((0, 1.9, 0), (0.84, 0.1, 0.7), MOSS, "head"), ((0.1, 2.02, 0), (0.1, 0.16, 0.1), MOSS, "head"),
    ((-0.62, 0.78, 0), (0.26, 0.62, 0.3), SLATE, "arm_l"), ((-0.62, 0.45, 0), (0.3, 0.2, 0.34), PARCH, "arm_l"),
    ((0.62, 0.78, 0), (0.26, 0.62, 0.3), SLATE, "arm_r"), ((0.62, 0.45, 0), (0.3, 0.2, 0.34), PARCH, "arm_r"),
    ((0.62, 0.3, 0.1), (0.04, 0.14, 0.04), INK, "arm_r"), ((0.62, 0.14, 0.1), (0.24, 0.2, 0.24), GOLD, "arm_r"),
    ((0.62, 0.14, 0.1), (0.26, 0.12, 0.14), PARCH, "arm_r"), ((0.62, 0.02, 0.1), (0.28, 0.04, 0.28), INK, "arm_r"),
    ((-0.5, 1.2, 0), (0.36, 0.1, 0.4), ACCENT, "arm_l"), ((0.5, 1.2, 0), (0.36, 0.1, 0.4), ACCENT, "arm_r"),
]

FACES = [((1, 0, 0), (0, 1, 0), (0, 0, 1)), ((-1, 0, 0), (0, 0, 1), (0, 1, 0)),
         ((0, 1, 0), (0, 0, 1), (1, 0, 0)), ((0, -1, 0), (1, 0, 0), (0, 0, 1)),
         ((0, 0, 1), (1, 0, 0), (0, 1, 0)), ((0, 0, -1), (0, 1, 0), (1, 0, 0))]


def mesh():
    pos, nor, col, joint, idx = [], [], [], [], []
    for centre, size, colour, bone in BOXES:
        half = [s / 2 for s in size]
        for n, u, v in FACES:
            base = len(pos)
            shade = 0.82 if n[1] < 0 else 1.0
            for su, sv in ((-1, -1), (1, -1), (1, 1), (-1, 1)):
                pos.append(tuple(centre[k] + (n[k] + su * u[k] + sv * v[k]) * half[k] for k in range(3)))
                nor.append(n)
                col.append([c * shade for c in colour[:3]] + [1.0])
                joint.append(INDEX[bone])
            idx += [base, base + 1, base + 2, base, base + 2, base + 3]
    return pos, nor, col, joint, idx


def quat(axis, degrees):
    a = math.radians(degrees) / 2
    x, y, z = axis
    return (x * math.sin(a), y * math.sin(a), z * math.sin(a), math.cos(a))


# Animation keys: bone, path, [(time, value)]; rotations as (axis, degrees), translations from the bind pose.
def rest(name):
    bone, parent, at = BONES[INDEX[name]]
    above = BONES[INDEX[parent]][2] if parent else (0, 0, 0)
    return tuple(at[k] - above[k] for k in range(3))


def lift(name, dy):
    r = rest(name)
    return (r[0], r[1] + dy, r[2])


X, Y, Z = (1, 0, 0), (0, 1, 0), (0, 0, 1)
ANIMATIONS = {
    "idle": [
        ("root", "translation", [(0, lift("root", 0)), (1, lift("root", 0.03)), (2, lift("root", 0))]),
        ("body", "rotation", [(0, (Z, 0)), (0.5, (Z, 2.5)), (1.5, (Z, -2.5)), (2, (Z, 0))]),
        ("head", "rotation", [(0, (Y, 0)), (0.6, (Y, 12)), (1.4, (Y, -12)), (2, (Y, 0))]),
        ("arm_l", "rotation", [(0, (X, 8)), (1, (X, -8)), (2, (X, 8))]),
        ("arm_r", "rotation", [(0, (X, -8)), (1, (X, 8)), (2, (X, -8))]),
    ],
    "cheer": [
        ("root", "translation", [(0, lift("root", 0)), (0.2, lift("root", -0.08)), (0.5, lift("root", 0.45)),
                                 (0.8, lift("root", 0)), (0.9, lift("root", -0.05)), (1.2, lift("root", 0))]),
        ("arm_l", "rotation", [(0, (Z, 0)), (0.3, (Z, -150)), (0.6, (Z, -130)), (0.9, (Z, -150)), (1.2, (Z, 0))]),
        ("arm_r", "rotation", [(0, (Z, 0)), (0.3, (Z, 150)), (0.6, (Z, 130)), (0.9, (Z, 150)), (1.2, (Z, 0))]),
        ("head", "rotation", [(0, (X, 0)), (0.4, (X, -14)), (0.8, (X, 6)), (1.2, (X, 0))]),
        ("body", "rotation", [(0, (Y, 0)), (0.6, (Y, 360 / 3)), (1.2, (Y, 0))]),
    ],
    # A trot for the town's walks: a bob each step, the body leaning in, the arms swinging against each other.
    "run": [
        ("root", "translation", [(0, lift("root", 0)), (0.15, lift("root", 0.09)), (0.3, lift("root", 0)),
                                 (0.45, lift("root", 0.09)), (0.6, lift("root", 0))]),
        ("body", "rotation", [(0, (X, 10)), (0.3, (X, 13)), (0.6, (X, 10))]),
        ("head", "rotation", [(0, (X, -8)), (0.3, (X, -10)), (0.6, (X, -8))]),
        ("arm_l", "rotation", [(0, (X, 40)), (0.3, (X, -40)), (0.6, (X, 40))]),
        ("arm_r", "rotation", [(0, (X, -40)), (0.3, (X, 40)), (0.6, (X, -40))]),
    ],
    # Standing still but for breath and a slow look around.
    "stand": [
        ("root", "translation", [(0, lift("root", 0)), (1.5, lift("root", 0.015)), (3, lift("root", 0))]),
        ("head", "rotation", [(0, (Y, 0)), (1.5, (Y, 6)), (3, (Y, 0))]),
    ],
}


class Buffer:
    def __init__(self):
        self.data = bytearray()
        self.views, self.accessors = [], []

    def add(self, fmt, rows, kind, component, target=None, bounds=False, normalized=False):
        while len(self.data) % 4:
            self.data.append(0)
        start = len(self.data)
        for row in rows:
            self.data += struct.pack("<" + fmt, *(row if isinstance(row, (tuple, list)) else (row,)))
        view = {"buffer": 0, "byteOffset": start, "byteLength": len(self.data) - start}
        if target:
            view["target"] = target
        self.views.append(view)
        acc = {"bufferView": len(self.views) - 1, "componentType": component, "count": len(rows), "type": kind}
        if normalized:
            acc["normalized"] = True
        if bounds:
            rows = [r if isinstance(r, (tuple, list)) else (r,) for r in rows]
            width = len(rows[0])
            acc["min"] = [min(r[k] for r in rows) for k in range(width)]
            acc["max"] = [max(r[k] for r in rows) for k in range(width)]
        self.accessors.append(acc)
        return len(self.accessors) - 1


def build():
    pos, nor, col, joint, idx = mesh()
    b = Buffer()
    attributes = {
        "POSITION": b.add("3f", pos, "VEC3", 5126, 34962, bounds=True),
        "NORMAL": b.add("3f", nor, "VEC3", 5126, 34962),
        "COLOR_0": b.add("4f", col, "VEC4", 5126, 34962),
        "JOINTS_0": b.add("4B", [(j, 0, 0, 0) for j in joint], "VEC4", 5121, 34962),
        "WEIGHTS_0": b.add("4f", [(1.0, 0, 0, 0)] * len(joint), "VEC4", 5126, 34962),
    }
    indices = b.add("H", idx, "SCALAR", 5123, 34963)
    inverse = []
    for _, _, (x, y, z) in BONES:
        inverse.append((1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, -x, -y, -z, 1))
    ibm = b.add("16f", inverse, "MAT4", 5126)

    # Node 0 is the model's top, 1..5 the bones, 6 the skinned mesh.
    nodes = [{"name": "Cairn", "children": [1, 6]}]
    for i, (name, parent, _) in enumerate(BONES):
        node = {"name": name, "translation": list(rest(name))}
        children = [j + 1 for j, (_, p, _) in enumerate(BONES) if p == name]
        if children:
            node["children"] = children
        nodes.append(node)
    nodes.append({"name": "body_mesh", "mesh": 0, "skin": 0})

    animations = []
    for name, channels in ANIMATIONS.items():
        samplers, chans = [], []
        for bone, path, keys in channels:
            times = b.add("f", [t for t, _ in keys], "SCALAR", 5126, bounds=True)
            if path == "rotation":
                values = b.add("4f", [quat(*v) for _, v in keys], "VEC4", 5126)
            else:
                values = b.add("3f", [v for _, v in keys], "VEC3", 5126)
            samplers.append({"input": times, "output": values, "interpolation": "LINEAR"})
            chans.append({"sampler": len(samplers) - 1, "target": {"node": INDEX[bone] + 1, "path": path}})
        animations.append({"name": name, "samplers": samplers, "channels": chans})

    while len(b.data) % 4:
        b.data.append(0)
    doc = {
        "asset": {"version": "2.0", "generator": "Corvane sample art"},
        "scene": 0, "scenes": [{"name": "Cairn", "nodes": [0]}],
        "nodes": nodes,
        "meshes": [{"name": "cairn", "primitives": [{"attributes": attributes, "indices": indices, "material": 0}]}],
        "materials": [{"name": "cairn", "pbrMetallicRoughness": {"baseColorFactor": [1, 1, 1, 1], "metallicFactor": 0, "roughnessFactor": 1}}],
        "skins": [{"name": "cairn", "joints": [i + 1 for i in range(len(BONES))], "skeleton": 1, "inverseBindMatrices": ibm}],
        "animations": animations,
        "buffers": [{"byteLength": len(b.data)}],
        "bufferViews": b.views, "accessors": b.accessors,
    }
    text = json.dumps(doc, separators=(",", ":")).encode()
    text += b" " * (-len(text) % 4)
    body = struct.pack("<II", len(text), 0x4E4F534A) + text + struct.pack("<II", len(b.data), 0x004E4942) + bytes(b.data)
    return struct.pack("<III", 0x46546C67, 2, 12 + len(body)) + body


if __name__ == "__main__":
    out = os.path.join(HERE, "..", "model", "cairn")
    os.makedirs(out, exist_ok=True)
    with open(os.path.join(out, "cairn.glb"), "wb") as f:
        f.write(build())
