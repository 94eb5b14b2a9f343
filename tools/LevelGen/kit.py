"""Pieces the level scripts build scenes from: shaped terrain, goals, camera zones, backdrops, decoration.

Every terrain piece is one outline used twice: as the collider (a concave polygon is fine) and as the drawn
shape, so what the frog touches is exactly what the player sees.
"""

import json
import math
import os

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))


def r(v):
    return round(v, 3)


def smooth(points, closed=True, samples=4):
    """Catmull-Rom through the control points; a point written as (x, y, 'sharp') stays a corner. Also returns,
    for each control point, its index in the outline."""
    pts = [(p[0], p[1]) for p in points]
    sharp = [len(p) > 2 and p[2] == "sharp" for p in points]
    n = len(pts)
    out = []
    where = []
    last = n if closed else n - 1
    for i in range(last):
        j = (i + 1) % n
        p1, p2 = pts[i], pts[j]
        p0 = pts[(i - 1) % n] if (closed or i > 0) and not sharp[i] else p1
        p3 = pts[(i + 2) % n] if (closed or i + 2 < n) and not sharp[j] else p2
        where.append(len(out))
        out.append(p1)
        if sharp[i] and sharp[j]:
            continue
        for s in range(1, samples):
            t = s / samples
            t2, t3 = t * t, t * t * t
            x = 0.5 * ((2 * p1[0]) + (-p0[0] + p2[0]) * t + (2 * p0[0] - 5 * p1[0] + 4 * p2[0] - p3[0]) * t2
                       + (-p0[0] + 3 * p1[0] - 3 * p2[0] + p3[0]) * t3)
            y = 0.5 * ((2 * p1[1]) + (-p0[1] + p2[1]) * t + (2 * p0[1] - 5 * p1[1] + 4 * p2[1] - p3[1]) * t2
                       + (-p0[1] + 3 * p1[1] - 3 * p2[1] + p3[1]) * t3)
            out.append((x, y))
    if not closed:
        where.append(len(out))
        out.append(pts[-1])
    return [(r(x), r(y)) for x, y in out], where


def sprite(path, size, order=0, color=None, pivot=None, tiled=None, flip_x=False):
    s = {"path": path, "size": [r(size[0]), r(size[1])]}
    if pivot:
        s["pivot"] = list(pivot)
    f = {"sprite": s, "sortingOrder": order}
    if color:
        f["color"] = color
    if tiled:
        f["drawMode"] = "Tiled"
        f["size"] = [r(tiled[0]), r(tiled[1])]
    if flip_x:
        f["flipX"] = True
    return {"type": "SpriteRenderer", "fields": f}


def obj(name, pos=(0, 0), components=(), children=(), **extra):
    o = {"name": name, "position": [r(c) for c in pos]}
    o.update(extra)
    if components:
        o["components"] = list(components)
    if children:
        o["children"] = list(children)
    return o


# Looks of the terrain kinds: fill picture, fill tint, outline colour and width, the colour of the top strip.
KINDS = {
    "meadow": dict(fill="sprites/level/dirt.svg", tile=2.5, edge="#4a2f1a", edge_w=0.12, top="#4fae3f", top_w=0.42,
                   top_light="#7fd35f"),
    "rock": dict(fill="sprites/level/rock.svg", tile=2.5, edge="#3c4350", edge_w=0.14, top=None),
    "mossy": dict(fill="sprites/level/rock.svg", tile=2.5, edge="#3c4350", edge_w=0.14, top="#4fae3f", top_w=0.32,
                  top_light="#7fd35f"),
    "cave": dict(fill="sprites/level/cave_rock.svg", tile=2.5, edge="#1d1829", edge_w=0.16, top=None),
    # Slippery ice (the slippery layer): the tongue does not stick to it.
    "ice": dict(fill="sprites/frog/playground/ice.svg", tile=1.2, edge="#5aa8cf", edge_w=0.08, top=None),
    "cave_moss": dict(fill="sprites/level/cave_rock.svg", tile=2.5, edge="#1d1829", edge_w=0.16, top="#3f8f6a",
                      top_w=0.3, top_light="#66c79a"),
}


