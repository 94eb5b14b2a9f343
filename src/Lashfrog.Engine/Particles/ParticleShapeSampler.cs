using System.Numerics;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Particles;

/// <summary>Picks a birth point and a direction on an effect's shape, in the effect's local space.</summary>
internal static class ParticleShapeSampler
{
    /// <param name="sweep">For a line with a radius speed: the birth point's place along the line, -1 to 1.</param>
    public static void Sample(ParticleEffect effect, Random random, float sweep, out Vector2 position, out Vector2 direction)
    {
        if (!effect.shapeEnabled)
        {
            position = Vector2.Zero;
            direction = Vector2.UnitY;
            return;
        }
        var radius = MathF.Max(0f, effect.radius);
        switch (effect.shapeType)
        {
            case ParticleShapeType.Circle:
            {
                var angle = Next(random) * MathF.Tau;
                var outwards = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                // The square root spreads births evenly over the ring's area rather than bunching them at the centre.
                var inner = 1f - Math.Clamp(effect.radiusThickness, 0f, 1f);
                var u = inner * inner + (1f - inner * inner) * Next(random);
                position = outwards * (radius * MathF.Sqrt(u));
                direction = outwards;
                break;
            }
            case ParticleShapeType.Cone:
            {
                var across = Next(random) * 2f - 1f;
                var spread = Math.Clamp(effect.angle, 0f, 90f);
                // With a base the spread follows the place on it (outer births lean out most); a point cone spreads at random.
                var lean = radius > 0f ? across : Next(random) * 2f - 1f;
                position = new Vector2(across * radius, 0f);
                direction = VectorMath.Rotate(Vector2.UnitY, -lean * spread);
                break;
            }
            case ParticleShapeType.Box:
            {
                var size = effect.boxSize;
                position = new Vector2((Next(random) - 0.5f) * size.X, (Next(random) - 0.5f) * size.Y);
                direction = Vector2.UnitY;
                break;
            }
            default:
            {
                var along = effect.radiusSpeed > 0f ? sweep : Next(random) * 2f - 1f;
                position = new Vector2(along * radius, 0f);
                direction = Vector2.UnitY;
                break;
            }
        }
        var turn = effect.shapeRotation.Z;
        if (turn != 0f)
        {
            position = VectorMath.Rotate(position, turn);
            direction = VectorMath.Rotate(direction, turn);
        }
        position += new Vector2(effect.shapePosition.X, effect.shapePosition.Y);
    }

    private static float Next(Random random) => (float)random.NextDouble();
}
