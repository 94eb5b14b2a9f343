#!/usr/bin/env python3
"""Writes the first three levels, content/scenes/Level_1.json to Level_3.json.

Each level teaches one idea: Level 1 swinging from a ceiling, Level 2 chaining swings and letting go with
momentum, Level 3 pulling up a shaft. Coordinates are world units; the frog is about one unit across and its
tongue reaches 6 units on a tap and 18 on a full charge.

Run by hand from the repository root:  python3 tools/LevelGen/levels.py [content root]
"""

import sys

from kit import (ROOT, camera_box, camera_scope, cave_backdrop, checkpoints, deco, end_point, obj, signpost,
                 sky_backdrop, sprite, star, start_point, terrain, vine, write_scene)


def grass_row(prefix, xs, y, order=3):
    return [deco("%s_%d" % (prefix, i + 1), (x, y - 0.05), "sprites/level/grass_tuft.svg", (1.1, 0.66), order,
                 flip=i % 2 == 1) for i, x in enumerate(xs)]


def level_1():
    """Swing from a ceiling: pits, each under a rock overhang. Stick the tongue to the rock, hold to be drawn
    up and out over the pit, let go at the right moment to fly across. The star hangs under a high rock above
    the middle meadow: a pull straight up takes it, off the way forward. Past the plateau the overhangs change
    height: a high one carries the frog a long way onto a low island, a low one across the last pit."""
    o = [sky_backdrop(35, 4, 90)]
    o += [
        terrain("Meadow_Start", [(-12, 0.4), (-7, 0.2), (-2, 0), (1.5, -0.2), (2.6, -1.6), (2.9, -14, "sharp"),
                                 (-12, -14, "sharp")], top=(0, 3)),
        terrain("Meadow_Middle", [(11.6, -1.4), (12.6, 0), (17, 0.3), (21.5, 0), (22.8, -1.3), (23.2, -14, "sharp"),
                                  (11.2, -14, "sharp")], top=(0, 3)),
        terrain("Meadow_Low", [(34.6, -1.5), (35.6, 0), (41, 0.3), (47, 0.1), (52, 0.3), (53.4, -1.2), (53.8, -14, "sharp"),
                               (34.2, -14, "sharp")], top=(0, 4)),
        terrain("Plateau", [(63.2, 1.4), (64.2, 3), (69.0, 3.3), (75.0, 3.1), (80.0, 3.4), (86.0, 3.6), (90.2, 3.4),
                            (91.2, 1.8), (91.6, -14, "sharp"), (62.8, -14, "sharp")], top=(0, 6)),
        # Past the plateau two more pits, a high overhang and then a low one, with a low island between.
        terrain("Island_Low", [(101.8, -2.2), (102.8, -0.6), (106, -0.3), (112, -0.5), (117, -0.2), (121.2, -0.4), (122.2, -2.0),
                               (122.6, -14, "sharp"), (101.4, -14, "sharp")], top=(0, 6)),
        terrain("Meadow_End", [(133.4, -0.4), (134.4, 1.2), (139, 1.5), (144, 1.3), (146, 2.2), (147, 12),
                               (154, 12.5, "sharp"), (154, -14, "sharp"), (133.0, -14, "sharp")], top=(0, 4)),
        terrain("Overhang_1", [(3.5, 7.2), (6, 6.6), (9, 6.8), (11, 7.6), (11.5, 9.4), (9, 10.4), (5, 10.2),
                               (3, 9)], kind="mossy", top=(4, 7)),
        terrain("Overhang_2", [(25, 7.6), (28, 7.0), (31.5, 7.2), (33.5, 8), (34, 9.8), (31, 11), (27, 10.8),
                               (24.6, 9.4)], kind="mossy", top=(4, 7)),
        terrain("Overhang_3", [(55.5, 9.8), (58.0, 9.2), (61.5, 9.5), (63.5, 10.5), (64.0, 12.2), (61.0, 13.2), (57.0, 13),
                               (55.0, 11.6)], kind="mossy", top=(4, 7)),
        terrain("Overhang_4", [(92.5, 11.6), (95.0, 11.0), (98.5, 11.3), (100.5, 12.2), (101.0, 14.0), (98.0, 15.0),
                               (94.0, 14.8), (92.0, 13.4)], kind="mossy", top=(4, 7)),
        terrain("Overhang_5", [(123.5, 7.6), (126.0, 7.0), (129.5, 7.2), (131.5, 8.0), (132.0, 9.8), (129.0, 11.0),
                               (125.0, 10.8), (123.0, 9.4)], kind="mossy", top=(4, 7)),
        terrain("Star_Rock", [(16.2, 10.6), (17.6, 10.1), (19.2, 10.3), (20.2, 11), (19.4, 12.2), (17.4, 12.4),
                              (16, 11.6)], kind="mossy", top=(4, 6)),
        start_point((-1, 1)),
        checkpoints([(15, 0.25), (44, 0.2), (82, 3.5), (114, -0.3)]),
        star((18, 8.2)),
        end_point((143.6, 3.2)),
        camera_box("Camera_Start", (-2, 4), (16, 14), "Follow", offset=(0, 1.5, 0)),
        # Over the pit before the plateau: the camera is still on its way when the frog flies through, and on the
        # way it adds the aim look-ahead twice; this offset takes one back out.
        camera_box("Camera_Climb", (55, 5), (4, 14), "Follow", offset=(-4.5, -3.5, 0)),
    ]
    o += camera_scope(-5, 139, 1.5, 10)
    o += [signpost("Sign_Swing", (-3.5, -0.02), "hint_swing"), signpost("Sign_Star", (20.6, -0.02), "hint_star")]
    o += grass_row("Tuft", [-10, -6.5, 0.5, 13.5, 17.2, 37, 41.5, 46, 50.5], 0.2)
    o += grass_row("Tuft_High", [66, 70.5, 77, 84.5], 3.3)
    o += grass_row("Tuft_Island", [104, 111, 118.5], -0.4)
    o += grass_row("Tuft_End", [136, 143.5], 1.4)
    o += [vine("Vine_1", (5, 6.9), 2.2), vine("Vine_2", (10.2, 7.4), 1.6), vine("Vine_3", (26, 7.4), 2.0),
          vine("Vine_4", (33, 7.8), 1.4), vine("Vine_5", (19.6, 10.6), 1.2),
          vine("Vine_6", (56.4, 9.6), 2.0), vine("Vine_7", (62.6, 10.0), 1.5),
          vine("Vine_8", (93.6, 11.4), 2.2), vine("Vine_9", (99.8, 11.8), 1.4), vine("Vine_10", (130.8, 7.6), 1.8)]
    return o


