/*
 * Runs one tongue bit's state machine, a step per frame, from its distance to the frog. TongueRig
 * starts it from outside: a shot sets Out, which becomes Outside beyond the frog's range, and a
 * call-back sets ExBack. From there a bit waits its turn, passes to Back, and is welded to the
 * frog again in Stay. The order of return rests on each bit reading the state of its neighbour in
 * frog.bits.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Audio;

namespace Lashfrog.Game.Player.Tongue;

/// <summary>
/// One bit of the tongue. Out on a shot it notes when it has left the frog; called back, it comes home from
/// the mouth outwards: each bit only after the one before it, the tip last.
/// </summary>
public sealed class TongueBit : Component
{
    /// <summary>Distance from the frog under which a returning bit is taken home.</summary>
    public float backRange = 0.4f;

    [NotAuthored] public bool isApex;
    [NotAuthored] public int bitIndex;
    [NotAuthored, Needs(Required = true)] public Frog frog = null!;
    [NotAuthored] public FixedJoint fixedJoint = null!;
    [NotAuthored] public RigidBody frogBody = null!;
    [NotAuthored] public RigidBody bitBody = null!;
    [NotAuthored, Needs] public AudioManager? audioManager;
    [NotAuthored] public TongueBitState bitState = TongueBitState.Stay;

    protected override void OnStart()
    {
        bitState = TongueBitState.Stay;
        frogBody = frog.frogBody;
        fixedJoint = GetComponent<FixedJoint>()!;
        bitBody = GetComponent<RigidBody>()!;
        fixedJoint.ConnectedBody = frogBody;
        bitIndex = Transform.SiblingIndex;
        // Bits count from 0, so with a bitCount of 5 the tip is the sixth child, index 5.
        isApex = bitIndex == frog.bitCount;
    }

    protected override void OnFrame()
    {
        switch (bitState)
        {
            case TongueBitState.Out:
                if (Distance > frog.frogRange)
                    bitState = TongueBitState.Outside;
                break;
            case TongueBitState.ExBack:
                // Bit 0 has no bit before it to wait for, so it starts the return; this also keeps
                // the index below from reaching -1.
                if (bitIndex == 0)
                {
                    if (Distance < frog.frogRange)
                    {
                        bitState = TongueBitState.Back;
                        GameObject.Layer = GameLayers.Tongue;
                    }
                }
                else if (frog.bits[bitIndex - 1].bitState is TongueBitState.Back or TongueBitState.Stay)
                {
                    if (Distance < frog.frogRange)
                        bitState = TongueBitState.Back;
                }
                break;
            case TongueBitState.Back:
                if (Distance < backRange)
                    ComeHome();
                break;
        }
    }

    private float Distance => Vector2.Distance(bitBody.Position, frogBody.Position);

    private void ComeHome()
    {
        fixedJoint.ConnectedBody = frogBody;
        // A tip that comes home without having stuck pushes the frog against the shot: direction
        // (1, 0) and force 10 give (-10, 0).
        if (isApex && !frog.hasSticked)
        {
            var d = frog.shootDirection;
            frogBody.AddForce(-new Vector2(d.X, d.Y) * frog.force);
        }
        // Match the frog's place and speed before the weld goes on, so it has no gap to pull shut.
        bitBody.Position = frogBody.Position;
        bitBody.Velocity = frogBody.Velocity;
        fixedJoint.Enabled = true;
        bitState = TongueBitState.Stay;
        if (isApex)
        {
            audioManager?.Play(FrogSounds.Swallowing);
            if (frog.state == FrogState.SubCharge)
                frog.SubCharging();
        }
    }
}
