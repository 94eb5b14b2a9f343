using System.Numerics;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Player.Scope;

/// <summary>
/// The level's outer boundary laid around the camera's scope with fixed margins: 21 to each side, 42 below and
/// 80 above (room to fly up out of sight and fall back). The box sits 22 above the "CameraScope" object.
/// </summary>
public readonly record struct FrogScopeBox(float MinX, float MaxX, float MinY, float MaxY)
{
    public const float SideMargin = 21f;
    public const float BottomMargin = 42f;
    public const float TopMargin = 80f;
    public static readonly Vector2 Offset = new(0f, 22f);

    public static FrogScopeBox AroundCameraScope(float minX, float maxX, float minY, float maxY) =>
        new(minX - SideMargin, maxX + SideMargin, minY - BottomMargin, maxY + TopMargin);

    public Vector2 Size => new(MaxX - MinX, MaxY - MinY);
}
