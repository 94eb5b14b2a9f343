using System.Numerics;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Game.Tests.Mechanisms;

/// <summary>
/// Watches a rider on a platform frame by frame. A sudden turn of the platform is more than friction can take
/// at once, so the rider slides a little and then grips: half a second after each turn it must not slip along
/// the platform any more, and through the turns it must stay on it.
/// </summary>
internal sealed class RideWatch(RigidBody platform, RigidBody rider)
{
    private Vector2 _lastOffset = rider.Position - platform.Position;
    private Vector2 _lastPlatform = platform.Position;
    private Vector2 _lastVelocity = platform.Velocity;
    private float _steadySlip;
    private float _travel;
    private float _worstX;
    private float _lowestY = float.MaxValue;
    private float _highestY = float.MinValue;
    private int _steadyFrames;
    private int _sinceTurn;

    /// <summary>Frames after a turn in which the rider may still slide to a grip.</summary>
    private const int GripFrames = 30;

    public void Frame()
    {
        var offset = rider.Position - platform.Position;
        _travel += Vector2.Distance(platform.Position, _lastPlatform);
        if (Vector2.Distance(platform.Velocity, _lastVelocity) > 1e-3f)
            _sinceTurn = 0;
        else if (++_sinceTurn > GripFrames && platform.Velocity != Vector2.Zero)
        {
            _steadySlip += MathF.Abs(offset.X - _lastOffset.X);
            _steadyFrames++;
        }
        _worstX = MathF.Max(_worstX, MathF.Abs(offset.X));
        _lowestY = MathF.Min(_lowestY, offset.Y);
        _highestY = MathF.Max(_highestY, offset.Y);
        _lastOffset = offset;
        _lastPlatform = platform.Position;
        _lastVelocity = platform.Velocity;
    }

    public void AssertRode(float halfWidth, float minTravel)
    {
        Assert.True(_travel > minTravel, $"the platform moved only {_travel}");
        Assert.True(_steadyFrames > 200, $"only {_steadyFrames} steady frames");
        Assert.True(_steadySlip < 0.1f, $"the rider slipped {_steadySlip} along a steadily moving platform");
        Assert.True(_worstX < halfWidth - 0.3f, $"the rider got {_worstX} from the platform's middle");
        Assert.True(_lowestY > 0.2f && _highestY < 1.5f, $"the rider left the top: {_lowestY}..{_highestY}");
    }
}
