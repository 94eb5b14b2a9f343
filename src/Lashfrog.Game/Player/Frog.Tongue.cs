using System.Numerics;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Player;

/// <summary>The tongue chain: built once, stowed at the frog between shots, drawn, and shortened as a rope.</summary>
public sealed partial class Frog
{
    /// <summary>Start width of the tongue line at rest; a pull draws it thinner.</summary>
    public const float TongueWidth = 0.65f;

    public void BuildTongue()
    {
        bits.Clear();
        tongueBits.Clear();
        springJoints.Clear();
        fixedJoints.Clear();
        if (tongueBit is not null)
            for (var i = 0; i < bitCount; i++)
                Runtime.Clone(tongueBit, tongue);
        theApex = tongueApex is not null ? Runtime.Clone(tongueApex, tongue) : tongue;
        var n = tongue.ChildCount;
        for (var i = 0; i < n; i++)
        {
            var spring = tongue.GetChild(i).GetComponent<SpringJoint>()!;
            // The springs join the bodies' centres; their length is the rest distance alone.
            spring.AutoConfigureConnectedAnchor = false;
            spring.ConnectedBody = i == 0 ? frogBody : tongue.GetChild(i - 1).GetComponent<RigidBody>();
            spring.Distance = 0f;
            spring.Frequency = holdForce;
        }
        for (var i = 0; i < n; i++)
        {
            var fixedJoint = tongue.GetChild(i).GetComponent<FixedJoint>()!;
            fixedJoint.ConnectedBody = frogBody;
            fixedJoint.Enabled = true;
        }
        for (var i = 0; i < n; i++)
        {
            var child = tongue.GetChild(i);
            child.Layer = GameLayers.Tongue;
            tongueBits.Add(child);
            bits.Add(child.GetComponent<TongueBit>()!);
            fixedJoints.Add(child.GetComponent<FixedJoint>()!);
            springJoints.Add(child.GetComponent<SpringJoint>()!);
        }
        apexf = theApex.GetComponent<Apex>()!;
        apexBit = bits[^1];
        apexFJoint = fixedJoints[^1];
        apexSJoint = springJoints[^1];
        apexBody = theApex.GetComponent<RigidBody>()!;
        apexBody.Mass = apexMass;
        apexCollider = theApex.GetComponent<Collider>();
        apex_Sprite = theApex.GetComponent<SpriteRenderer>();
        tongueRenderer?.PositionCount = n;
    }

    /// <summary>Stows the tongue: every bit fixed at the frog, at rest; the tip fixed to the frog again.</summary>
    public void ResetTongue()
    {
        apexFJoint.Enabled = false;
        var at = FrogPosition2;
        for (var i = 0; i < bitCount; i++)
        {
            fixedJoints[i].Enabled = false;
            var body = tongueBits[i].GetComponent<RigidBody>()!;
            body.Position = at;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            fixedJoints[i].Enabled = true;
            springJoints[i].Distance = 0f;
        }
        apexBody.Velocity = Vector2.Zero;
        apexBody.AngularVelocity = 0f;
        apexBody.Position = at;
        apexFJoint.ConnectedBody = frogBody;
        apexFJoint.AutoConfigureConnectedAnchor = true;
        apexFJoint.Enabled = true;
        if (apex_Sprite is not null)
        {
            apex_Sprite.color = apex_DefaultColor;
            apex_Sprite.Enabled = false;
        }
        if (tongueRenderer is not null)
        {
            tongueRenderer.colorGradient = tongueColor_Default;
            tongueRenderer.startWidth = TongueWidth;
        }
    }

    /// <summary>Draws the tongue from the mouth through bits 1 … n to the tip; bit 0 is not drawn.</summary>
    public void ShowTongue()
    {
        if (tongueRenderer is null)
            return;
        tongueRenderer.SetPosition(0, Transform.Position);
        for (var i = 1; i <= bitCount; i++)
            tongueRenderer.SetPosition(i, tongueBits[i].Transform.Position);
    }

    /// <summary>NewClassical: the rope takes up the slack of the frog's closest approach and never lengthens.</summary>
    public void TongueBitAstrict_SJoint()
    {
        var d = Vector2.Distance(FrogPosition2, apexBody.Position);
        var shortened = RopeShortening.Shorten(minApexDistance, d);
        if (shortened >= minApexDistance)
            return;
        minApexDistance = shortened;
        var rest = ShotLayout.RestDistance(minApexDistance, bitCount);
        foreach (var spring in springJoints)
            spring.Distance = rest;
    }

    internal Vector2 FrogPosition2 => new(Transform.Position.X, Transform.Position.Y);

    internal float DistanceToApex => Vector2.Distance(FrogPosition2, apexBody.Position);

    internal void SetSprings(float? distance, float? frequency, float? dampingRatio)
    {
        foreach (var spring in springJoints)
        {
            if (distance is { } d)
                spring.Distance = d;
            if (frequency is { } f)
                spring.Frequency = f;
            if (dampingRatio is { } z)
                spring.DampingRatio = z;
        }
    }
}