def terrain(name, points, kind="meadow", top=None, layer=0, order=0, samples=4):
    """A solid piece of ground, wall or ceiling. `points` are world control points (counter-clockwise or not);
    `top` (indices a, b) names the run of control points that gets the grass or moss strip."""
    look = KINDS[kind]
    outline, where = smooth(points, closed=True, samples=samples)
    cx = sum(p[0] for p in outline) / len(outline)
    cy = sum(p[1] for p in outline) / len(outline)
    cx, cy = r(cx), r(cy)
    local = [[r(x - cx), r(y - cy)] for x, y in outline]
    comps = [
        {"type": "PolygonCollider", "fields": {"Points": local, "Friction": 0.6}},
        {"type": "SplineShape", "fields": {
            "points": [[x, y, 0] for x, y in local], "closed": True, "filled": True,
            "fillSprite": {"path": look["fill"], "size": [look["tile"], look["tile"]]},
            "fillColor": "#FFFFFF", "edgeColor": look["edge"], "edgeWidth": look["edge_w"], "sortingOrder": order}},
    ]
    children = []
    if top is not None and look.get("top"):
        a, b = top
        run = outline[where[a]:where[b] + 1]
        strip = [[r(x - cx), r(y - cy), 0] for x, y in run]
        children.append(obj("Grass", (0, 0), [{"type": "SplineShape", "fields": {
            "points": strip, "closed": False, "filled": False, "edgeColor": look["top"],
            "edgeWidth": look["top_w"], "sortingOrder": order + 1}}]))
        light = [[p[0], r(p[1] + look["top_w"] * 0.22), 0] for p in strip]
        children.append(obj("GrassLight", (0, 0), [{"type": "SplineShape", "fields": {
            "points": light, "closed": False, "filled": False, "edgeColor": look["top_light"],
            "edgeWidth": r(look["top_w"] * 0.35), "sortingOrder": order + 2}}]))
    return obj(name, (cx, cy), comps, children, layer=layer)


def start_point(pos):
    return obj("StartPoint", pos, [sprite("sprites/goal/glow.svg", (1.2, 1.2), 2, "#FFFFFF80")])


def end_point(pos):
    return {"name": "EndPoint", "template": "templates/level/endpoint.json", "position": [r(pos[0]), r(pos[1]), 0]}


def checkpoints(points):
    return obj("CheckPoints", (0, 0), children=[
        {"name": "CheckPoint_%d" % (i + 1), "template": "templates/level/checkpoint.json",
         "position": [r(p[0]), r(p[1]), 0]} for i, p in enumerate(points)])


def star(pos):
    return {"name": "Star", "template": "templates/level/star.json", "position": [r(pos[0]), r(pos[1]), 0]}


def camera_box(name, centre, size, mode, offset=None, base=None):
    fields = {"mode": mode}
    if offset:
        fields["offset"] = list(offset)
    if base:
        fields["basePos"] = list(base)
    return {"name": name, "template": "templates/level/camera_box.json", "position": [r(centre[0]), r(centre[1]), 0],
            "overrides": [
                {"type": "BoxCollider", "fields": {"Size": [r(size[0]), r(size[1])]}},
                {"type": "CameraBox", "fields": fields}]}


def camera_scope(min_x, max_x, min_y, max_y):
    """The rectangle the camera's centre keeps inside; the frog's outer boundary is laid around it."""
    return [
        obj("CameraScope", ((min_x + max_x) / 2, (min_y + max_y) / 2),
            [sprite("sprites/level/scope.svg", (1, 1), 50, "#FFFFFF40")],
            scale=[r(max_x - min_x), r(max_y - min_y), 1]),
        # Placed where it moves itself to anyway, so its box is right from the first physics step.
        {"name": "FrogScope", "template": "templates/level/frog_scope.json",
         "position": [r((min_x + max_x) / 2), r((min_y + max_y) / 2), 0]},
    ]


def signpost(name, pos, icon):
    return {"name": name, "template": "templates/level/signpost.json", "position": [r(pos[0]), r(pos[1]), 0.2],
            "overrides": [{"path": "Icon", "type": "SpriteRenderer",
                           "fields": {"sprite": {"path": "sprites/level/%s.svg" % icon, "size": [1.2, 0.7]}}}]}