def rock_knob(name, x, y, w=3.4, kind="mossy"):
    """A floating rock with a flat-ish underside at height y, centred on x: one anchor of a chain."""
    h = w * 0.55
    return terrain(name, [(x - w / 2, y + 0.5), (x - w / 4, y), (x + w / 4, y + 0.05), (x + w / 2, y + 0.6),
                          (x + w / 2 + 0.2, y + h), (x, y + h + 0.5), (x - w / 2 - 0.2, y + h)],
                   kind=kind, top=(4, 6))


def level_2():
    """Chain swings: a chasm with no floor under a row of floating rocks. Fling from the first, catch the next two
    in mid-air, swing and let go on the upswing; rest on the island. Two more catches, higher up, reach a second
    island, and two more, a low rock and a high one, a third; then chain three more and let go with all the
    momentum to fly up onto the high cliff. The first gap is too wide for one fling: each rock must be caught. The
    star floats low under the second rock: a longer rope reaches it."""
    # The first chain ends on the island, the second and third on the next islands; past them the way to the cliff.
    a, b = 8, 56

    def island(name, dx):
        return terrain(name, [(17.6 + dx, -1.2), (18.6 + dx, 0), (21 + dx, 0.25), (23.6 + dx, 0), (24.4 + dx, -1.2),
                              (23 + dx, -3.5), (21 + dx, -4.4), (19 + dx, -3.6)], top=(0, 4))

    o = [sky_backdrop(56, 5, 134)]
    o += [
        terrain("Ledge_Start", [(-12, 0.3), (-6, 0.1), (-1, 0), (0.6, -0.6), (1.0, -3), (0.4, -14, "sharp"),
                                (-12, -14, "sharp")], top=(0, 2)),
        island("Island", a),
        island("Island_2", a + 24),
        island("Island_3", a + 48),
        terrain("Cliff_End", [(43.2 + b, -0.6), (44 + b, 1.4), (48 + b, 1.7), (53 + b, 1.5), (56.5 + b, 2), (58 + b, 5),
                              (58.5 + b, 12), (64 + b, 12.5, "sharp"), (64 + b, -14, "sharp"), (44 + b, -14, "sharp"),
                              (43 + b, -6), (43.2 + b, -2.4)], top=(1, 4)),
        rock_knob("Rock_1", 5, 7.4),
        rock_knob("Rock_2", 12.5, 7.8),
        rock_knob("Rock_2b", 20, 8.4),
        rock_knob("Rock_6", 37, 7.8),
        rock_knob("Rock_7", 44.5, 8.8),
        # The third chain: a low rock, then a high one.
        rock_knob("Rock_8", 61, 7.2),
        rock_knob("Rock_9", 68.5, 9.6),
        rock_knob("Rock_3", 28 + b, 7.6),
        rock_knob("Rock_4", 35.5 + b, 8.4),
        rock_knob("Rock_5", 47.5 + b, 10.4),
        start_point((-2, 1)),
        checkpoints([(21 + a, 0.25), (45 + a, 0.25), (69 + a, 0.25)]),
        star((12.3, -2.4)),
        end_point((54.8 + b, 3.5)),
        camera_box("Camera_Start", (-3, 4), (14, 14), "Follow", offset=(1, 1.5, 0)),
        # The way turns up over the last gap: the camera leads up and ahead to show the cliff. The frog swings
        # through here, so the camera is still on its way, which adds the aim look-ahead twice: the offset takes
        # one back out.
        camera_box("Camera_Up", (40 + b, 8), (3, 20), "Follow", offset=(-4.5, -1.5, 0)),
    ]
    o += camera_scope(-6, 56 + b, 1, 9)
    o += [signpost("Sign_Chain", (-5, 0.05), "hint_chain"), signpost("Sign_Star", (23 + a, 0.05), "hint_star")]
    o += grass_row("Tuft", [-10, -7.5, -3.2, 19.2 + a, 22.6 + a, 43.2 + a, 46.6 + a, 67.2 + a, 70.6 + a], 0.2)
    o += grass_row("Tuft_High", [45.5 + b, 49 + b, 51.5 + b], 1.7)
    o += [vine("Vine_1", (4.2, 7.5), 1.8), vine("Vine_2", (13.3, 7.9), 2.2), vine("Vine_2b", (19.3, 8.5), 1.6),
          vine("Vine_6", (37.7, 7.9), 2.0), vine("Vine_7", (43.8, 8.9), 1.4),
          vine("Vine_8", (61.6, 7.3), 1.8), vine("Vine_9", (67.9, 9.7), 1.5), vine("Vine_3", (27.2 + b, 7.7), 1.6),
          vine("Vine_4", (36.2 + b, 8.5), 2.4), vine("Vine_5", (46.9 + b, 10.5), 1.6)]
    return o


