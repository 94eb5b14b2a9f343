using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Game.Flow;

namespace Lashfrog.Game.Creatures;

/// <summary>
/// The boss set back for a birth at a lit flag without a reload. Asleep, it stays asleep where it paces; awake
/// (born, being born, or running), it is put back as the small walker a fixed way behind the flag and born again
/// there, so the frog has the birth's seconds to read the way ahead; after its crash it stays crashed (the star
/// stays out). Whatever it was doing stops first: its birth, crash or death and its tweens.
/// </summary>
public sealed partial class BigWawa : IFlagRespawn
{
    /// <summary>How far behind the flag, along the chase, the boss is born again.</summary>
    public const float RespawnBehind = 18f;

    /// <summary>True from the first birth on.</summary>
    [NotAuthored] public bool woken;

    /// <summary>True once a die zone has stopped the chase.</summary>
    [NotAuthored] public bool crashed;

    [NotAuthored] public Vector3 smallStartScale = Vector3.One;
    [NotAuthored] public float smallStartLocalY;

    public void OnFlagRespawn(Vector3 flag)
    {
        if (!woken || crashed)
            return;
        StopEverything();

        if (smallGuy is not null)
        {
            var back = Transform.Right.X >= 0f ? -RespawnBehind : RespawnBehind;
            var at = smallGuy.Transform.Position;
            smallGuy.Transform.Position = new Vector3(flag.X + back, at.Y, at.Z);
            smallGuy.Transform.LocalPosition = smallGuy.Transform.LocalPosition with { Y = smallStartLocalY };
            smallGuy.Transform.LocalScale = smallStartScale;
            if (renderer_SmallGuy is not null)
                renderer_SmallGuy.color = Color4.White;
            smallGuy.SetActive(true);
        }
        if (bigGuy is not null)
        {
            bigGuy.Transform.LocalScale = Vector3.One;
            bigGuy.SetActive(false);
        }
        Change_Birth();
    }

    /// <summary>Stops the chase, the boss's sequences and every tween of its two forms.</summary>
    private void StopEverything()
    {
        Stop();
        effect_Birth_1?.Stop();
        effect_Die?.Stop();
        StopSequences();
        if (smallGuy is not null)
            Runtime.Tweens.KillAll(smallGuy);
        if (bigGuy is not null)
            Runtime.Tweens.KillAll(bigGuy);
        smallWawa?.Stop();
    }
}
