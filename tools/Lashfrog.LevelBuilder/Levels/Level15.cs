using Lashfrog.Game.Cameras;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Portals, cannons, vines and leaves together. A portal takes the frog past the ice wall onto the cliff; at the
/// cliff's edge a cannon waits on the way to a rock over the chasm: pull into it and fire across. On the far shelf a
/// canopy of leaves hides the vine that leads up to the ledge, its tip showing below the leaves: pull up it and drop
/// into the portal on the ledge, which lets the frog fall out over the plateau beyond the ice and into a cannon. Fire
/// it over the gulf, catch the vine under the leaves in flight and swing on to the second, whose fling carries the
/// frog past the flag on the far crag's lip into the next cannon. That one fires across a rift at the portal on the
/// face of a pillar too tall to fly over; out of its partner, catch the vine beyond and swing onto the bank. Flung at
/// the bank's wall, the frog drops into a cannon at its foot: fire up into the cannon hanging above, and from that one
/// over the wall towards the heights, catching the vine under the leaves over the notch. At the heights' wall a portal
/// drops the frog into a cannon on the top beyond, which fires it over a last gap, a vine hanging there for a short
/// shot, past the flag on the bank beyond. There an ice tower stands too tall to fly over: the cannon at its foot fires up
/// into a portal that drops the frog into the cannon on the step behind. That one fires down into a portal over the spiked
/// moat, whose way out sends the frog on along the same line into a cannon in the sky; from there a portal through the
/// pillar in the moat, between fires, lets the frog out by the vine under the leaves, whose swing flings it into a cannon
/// hanging before a second pillar: through that one's portal, between fires again, the shot carries the frog past the
/// last flag into a cannon at a wall's foot. A last portal over it drops the frog on the top, where a pull on a rock
/// flings it at the back wall and into the whirlpool.
/// The star floats high over the first chasm, for a steeper shot.
/// </summary>
public sealed class Level15 : LevelSource
{
    public override int Number => 15;

