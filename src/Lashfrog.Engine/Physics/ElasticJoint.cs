using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// A joint that can give like a spring: <see cref="Frequency"/> in Hz (0 = rigid) and <see cref="DampingRatio"/>.
/// Both change a live joint at once.
/// </summary>
public abstract class ElasticJoint : Joint
{
    private float _frequency;
    private float _dampingRatio;

    protected ElasticJoint(float frequency) => _frequency = frequency;

    [Authored]
    public float Frequency
    {
        get => _frequency;
        set
        {
            _frequency = MathF.Max(0f, value);
            ApplyElasticity();
        }
    }

    [Authored]
    public float DampingRatio
    {
        get => _dampingRatio;
        set
        {
            _dampingRatio = MathF.Max(0f, value);
            ApplyElasticity();
        }
    }

    /// <summary>Hands <see cref="Frequency"/> and <see cref="DampingRatio"/> to the live Aether joint, if there is one.</summary>
    protected abstract void ApplyElasticity();
}
