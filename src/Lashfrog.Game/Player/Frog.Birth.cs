using System.Collections;
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Player.Control;

namespace Lashfrog.Game.Player;

/// <summary>The frog placed at a point, shown small, grown to full size and set free.</summary>
public sealed partial class Frog
{
    public const float BirthWait = 0.5f;
    public const float GrowSeconds = 0.5f;
    public const float BornScale = 0.1f;

    /// <summary>Births begun since the game started.</summary>
    internal int Births { get; private set; }

    // One wait serves every birth: a wait holds no state of its own.
    private static readonly WaitSeconds BirthPause = Wait.Seconds(BirthWait);

    /// <summary>Seconds into the growth after a birth; below 0 while the frog is not growing.</summary>
    private float _growElapsed = -1f;

    /// <summary>
    /// A birth is superseded by a later one (a retry during it) and called off when the frog leaves play
    /// meanwhile (home): it then stops at its next wait, so no live frog is left behind.
    /// </summary>
    public IEnumerator Birth(Vector3 _pos)
    {
        var birth = ++Births;
        _growElapsed = -1f;
        state = FrogState.Die;
        _dying = false;
        HiddenEyes();
        StopEffect(chargeEffect);
        if (trail is not null)
            trail.Enabled = false;
        _looks.ShowBody(false);
        direction = new Vector3(0f, 1f, 0f);
        frogBody.BodyType = RigidBodyType.Static;
        MoveTo(_pos);
        // Framed as at the level start, not as where the frog died.
        cameraF?.FrameAt(_pos);
        foreach (var effect in deathEffect)
            if (effect is not null)
                effect.Transform.LocalPosition = Vector3.Zero;
        ResetTongue();
        ApplyControlStyleSetting();
        yield return BirthPause;
        if (!StillBeingBorn(birth))
            yield break;
        PlayEffect(birthEffect);
        yield return BirthPause;
        if (!StillBeingBorn(birth))
            yield break;
        Transform.LocalScale = new Vector3(BornScale, BornScale, BornScale);
        _looks.ShowBody(true);
        // Grown frame by frame from the next frame on (Grow), not as a sequence of its own: a birth makes nothing.
        _growElapsed = 0f;
        if (trail is not null)
        {
            trail.Clear();
            trail.Enabled = true;
        }
        frogBody.BodyType = RigidBodyType.Dynamic;
        frogBody.Velocity = Vector2.Zero;
        frogBody.AngularVelocity = 0f;
        if (bodyCollider is not null)
            bodyCollider.Enabled = true;
        Idle();
        cameraF?.ResetOffset(0.3f);
        yield return null;
    }

    private bool StillBeingBorn(int birth) => birth == Births && state == FrogState.Die && !_dying;

    /// <summary>One frame of the growth to full size after a birth (ease out), keeping the side the frog faces.</summary>
    private void Grow()
    {
        if (_growElapsed < 0f)
            return;
        _growElapsed += Time.DeltaTime;
        var t = Math.Clamp(_growElapsed / GrowSeconds, 0f, 1f);
        var s = BornScale + (1f - BornScale) * (1f - (1f - t) * (1f - t));
        var side = Transform.LocalScale.X < 0f ? -1f : 1f;
        Transform.LocalScale = new Vector3(side * s, s, s);
        if (t >= 1f)
            _growElapsed = -1f;
    }

    /// <summary>The style chosen in the settings takes effect at birth.</summary>
    private void ApplyControlStyleSetting()
    {
        controlStyle = ChosenControlStyle;
        BindControlStyle();
    }

    /// <summary>The style the next birth binds: the one chosen in the settings, else the current one.</summary>
    public FrogControlStyle ChosenControlStyle => ControlStylePreference.Read(Runtime.Preferences, key_ControlStyle, controlStyle);

    /// <summary>A settings control: chooses the control style for the next birth.</summary>
    public void SetControlStyle(int _style)
    {
        if (!ControlStylePreference.TryWrite(Runtime.Preferences, key_ControlStyle, _style))
            Log.Error($"Unknown control style {_style}; the frog keeps {controlStyle}.");
    }
}