    public override string About => "Level 15: portals, cannons, vines and leaves together.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(245, 8, 530),
        HighClouds(-4, 490, 30, 98),
        Bedrock(-60, 530, -6),
        Terrain("Meadow_Start", [Sharp(-40, 8), (-30, 2.4), (-20, 0.6), (-10, 0.3), (-4, 0), (3, 0.2), (9, 0.1), Sharp(14, 0.2),
            Sharp(14, -14), Sharp(-40, -14)], top: (1, 7)),
        Terrain("Ice_Wall", [Sharp(13.6, -0.4), Sharp(16.4, -0.4), (16.6, 5), Sharp(16.6, 10.4), Sharp(13.8, 10.4), (13.6, 5)],
            TerrainKind.Ice),
        Terrain("Cliff", [Sharp(16.4, -14), Sharp(16.4, 10), (20, 10.3), (26, 10.1), (32, 10.3), (37, 10), (38.6, 9.2),
            Sharp(39, -14)], top: (1, 5)),
        RockKnob("Rock_Foot", 12.2, 2.6, 2.4),
        RockKnob("Rock_Chasm", 41.6, 10.6, 2.2),
        // The far shelf steps up to a ledge walled behind by ice; a canopy above the step hides the vine that leads up,
        // and the plateau over the wall is reached through the portal on the ledge.
        Terrain("Shelf", [Sharp(75.6, -14), (75.8, 6), (77, 7.8), (82, 8.1), (84.4, 8.4), (86, 10.2), Sharp(86.6, 12.6),
            (90.4, 12.8), Sharp(95, 12.8), (96, 14.6), (96.6, 23.6), (97.8, 29), (102, 31), (110, 31.6), (118, 31.8), Sharp(121.4, 31.3),
            Sharp(122.2, -14)], top: (1, 15)),
        Terrain("Ice_Face", [Sharp(94.2, 12.7), (95.3, 14.8), (95.9, 23.6), (97.1, 29.4), Sharp(101.6, 31.7), Sharp(102.4, 31.3), (98.6, 28.4),
            (97.6, 23.4), (97, 14.4), Sharp(95.8, 12.7)], TerrainKind.Ice, order: 3),
        .. Pit("Gulf", 122, 164.8, 29.6, 18),
        RockKnob("Rock_Sky_1", 136, 42.6, 3),
        RockKnob("Rock_Sky_2", 150, 42, 3),
        // The far crag's lip slopes down to the gulf; a cannon over it catches the frog flung from the last vine.
        Terrain("Far_Crag", [Sharp(164.6, -14), Sharp(164.8, 27.4), (166.6, 28.8), (169, 29.9), (172, 30.7), (177, 30.6), Sharp(179.4, 29.8),
            Sharp(179.8, -14)], top: (1, 5)),
        .. Pit("Rift", 179.6, 232.2, 29.6, 18),
        // A pillar stands in the rift, too tall to fly over; a portal through it sends the cannon's shot on.
        Terrain("Rift_Pillar", [Sharp(208.4, -14), (208.2, 30), (208.6, 44), (208.8, 56), (210, 62), (212.6, 62.4), (214.2, 58), (214.4, 44),
            (214.6, 30), Sharp(214.8, -14)], TerrainKind.Rock),
        RockKnob("Rock_Rift", 223.6, 43.4, 3),
        // The bank ends in a wall with a cannon at its foot, which catches a frog flung at the wall; a second cannon
        // hangs in the sky above it, and over the wall a notch in the heights is crossed on a vine in leaves.
        Terrain("End_Bank", [Sharp(232, -14), Sharp(232.2, 29.6), (233.8, 30.4), (238, 30.6), Sharp(244, 30.6), (245.2, 33), (246, 40),
            (247.6, 46), (253, 48), (259, 48.3), Sharp(261.6, 47.8), Sharp(262, -14)], top: (1, 4)),
        .. Pit("Notch", 261.8, 274.8, 47.4, 38),
        RockKnob("Rock_Notch", 268.2, 58.4, 3),
        // The heights end in a wall with a portal at its foot that drops the frog into a cannon on the top beyond; a last
        // gap there is crossed on a vine.
        Terrain("Heights", [Sharp(274.6, -14), Sharp(274.8, 47.6), (276.4, 48.5), (281, 48.8), Sharp(287, 48.8), (288.2, 51), (289, 58),
            (290.6, 64), (296, 66), (303, 66.4), Sharp(305.6, 65.8), Sharp(306, -14)], top: (1, 4)),
        .. Pit("Gap", 305.8, 322.2, 65, 56),
        RockKnob("Rock_Gap", 314, 77, 3),
        // The bank ends at an ice tower too tall to fly over, so a frog flung from the vine drops into the cannon at its foot.
        Terrain("Last_Bank", [Sharp(322, -14), Sharp(322.2, 65.6), (323.8, 66.4), (328, 66.6), Sharp(334, 66.6), Sharp(334, -14)], top: (1, 4)),
        Terrain("Ice_Tower", [Sharp(333.2, 66), Sharp(333.6, 124), Sharp(338.6, 124), Sharp(338.8, 66)], TerrainKind.Ice),
        // Behind the tower a step ends at the brink of a spiked moat; a rock pillar in the moat reaches past the sky.
        Terrain("High_Step", [Sharp(338.4, -14), Sharp(338.6, 80.6), (342, 81), (346, 81.1), Sharp(348.6, 80.8), Sharp(349.2, 79.6), Sharp(349.4, -14)],
            top: (1, 4)),
        .. Pit("Moat", 349.2, 440.2, 79.4, 68),
        Terrain("Moat_Pillar", [Sharp(392, -14), (392.2, 80), (391.8, 96), (392.4, 124), Sharp(396.6, 124), (397.2, 96), (396.8, 80),
            Sharp(397, -14)], TerrainKind.Rock),
        RockKnob("Rock_Ember", 408, 101, 3),
        Terrain("Drift_Pillar", [Sharp(426.4, -14), (426.6, 80), (426.2, 96), (426.8, 124), Sharp(431, 124), (431.6, 96), (431.2, 80),
            Sharp(431.4, -14)], TerrainKind.Rock),
        // The flag's bank ends in a wall with a cannon at its foot, which catches the frog flung from the vine; the gate
        // waits on the top, walled behind.
        Terrain("Gate_Bank", [Sharp(440, -14), Sharp(440.2, 86.6), (441.8, 87.4), (446, 87.6), (454, 87.6), Sharp(460.8, 87.6),
            Sharp(461.4, -14)], top: (1, 5)),
        Terrain("Gate_Hill", [Sharp(460.4, -14), Sharp(460.6, 87.4), (461.2, 90), (461.4, 94), Sharp(462, 97.4), (464, 98.6), (470, 98.9),
            (476, 99), (486, 99.1), Sharp(494, 99), (495, 106), (496, 114), Sharp(498, 126), Sharp(530, 126), Sharp(530, -14)], top: (4, 9)),
        RockKnob("Rock_Home", 479.4, 104.6, 3),
        Terrain("Canopy_Rock", [(87, 25.8), (89.4, 25), (93, 25.2), (95, 26), (95.2, 27.8), (91.4, 28.8), (87.4, 28.6), (86.6, 27.2)],
            TerrainKind.Mossy, top: (4, 7)),
        .. Pit("Chasm", 38.8, 76, 8.6, 1.2),

