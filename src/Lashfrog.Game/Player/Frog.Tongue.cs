using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Player;

/// <summary>The frog's side of its tongue: the chain itself is a <see cref="Tongue.TongueRig"/> the frog owns.</summary>
public sealed partial class Frog
{
    /// <summary>Start width of the tongue line at rest; a pull draws it thinner.</summary>
    public const float TongueWidth = TongueRig.Width;

    private readonly TongueRig _tongueRig = new();

    /// <summary>The tongue's chain of bits, springs and welds.</summary>
    public TongueRig TongueRig => _tongueRig;

    public List<TongueBit> bits => _tongueRig.Bits;
    public List<GameObject> tongueBits => _tongueRig.Objects;
    public List<SpringJoint> springJoints => _tongueRig.Springs;
    public List<FixedJoint> fixedJoints => _tongueRig.Welds;
    public GameObject tongue => _tongueRig.Holder;
    public GameObject theApex => _tongueRig.Tip;
    public Apex apexf => _tongueRig.TipHold;
    public TongueBit apexBit => _tongueRig.TipBit;
    public SpringJoint apexSJoint => _tongueRig.TipSpring;
    public FixedJoint apexFJoint => _tongueRig.TipWeld;
    public RigidBody apexBody => _tongueRig.TipBody;
    public Collider? apexCollider => _tongueRig.TipCollider;
    public SpriteRenderer? apex_Sprite => _tongueRig.TipSprite;
    public LineRenderer? tongueRenderer => _tongueRig.Line;

    private readonly TongueShot _shot = new();

    /// <summary>The current shot of the tongue: its time and aim, the tip's reach, the rope, what it holds.</summary>
    public TongueShot Shot => _shot;

    public float shootTime { get => _shot.Time; set => _shot.Time = value; }
    public Vector3 shootDirection { get => _shot.Direction; set => _shot.Direction = value; }
    public float apexPos { get => _shot.Reach; set => _shot.Reach = value; }
    public float apexMaxPos { get => _shot.FarthestReach; set => _shot.FarthestReach = value; }
    public float minApexDistance { get => _shot.RopeLength; set => _shot.RopeLength = value; }
    public bool hasSticked { get => _shot.Stuck; set => _shot.Stuck = value; }
    public GameObject? holdObj { get => _shot.Held; set => _shot.Held = value; }
    public bool pull_CloseToApex { get => _shot.Tightened; set => _shot.Tightened = value; }

    public void BuildTongue() =>
        _tongueRig.Build(GameObject.FindChild(GameNames.Tongue)!, frogBody, tongueBit, tongueApex, bitCount, apexMass, holdForce);

    /// <summary>
    /// Stows the tongue: every bit fixed at the frog, at rest; the tip fixed to the frog again. The tongue holds
    /// nothing any more, so a block or door that gives way later leaves the free frog alone.
    /// </summary>
    public void ResetTongue()
    {
        holdObj = null;
        _tongueRig.Stow(FrogPosition2, apex_DefaultColor, tongueColor_Default);
    }

    /// <summary>Draws the tongue from the mouth through bits 1 … n to the tip; bit 0 is not drawn.</summary>
    public void ShowTongue() => _tongueRig.Draw(Transform.Position);

    /// <summary>NewClassical: the rope takes up the slack of the frog's closest approach and never lengthens.</summary>
    public void TongueBitAstrict_SJoint() => minApexDistance = _tongueRig.TakeUpSlack(minApexDistance, FrogPosition2);

    internal Vector2 FrogPosition2 => new(Transform.Position.X, Transform.Position.Y);

    internal float DistanceToApex => _tongueRig.DistanceTo(FrogPosition2);

    internal void SetSprings(float? distance, float? frequency, float? dampingRatio) =>
        _tongueRig.SetSprings(distance, frequency, dampingRatio);
}
