using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Game.Player;

/// <summary>The flow buff: its body floats (no gravity) until the time runs out or the buff is taken away.</summary>
public sealed class Buff_Flow : Component
{
    [NotAuthored] public float time;
    [NotAuthored] public bool isFlowing;
    [NotAuthored] public RigidBody? rig;
    [NotAuthored] public float gravityScale = 1f;

    protected override void OnStart()
    {
        rig = GetComponent<RigidBody>();
        if (rig is not null)
            gravityScale = rig.GravityScale;
    }

    /// <summary>Starts (or extends) the buff; a shorter time never cuts a longer one.</summary>
    public void GetBuff(float _t)
    {
        isFlowing = true;
        if (rig is not null)
            rig.GravityScale = 0f;
        if (_t > time)
            time = _t;
    }

    /// <summary>Ends the buff; the time left is kept.</summary>
    public void LoseBuff()
    {
        isFlowing = false;
        if (rig is not null)
            rig.GravityScale = gravityScale;
    }

    protected override void OnPhysicsStep()
    {
        if (!isFlowing)
            return;
        // Counts the physics step, which bullet time shortens: the buff lasts its time in game time.
        time -= Time.StepLength;
        if (time <= 0f)
        {
            time = 0f;
            LoseBuff();
        }
    }
}