def level_3():
    """Pull yourself up a shaft: a cave well with ledges on alternate walls. Stick the tongue to the wall just above
    the next ledge, hold to be drawn up, let go and drop onto it. At the top the well opens into a tunnel that runs
    right to a second well, taller and narrower: up it the same way, reaching past a strip of ice the tongue slips
    off, then out into an upper tunnel that runs right to the gate. The star waits in a pocket in the left wall, across from the checkpoint ledge."""
    o = [cave_backdrop(20, 34, 64, 78)]
    S = "sharp"
    o += [
        terrain("Cave_Floor", [(-4.6, 0.3), (-2, 0), (2, 0.1), (4.6, 0.4), (4.6, -6, S), (-4.6, -6, S)],
                kind="cave_moss", top=(0, 3)),
        # The left wall runs up the well, with ledge L1, the star pocket and ledge L2, then over the tunnel.
        terrain("Wall_Left", [(-4.6, -6, S), (-4.4, 4), (-4.6, 13.1), (-3.3, 13.5), (-2.9, 13.9), (-3.1, 14.3),
                              (-4.5, 14.6), (-4.4, 18.6, S), (-7.6, 18.8), (-8.6, 21), (-7.8, 23.4),
                              (-4.5, 23.6, S), (-4.4, 27.1), (-3.3, 27.5), (-2.9, 27.9), (-3.1, 28.3), (-4.6, 28.6),
                              (-4.4, 36), (-4.2, 40), (0, 40.4), (8, 40.2), (16, 40.5), (19.8, 40.3),
                              # The second well's left wall, with ledges L3 and L4, then the upper tunnel's ceiling.
                              (21, 40.8, S), (21.1, 44), (21, 47.1), (22.3, 47.5), (22.7, 47.9), (22.5, 48.3),
                              (21.1, 48.6), (21, 54), (21.1, 58), (21, 61.1), (22.3, 61.5), (22.7, 61.9), (22.5, 62.3),
                              (21.1, 62.6), (21, 68), (21.2, 74.2), (26, 74.6), (34, 74.4), (42, 74.7), (48, 74.4),
                              (56, 74.8, S), (56, 84, S), (-22, 84, S), (-22, -6, S)], kind="cave"),
        # The right wall carries ledges R1 and R2, then turns into the tunnel floor; past it, the second well's
        # right wall with ledges R3 and R4 and the upper tunnel's floor.
        terrain("Wall_Right", [(4.6, -6, S), (62, -6, S), (62, 80, S), (54, 80, S), (53.6, 74), (53.8, 70.5),
                               (51, 68.2), (44, 67.9), (36, 68.2), (31, 67.9), (29.6, 67.4), (29.4, 62), (29.6, 55.7),
                               (28.1, 55.4), (27.9, 55.0), (28.3, 54.6), (29.4, 54.2), (29.5, 48), (29.6, 41.7),
                               (28.1, 41.4), (27.9, 41.0), (28.3, 40.6), (29.4, 40.2), (29.5, 36), (28.6, 34.6),
                               (26, 34.2), (18, 33.9), (10, 34.2), (6, 33.9), (4.6, 33.4), (4.4, 28), (4.6, 21.7),
                               (3.1, 21.4), (2.9, 21.0), (3.3, 20.6), (4.4, 20.2), (4.5, 14), (4.6, 7.7),
                               (3.1, 7.4), (2.9, 7.0), (3.3, 6.6), (4.4, 6.2), (4.3, 2)],
                 kind="cave"),
        # Ice on the left wall between L3 and L4: from R4 the tongue must reach past it to the rock above L4.
        terrain("Ice_1", [(20.9, 53.4, S), (21.45, 53.6), (21.5, 57), (21.45, 60.3), (20.9, 60.5, S)], kind="ice",
                layer=10),
        start_point((-2.5, 1)),
        checkpoints([(3.8, 21.4), (19.5, 34.4)]),
        star((-6.4, 21.3)),
        end_point((51.2, 70.6)),
        camera_box("Camera_Shaft", (0, 3), (9, 6), "Follow_V"),
        # The frog flies through the boxes past the first well, so the camera is still on its way, which adds the
        # upward aim look-ahead twice: they sit lower by one look-ahead to keep the frog in view.
        camera_box("Camera_Tunnel", (7, 37), (3, 6), "Follow_H", base=(0, 31.6, 0)),
        camera_box("Camera_Shaft_2", (23.5, 37), (3, 6), "Follow_V", offset=(0, -6.3, 0), base=(25.3, 0, 0)),
        camera_box("Camera_Tunnel_2", (34, 71), (3, 6), "Follow_H", base=(0, 64, 0)),
    ]
    o += camera_scope(-1.5, 46, 4, 71.2)
    o += [signpost("Sign_Pull", (-0.6, 0.05), "hint_pull")]
    o += [deco("Crystal_1", (-3.6, 0.05), "sprites/level/crystal.svg", (0.9, 1.1), 2),
          deco("Crystal_2", (-4.1, 14.3), "sprites/level/crystal.svg", (0.6, 0.8), 2, flip=True),
          deco("Crystal_3", (-7.4, 18.8), "sprites/level/crystal.svg", (0.8, 1.0), 2),
          deco("Crystal_4", (12, 34.1), "sprites/level/crystal.svg", (1.0, 1.2), 2),
          deco("Mushroom_1", (3.4, 0.3), "sprites/level/mushroom.svg", (0.9, 0.8), 2),
          deco("Mushroom_2", (4.2, 7.5), "sprites/level/mushroom.svg", (0.6, 0.5), 2, flip=True),
          deco("Mushroom_3", (-4.2, 28.4), "sprites/level/mushroom.svg", (0.6, 0.5), 2),
          deco("Mushroom_4", (19, 33.95), "sprites/level/mushroom.svg", (0.9, 0.8), 2),
          deco("Glow_1", (-7, 20.6), "sprites/level/lantern_glow.svg", (4, 4), 1, pivot=(0.5, 0.5)),
          deco("Glow_2", (12, 35), "sprites/level/lantern_glow.svg", (4, 4), 1, pivot=(0.5, 0.5)),
          deco("Glow_3", (-3.6, 14.8), "sprites/level/lantern_glow.svg", (3, 3), 1, pivot=(0.5, 0.5)),
          deco("Crystal_5", (28.6, 41.5), "sprites/level/crystal.svg", (0.6, 0.8), 2, flip=True),
          deco("Mushroom_5", (21.8, 48.5), "sprites/level/mushroom.svg", (0.6, 0.5), 2),
          deco("Crystal_6", (40, 68.1), "sprites/level/crystal.svg", (1.0, 1.2), 2),
          deco("Crystal_7", (28.6, 55.5), "sprites/level/crystal.svg", (0.6, 0.8), 2, flip=True),
          deco("Mushroom_6", (21.8, 62.5), "sprites/level/mushroom.svg", (0.6, 0.5), 2),
          deco("Glow_4", (25.3, 50), "sprites/level/lantern_glow.svg", (4, 4), 1, pivot=(0.5, 0.5)),
          deco("Glow_5", (25.3, 64), "sprites/level/lantern_glow.svg", (4, 4), 1, pivot=(0.5, 0.5))]
    o += [vine("Vine_1", (-2, 40.3), 2.4), vine("Vine_2", (9, 40.2), 1.8), vine("Vine_3", (17, 40.4), 2.2),
          vine("Vine_4", (4.4, 33.4), 1.4), vine("Vine_5", (30, 74.5), 2.0), vine("Vine_6", (44, 74.6), 1.8),
          vine("Vine_7", (29.4, 67.4), 1.4)]
    return o


LEVELS = {
    1: (level_1, "Level 1: swing from a ceiling."),
    2: (level_2, "Level 2: chain swings and let go with momentum."),
    3: (level_3, "Level 3: pull yourself up a shaft."),
}


def main():
    root = sys.argv[1] if len(sys.argv) > 1 else ROOT
    for n, (build, about) in LEVELS.items():
        print(write_scene("Level_%d" % n, build(), about, root))


if __name__ == "__main__":
    main()
