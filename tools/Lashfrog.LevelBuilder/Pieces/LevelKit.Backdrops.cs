using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder.Pieces;

public static partial class LevelKit
{
    /// <summary>Sky, far and near hills and clouds around (cx, cy), each further back than the last so they drift slower.</summary>
    public static SceneObject SkyBackdrop(double cx, double cy, double width)
    {
        var w = width;
        var items = new List<SceneObject>
        {
            new SceneObject("Sky").At((cx, cy + 20, 60)).With(Sprite("sprites/backdrop/sky.svg", (w * 4 + 800, 420), -40)),
            new SceneObject("Sun").At((cx + w * 0.35, cy + 22, 55)).With(Sprite("sprites/goal/glow.svg", (26, 26), -39, "#FFF6C8E0")),
        };
        for (var i = 0; i < 7; i++)
        {
            var x = cx - w * 1.2 + i * (w * 2.4 / 6) + (i % 2) * 6;
            var y = cy + 12 + (i * 37 % 11);
            items.Add(new SceneObject($"Cloud_Far_{i + 1}").At((x, y, 45))
                .With(Sprite("sprites/backdrop/cloud.svg", (22, 11), -38, "#FFFFFFB0")));
        }
        items.AddRange(StripOf("Hills_Far", "sprites/backdrop/hills_far.svg", cx, cy - 6, 30, 40, 10, w * 2 + 420, -30));
        items.Add(new SceneObject("Hills_Far_Base").At((cx, cy - 21, 30))
            .With(Sprite("sprites/level/solid.svg", (4, 4), -31, "#76b9ad", tiled: (w * 2 + 440, 20.4))));
        for (var i = 0; i < 5; i++)
        {
            var x = cx - w * 0.8 + i * (w * 1.6 / 4);
            items.Add(new SceneObject($"Cloud_{i + 1}").At((x, cy + 8 + (i * 13 % 5), 16))
                .With(Sprite("sprites/backdrop/cloud.svg", (9, 4.5), -20, "#FFFFFFD8")));
        }
        items.AddRange(StripOf("Hills_Near", "sprites/backdrop/hills_near.svg", cx, cy - 7, 10, 28, 7, w + 300, -10));
        items.Add(new SceneObject("Hills_Near_Base").At((cx, cy - 20.4, 10))
            .With(Sprite("sprites/level/solid.svg", (4, 4), -11, "#5da95a", tiled: (w + 320, 20))));
        return new SceneObject("Backdrop").At((0, 0)).Holding(items);
    }

    /// <summary>
    /// Clouds for a level that climbs far above its hills: rows of far and near clouds from
    /// <paramref name="fromY"/> up to <paramref name="toY"/> over <paramref name="minX"/>..<paramref name="maxX"/>,
    /// at the sky backdrop's cloud depths, so a high stretch still shows the sky moving past.
    /// </summary>
    public static SceneObject HighClouds(double minX, double maxX, double fromY, double toY)
    {
        var items = new List<SceneObject>();
        // Far clouds sit deep: a row fills what the view spans there, so their rows and gaps are wide.
        CloudRows(items, "Cloud_High_Far", minX - 40, maxX + 40, fromY + 14, toY + 20, 30, 60, 45, (22, 11), -38, "#FFFFFFB0");
        CloudRows(items, "Cloud_High", minX - 12, maxX + 12, fromY, toY + 8, 22, 50, 16, (9, 4.5), -20, "#FFFFFFD8");
        return new SceneObject("Clouds_High").At((0, 0)).Holding(items);
    }

    private static void CloudRows(List<SceneObject> items, string name, double x0, double x1, double y0, double y1,
        double rowGap, double gap, double z, (double W, double H) size, int order, string color)
    {
        var n = 0;
        for (var (row, y) = (0, y0); y <= y1; row++, y += rowGap)
        {
            // Each row starts half a gap further along than the last, and each cloud drifts a little off its place.
            for (var x = x0 + (row % 2) * gap / 2; x <= x1; x += gap)
            {
                n++;
                var dx = (n * 37 % 13 - 6) * gap / 40;
                var dy = (n * 23 % 7 - 3) * rowGap / 20;
                items.Add(new SceneObject($"{name}_{n}").At((x + dx, y + dy, z))
                    .With(Sprite("sprites/backdrop/cloud.svg", size, order, color)));
            }
        }
    }

    /// <summary>Dark rock behind a cave of the given size around (cx, cy), in three depths.</summary>
    public static SceneObject CaveBackdrop(double cx, double cy, double width, double height)
    {
        double w = width, h = height;
        return new SceneObject("Backdrop").At((0, 0)).Holding(
            new SceneObject("CaveBack").At((cx, cy, 60)).With(Sprite("sprites/level/cave_back.svg", (w * 4 + 700, h * 4 + 600), -40)),
            new SceneObject("CaveFar").At((cx, cy, 30))
                .With(Sprite("sprites/level/cave_far.svg", (24, 24), -30, tiled: (w * 2 + 400, h * 2 + 400))),
            new SceneObject("CaveNear").At((cx, cy, 10))
                .With(Sprite("sprites/level/cave_near.svg", (16, 16), -20, tiled: (w + 300, h + 300))));
    }

    /// <summary>Copies of a picture side by side (a hair overlapping), so no wrapped edge shows as a line.</summary>
    public static IEnumerable<SceneObject> StripOf(string name, string path, double cx, double y, double z, double tileW,
        double tileH, double width, int order)
    {
        var count = (int)Math.Floor(width / tileW) + 2;
        var x0 = cx - (count - 1) * tileW * 0.995 / 2;
        for (var i = 0; i < count; i++)
            yield return new SceneObject($"{name}_{i + 1}").At((x0 + i * tileW * 0.995, y, z))
                .With(Sprite(path, (tileW, tileH), order));
    }
}