def deco(name, pos, path, size, order=1, color=None, z=0.1, pivot=(0.5, 0), flip=False, rotation=0):
    o = obj(name, (pos[0], pos[1], z), [sprite(path, size, order, color, pivot=pivot, flip_x=flip)])
    if rotation:
        o["rotation"] = rotation
    return o


def vine(name, pos, length=2.4):
    return deco(name, pos, "sprites/level/vine.svg", (0.6, length), 1, pivot=(0.5, 1), z=0.05)


def strip_of(name, path, cx, y, z, tile_w, tile_h, width, order):
    """Copies of a picture side by side (a hair overlapping), so no wrapped edge shows as a line."""
    count = int(width // tile_w) + 2
    x0 = cx - (count - 1) * tile_w * 0.995 / 2
    return [obj("%s_%d" % (name, i + 1), (x0 + i * tile_w * 0.995, y, z), [sprite(path, (tile_w, tile_h), order)])
            for i in range(count)]


def sky_backdrop(cx, cy, width):
    """Sky, far and near hills and clouds, each further back than the last so they drift slower."""
    w = width
    items = [
        obj("Sky", (cx, cy + 20, 60), [sprite("sprites/backdrop/sky.svg", (w * 4 + 800, 420), -40)]),
        obj("Sun", (cx + w * 0.35, cy + 22, 55), [sprite("sprites/goal/glow.svg", (26, 26), -39, "#FFF6C8E0")]),
    ]
    for i in range(7):
        x = cx - w * 1.2 + i * (w * 2.4 / 6) + (i % 2) * 6
        y = cy + 12 + (i * 37 % 11)
        items.append(obj("Cloud_Far_%d" % (i + 1), (x, y, 45),
                         [sprite("sprites/backdrop/cloud.svg", (22, 11), -38, "#FFFFFFB0")]))
    items += strip_of("Hills_Far", "sprites/backdrop/hills_far.svg", cx, cy - 6, 30, 40, 10, w * 2 + 420, -30)
    items.append(obj("Hills_Far_Base", (cx, cy - 21, 30),
                     [sprite("sprites/level/solid.svg", (4, 4), -31, "#76b9ad", tiled=(w * 2 + 440, 20.4))]))
    for i in range(5):
        x = cx - w * 0.8 + i * (w * 1.6 / 4)
        items.append(obj("Cloud_%d" % (i + 1), (x, cy + 8 + (i * 13 % 5), 16),
                         [sprite("sprites/backdrop/cloud.svg", (9, 4.5), -20, "#FFFFFFD8")]))
    items += strip_of("Hills_Near", "sprites/backdrop/hills_near.svg", cx, cy - 7, 10, 28, 7, w + 300, -10)
    items.append(obj("Hills_Near_Base", (cx, cy - 20.4, 10),
                     [sprite("sprites/level/solid.svg", (4, 4), -11, "#5da95a", tiled=(w + 320, 20))]))
    return obj("Backdrop", (0, 0), children=items)


def cave_backdrop(cx, cy, width, height):
    w, h = width, height
    items = [
        obj("CaveBack", (cx, cy, 60), [sprite("sprites/level/cave_back.svg", (w * 4 + 700, h * 4 + 600), -40)]),
        obj("CaveFar", (cx, cy, 30), [sprite("sprites/level/cave_far.svg", (24, 24), -30,
                                             tiled=(w * 2 + 400, h * 2 + 400))]),
        obj("CaveNear", (cx, cy, 10), [sprite("sprites/level/cave_near.svg", (16, 16), -20,
                                              tiled=(w + 300, h + 300))]),
    ]
    return obj("Backdrop", (0, 0), children=items)


def write_scene(name, objects, about, root=ROOT):
    path = os.path.join(root, "content", "scenes", name + ".json")
    with open(path, "w", encoding="utf-8") as f:
        f.write("// %s\n// Generated by tools/LevelGen/levels.py; edit the script, not this file.\n" % about)
        f.write(json.dumps({"objects": objects}, indent=1, ensure_ascii=False))
        f.write("\n")
    return path
