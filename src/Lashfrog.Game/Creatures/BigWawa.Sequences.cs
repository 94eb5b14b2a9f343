using System.Collections;
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Tweens;

namespace Lashfrog.Game.Creatures;

/// <summary>The boss's three sequences: the birth (real time), the crash and the death (scaled time).</summary>
public sealed partial class BigWawa
{
    /// <summary>The big guy's scale while it chases, and its local height then (standing on the ground).</summary>
    public const float BigScale = 5f;
    public const float RiseY = 3.5f;
    public const float LandY = 2.4f;

    /// <summary>How far the big guy sinks as it shrinks back.</summary>
    public const float SinkDepth = 0.6f;

    private static readonly Color4 Dark = new(0f, 0f, 0f, 1f);

    /// <summary>
    /// Turns the small guy into the big guy and starts the chase: it darkens and trembles, the big form appears
    /// where it stood, grows, rises, lands with a shake and runs. About 5.7 s of real time.
    /// </summary>
    public IEnumerator Change_Birth()
    {
        woken = true;
        smallWawa?.Stop();
        if (renderer_SmallGuy is not null)
            renderer_SmallGuy.TweenColor(Dark, 3f).SetRealTime();
        effect_Birth_1?.Play();
        smallGuy?.Transform.ShakePosition(2f, 0.5f, 10, 90f, fadeOut: true, ignoreZ: true).SetRealTime();

        if (bigGuy is not null)
        {
            bigGuy.Transform.LocalScale = Vector3.One;
            if (smallGuy is not null)
                bigGuy.Transform.Position = smallGuy.Transform.Position;
            if (renderer_BigGuy is not null)
                renderer_BigGuy.color = Color4.Clear;
            bigGuy.SetActive(true);
        }
        effect_Small?.Stop();
        yield return Wait.RealSeconds(3f);

        bigGuy?.SetActive(true);
        smallGuy?.SetActive(false);
        PlaySound(CreatureSounds.BossRoar);
        if (bigGuy is not null)
        {
            renderer_BigGuy?.TweenColor(Color4.White, 2f).SetRealTime();
            bigGuy.Transform.TweenScale(new Vector3(BigScale), 2f).SetRealTime();
            bigGuy.Transform.TweenLocalY(RiseY, 1f).SetRealTime();
        }
        yield return Wait.RealSeconds(2f);

        bigGuy?.Transform.TweenLocalY(LandY, 0.3f).SetRealTime();
        yield return Wait.RealSeconds(0.2f);

        effect_Birth_2?.Play();
        cameraF?.EventShake(0.8f, 2f);
        PlaySound(CreatureSounds.BossStomp);
        yield return Wait.RealSeconds(0.5f);

        Move();
    }

    /// <summary>Stops the chase with a hard shake, then, 2 s later, the death.</summary>
    public IEnumerator Crash()
    {
        crashed = true;
        Stop();
        effect_Inpact?.Play();
        cameraF?.EventShake(1f, 3f);
        PlaySound(CreatureSounds.BossCrash);
        yield return Wait.Seconds(2f);
        yield return StartSequence(Change_Die());
    }

    /// <summary>The big guy darkens, shrinks and sinks back into the small walker; the star appears at the third step.</summary>
    private IEnumerator Change_Die()
    {
        effect_Die?.Play();
        renderer_BigGuy?.TweenColor(Dark, 2f);
        yield return Wait.Seconds(3f);

        star?.SetActive(true);
        PlaySound(CreatureSounds.BossWhimper);
        if (bigGuy is not null)
        {
            bigGuy.Transform.TweenScale(Vector3.One, 2f);
            bigGuy.Transform.TweenPosition(bigGuy.Transform.Position - new Vector3(0f, SinkDepth, 0f), 2f);
            renderer_BigGuy?.TweenColor(Color4.White, 2f);
        }
        yield return Wait.Seconds(2f);

        if (smallGuy is not null)
        {
            if (renderer_SmallGuy is not null)
                renderer_SmallGuy.color = Color4.White;
            if (bigGuy is not null)
            {
                smallGuy.Transform.LocalScale = bigGuy.Transform.LocalScale;
                smallGuy.Transform.Position = bigGuy.Transform.Position;
            }
            smallGuy.SetActive(true);
            smallWawa?.Stop();
        }
        bigGuy?.SetActive(false);
        effect_Small?.Stop();
        yield return Wait.Seconds(3f);

        smallWawa?.Move();
    }
}
