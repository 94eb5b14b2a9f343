using Lashfrog.Game.Common;

namespace Lashfrog.LevelBuilder.Pieces;

/// <summary>
/// The look of a kind of ground: fill picture and its tile size, outline colour and width, and the optional strip
/// of grass or moss along its top (with a lighter line on it). Ice also sits on its own physics layer.
/// </summary>
public sealed record TerrainKind(
    string Fill, double Tile, string Edge, double EdgeWidth,
    string? Top = null, double TopWidth = 0, string? TopLight = null, int Layer = GameLayers.Default)
{
    public static readonly TerrainKind Meadow = new("sprites/level/dirt.svg", 2.5, "#4a2f1a", 0.12, "#4fae3f", 0.42, "#7fd35f");
    public static readonly TerrainKind Rock = new("sprites/level/rock.svg", 2.5, "#3c4350", 0.14);
    public static readonly TerrainKind Mossy = new("sprites/level/rock.svg", 2.5, "#3c4350", 0.14, "#4fae3f", 0.32, "#7fd35f");
    public static readonly TerrainKind Cave = new("sprites/level/cave_rock.svg", 2.5, "#1d1829", 0.16);
    public static readonly TerrainKind CaveMoss = new("sprites/level/cave_rock.svg", 2.5, "#1d1829", 0.16, "#3f8f6a", 0.3, "#66c79a");

    /// <summary>Slippery: the tongue does not stick to it.</summary>
    public static readonly TerrainKind Ice = new("sprites/frog/playground/ice.svg", 1.2, "#5aa8cf", 0.08, Layer: GameLayers.Slippery);
}