        PortalPair("Portal_Wall", (8.4, 2.4), (18.4, 12.4)),
        .. CannonAt("Cannon_Edge", (36, 11.4), -60, 22),
        SwingVine("Vine_Canopy", (91, 25.1), 11),
        OneWayPortal("Portal_Ledge", (92.6, 15.2), (115, 40)),
        .. CannonAt("Cannon_Plateau", (115, 33.6), -45, 22),
        SwingVine("Vine_Sky_1", (136, 42.6), 10),
        SwingVine("Vine_Sky_2", (150, 42), 10),
        .. CannonAt("Cannon_Crag", (168.4, 30.8), -70, 24),
        PortalPair("Portal_Pillar", (206.8, 37), (216.2, 37), "#52d1ffe6"),
        SwingVine("Vine_Rift", (223.6, 43.4), 9),
        .. CannonAt("Cannon_Bank", (242.2, 32.3), -20, 24),
        Placed("Cannon_Sky", "templates/level/cannon.json", (240.4, 44)).Rotated(-60),
        SwingVine("Vine_Notch", (268.2, 58.4), 8),
        OneWayPortal("Portal_Heights", (285.4, 50.4), (302, 75), "#52d1ffe6"),
        .. CannonAt("Cannon_Top", (299.8, 67.9), -50, 22),
        SwingVine("Vine_Gap", (314, 77), 8),
        // Through the tower: fire up into the portal and drop out of it into the cannon on the step.
        .. CannonAt("Cannon_Foot", (330.4, 68.2), 0, 13),
        OneWayPortal("Portal_Tower", (330.4, 75), (346, 87), "#52d1ffe6"),
        .. CannonAt("Cannon_Brink", (346, 82.7), 30, 24),
        // Down into the moat at the portal over the spikes; out high on the far side, on the line into the sky cannon.
        OneWayPortal("Portal_Moat", (356.4, 79.6), (382, 95.6), "#52d1ffe6"),
        Placed("Cannon_Moat", "templates/level/cannon.json", (385.8, 94.4)).Rotated(-60),
        // Through the pillar between fires, and on to the vine under the leaves beyond.
        PortalPair("Portal_Ember", (390.4, 94.4), (398.8, 94.4), "#52d1ffe6"),
        Fireball("Fire_Ember_1", (390.4, 97.8)),
        Fireball("Fire_Ember_2", (390.4, 91)),
        Fireball("Fire_Ember_3", (398.8, 91)),
        SwingVine("Vine_Ember", (408, 101), 8),
        Fireball("Fire_Ember_4", (415.4, 91.4)),
        // The vine flings the frog into a cannon in the sky; a second pillar stands before the flag's bank, fires on its
        // face, and a portal through it sends the shot on at the bank's wall.
        Placed("Cannon_Drift", "templates/level/cannon.json", (419.6, 98.2)).Rotated(-90)
            .Override(ComponentData.Of<Cannon>().Set(nameof(Cannon.shootSpeed), 18)),
        PortalPair("Portal_Drift", (424.4, 98.2), (433.6, 98.2), "#52d1ffe6"),
        Fireball("Fire_Drift_1", (424.4, 101.6)),
        Fireball("Fire_Drift_2", (424.4, 94.8)),
        Fireball("Fire_Drift_3", (433.6, 101.6)),
        .. CannonAt("Cannon_Home", (459.6, 89.3), 0, 11),
        OneWayPortal("Portal_Home", (459.6, 95), (469.6, 104.4), "#52d1ffe6"),
        Foliage("Canopy_Ember", [(403.4, 100.6), (404.6, 104.2), (408, 105.4), (411.6, 104.6), (412.6, 101.6), (411.2, 99), (408, 98.4), (404.8, 98.8)]),
        Foliage("Canopy_Notch", [(263.6, 58), (264.8, 61.6), (268.2, 62.8), (271.8, 62), (272.8, 59), (271.4, 56.4), (268.2, 55.8), (265, 56.2)]),
        Foliage("Canopy_Rift", [(219, 43), (220.2, 46.6), (223.6, 47.8), (227.2, 47), (228.2, 44), (226.8, 41.4), (223.6, 40.8), (220.4, 41.2)]),
        Foliage("Canopy_Sky", [(131.4, 42), (132.6, 45.6), (136, 46.8), (139.6, 46), (140.6, 43), (139.2, 40.4), (136, 39.8), (132.8, 40.2)]),
        Foliage("Canopy", [(85.4, 22), (87.4, 26), (91.4, 27), (95.4, 26), (96.8, 22.8), (95.8, 20), (91.4, 19.4), (86.8, 20)]),
        Foliage("Bush_Shelf", [(78.4, 7.8), (79, 10.6), (80.8, 11.8), (83, 11.2), (84.2, 9.6), (84, 8.2)]),

