using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lashfrog.Engine.Physics;

/// <summary>Conversions at the edge of the physics layer: our vectors and degrees outside, Aether's inside.</summary>
internal static class AetherConvert
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);
}