        StartPoint((-2, 1)),
        CheckPoints((30.6, 10.2), (83.2, 8.2), (166.9, 28.6), (325.4, 66.6), (457.2, 87.6)),
        Star((62, 22)),
        EndPoint((490, 100.7)),
        CameraZone("Camera_Start", (2, 4), (18, 12), CameraMode.Follow, offset: (9, 5, 0)),
        CameraZone("Camera_Edge", (32, 13), (14, 10), CameraMode.Follow, offset: (8, 3, 0)),
        CameraZone("Camera_Shelf", (84, 14), (14, 12), CameraMode.Follow, offset: (3, 5, 0)),
        CameraZone("Camera_Gulf", (146, 38), (48, 20), CameraMode.Follow, offset: (4, -3, 0)),
        CameraZone("Camera_Rift", (206, 38), (52, 20), CameraMode.Follow, offset: (5, -4, 0)),
        CameraZone("Camera_Bank", (240, 40), (16, 24), CameraMode.Follow, offset: (4, 3, 0)),
        CameraZone("Camera_Heights", (268, 54), (28, 16), CameraMode.Follow, offset: (4, -1, 0)),
        CameraZone("Camera_Top", (312, 71), (32, 16), CameraMode.Follow, offset: (4, -1, 0)),
        // At the tower's foot the view rises to the portal and the step; over the step it stays low, on the cannon
        // at the brink and the portal in the moat; over the moat it looks ahead to the pillar's fires and the vine.
        CameraZone("Camera_Tower", (329, 72), (14, 14), CameraMode.Follow, offset: (4, 6, 0)),
        CameraZone("Camera_Step", (345, 86), (18, 24), CameraMode.Follow, offset: (5, -5, 0)),
        CameraZone("Camera_Moat", (384, 92), (60, 28), CameraMode.Follow, offset: (8, -1, 0)),
        CameraZone("Camera_Drift", (432, 94), (36, 24), CameraMode.Follow, offset: (7, -1, 0)),
        CameraZone("Camera_Home", (474, 95), (44, 22), CameraMode.Follow, offset: (6, 3, 0)),
        CameraZone("Camera_End", (480, 106), (28, 12), CameraMode.Follow, offset: (9, 2, 0)),
        .. CameraScope(-4, 490, 2, 98),
        Signpost("Sign_Portal", (-4.5, 0), "hint_portal"),
        Signpost("Sign_Cannon", (24, 10.2), "hint_cannon"),
        .. GrassRow("Tuft", [-12, -8, 0, 5], 0.2),
        .. GrassRow("Tuft_Cliff", [21, 29, 34], 10.2),
        .. GrassRow("Tuft_Shelf", [79], 8),
        .. GrassRow("Tuft_Ledge", [89], 12.8),
        .. GrassRow("Tuft_Plateau", [105, 110, 119], 31.7),
        .. GrassRow("Tuft_Crag", [172, 177], 30.7),
        .. GrassRow("Tuft_Bank", [236, 240], 30.6),
        .. GrassRow("Tuft_Top", [251, 257], 48.2),
        .. GrassRow("Tuft_Heights", [279, 283], 48.8),
        .. GrassRow("Tuft_Top", [298, 303], 66.2),
        .. GrassRow("Tuft_Last", [324, 327], 66.6),
        .. GrassRow("Tuft_Step", [341, 350], 81),
        .. GrassRow("Tuft_Gate", [444, 450, 454], 87.6),
        .. GrassRow("Tuft_Home", [466, 476, 488], 99),
    ];
}
