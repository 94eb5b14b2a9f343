using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;

namespace Lashfrog.Game.Player.Tongue;

/// <summary>
/// The tongue's chain under the frog's "Tongue" holder: bits 0 … n-1 and the sticky tip (bit n), each a body with
/// a spring to the one before it (bit 0 to the frog) and a weld to the frog. Built once; welded home between
/// shots, laid out by a shot, called back bit by bit, drawn as one line and shortened as a rope.
/// </summary>
public sealed class TongueRig
{
    /// <summary>Start width of the tongue line at rest; a pull draws it thinner.</summary>
    public const float Width = 0.65f;

    /// <summary>Start width of the tongue line during a pull.</summary>
    public const float PullWidth = 0.5f;

    public GameObject Holder { get; private set; } = null!;

    public RigidBody FrogBody { get; private set; } = null!;

    /// <summary>The line through the mouth and the bits; null when the holder has none.</summary>
    public LineRenderer? Line { get; private set; }

    /// <summary>The number of bits before the tip.</summary>
    public int BitCount { get; private set; }

    public List<TongueBit> Bits { get; } = new();

    public List<GameObject> Objects { get; } = new();

    public List<SpringJoint> Springs { get; } = new();

    public List<FixedJoint> Welds { get; } = new();

    public GameObject Tip { get; private set; } = null!;

    public Apex TipHold { get; private set; } = null!;

    public TongueBit TipBit { get; private set; } = null!;

    public SpringJoint TipSpring { get; private set; } = null!;

    public FixedJoint TipWeld { get; private set; } = null!;

    public RigidBody TipBody { get; private set; } = null!;

    public Collider? TipCollider { get; private set; }

    public SpriteRenderer? TipSprite { get; private set; }

    /// <summary>The tip's mass at rest; a call-back drops it to nothing so the tip does not drag the frog.</summary>
    public float TipMass { get; private set; }

    /// <summary>
    /// Clones <paramref name="bitCount"/> bits and the tip under <paramref name="holder"/> and joins them: springs
    /// centre to centre at rest length 0 and <paramref name="holdFrequency"/>, every bit welded to the frog.
    /// Without a tip template the holder itself is the tip.
    /// </summary>
    public void Build(GameObject holder, RigidBody frogBody, GameObject? bitTemplate, GameObject? tipTemplate,
        int bitCount, float tipMass, float holdFrequency)
    {
        Holder = holder;
        FrogBody = frogBody;
        BitCount = bitCount;
        TipMass = tipMass;
        Line = holder.GetComponent<LineRenderer>();
        Bits.Clear();
        Objects.Clear();
        Springs.Clear();
        Welds.Clear();
        var runtime = holder.Runtime;
        if (bitTemplate is not null)
            for (var i = 0; i < bitCount; i++)
                runtime.Clone(bitTemplate, holder);
        Tip = tipTemplate is not null ? runtime.Clone(tipTemplate, holder) : holder;
        var n = holder.ChildCount;
        for (var i = 0; i < n; i++)
        {
            var spring = holder.GetChild(i).GetComponent<SpringJoint>()!;
            // The springs join the bodies' centres; their length is the rest distance alone.
            spring.AutoConfigureConnectedAnchor = false;
            spring.ConnectedBody = i == 0 ? frogBody : holder.GetChild(i - 1).GetComponent<RigidBody>();
            spring.Distance = 0f;
            spring.Frequency = holdFrequency;
        }
        for (var i = 0; i < n; i++)
        {
            var weld = holder.GetChild(i).GetComponent<FixedJoint>()!;
            weld.ConnectedBody = frogBody;
            weld.Enabled = true;
        }
        for (var i = 0; i < n; i++)
        {
            var child = holder.GetChild(i);
            child.Layer = GameLayers.Tongue;
            Objects.Add(child);
            Bits.Add(child.GetComponent<TongueBit>()!);
            Welds.Add(child.GetComponent<FixedJoint>()!);
            Springs.Add(child.GetComponent<SpringJoint>()!);
        }
        TipHold = Tip.GetComponent<Apex>()!;
        TipBit = Bits[^1];
        TipWeld = Welds[^1];
        TipSpring = Springs[^1];
        TipBody = Tip.GetComponent<RigidBody>()!;
        TipBody.Mass = tipMass;
        TipCollider = Tip.GetComponent<Collider>();
        TipSprite = Tip.GetComponent<SpriteRenderer>();
        Line?.PositionCount = n;
    }

    /// <summary>
    /// Stows the chain at <paramref name="at"/>: every bit welded there at rest with its spring at length 0, the
    /// tip welded to the frog again and hidden, the line in its resting colours.
    /// </summary>
    public void Stow(Vector2 at, Color4 tipColour, Gradient lineColours)
    {
        TipWeld.Enabled = false;
        for (var i = 0; i < BitCount; i++)
        {
            Welds[i].Enabled = false;
            var body = Objects[i].GetComponent<RigidBody>()!;
            body.Position = at;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            Welds[i].Enabled = true;
            Springs[i].Distance = 0f;
        }
        TipBody.Velocity = Vector2.Zero;
        TipBody.AngularVelocity = 0f;
        TipBody.Position = at;
        TipWeld.ConnectedBody = FrogBody;
        TipWeld.AutoConfigureConnectedAnchor = true;
        TipWeld.Enabled = true;
        if (TipSprite is not null)
        {
            TipSprite.color = tipColour;
            TipSprite.Enabled = false;
        }
        if (Line is not null)
        {
            Line.colorGradient = lineColours;
            Line.startWidth = Width;
        }
    }

    /// <summary>
    /// A shot: every bit and the tip leave the frog with the shot's spring (and <paramref name="rest"/> length, when
    /// given) and are laid from <paramref name="from"/>: evenly to the hit point, or along <paramref name="along"/>
    /// for <paramref name="reach"/> on a miss. The tip then flies on its own layer.
    /// </summary>
    public void LayOut(Vector3 from, RayHit hit, Vector3 along, float reach, bool reachFullLength,
        float frequency, float dampingRatio, float? rest)
    {
        for (var i = 0; i <= BitCount; i++)
        {
            Welds[i].Enabled = false;
            Springs[i].Frequency = frequency;
            Springs[i].DampingRatio = dampingRatio;
            Bits[i].bitState = TongueBitState.Out;
            if (rest is { } r)
                Springs[i].Distance = r;
            var at = hit.HasHit
                ? ShotLayout.OnHit(from, hit.Point, i, BitCount)
                : ShotLayout.OnMiss(from, along, reach, i, BitCount, reachFullLength);
            Place(i, at);
        }
        Tip.Layer = GameLayers.FlyingTip;
    }

    /// <summary>Puts bit <paramref name="i"/> (body and object) at a point.</summary>
    public void Place(int i, Vector3 at)
    {
        var body = Objects[i].GetComponent<RigidBody>()!;
        body.Position = new Vector2(at.X, at.Y);
        Objects[i].Transform.Position = at;
    }

    /// <summary>The tip lets go of what it held and is an ordinary tongue bit again.</summary>
    public void LetGo()
    {
        TipWeld.Enabled = false;
        Tip.Layer = GameLayers.Tongue;
    }

    /// <summary>Calls the chain home on softer springs; each bit comes back after the one before it.</summary>
    public void CallBack(float frequency, float dampingRatio)
    {
        LetGo();
        for (var i = 0; i <= BitCount; i++)
        {
            Welds[i].Enabled = false;
            Springs[i].DampingRatio = dampingRatio;
            Springs[i].Frequency = frequency;
            Bits[i].bitState = TongueBitState.ExBack;
        }
        // The returning tip follows the springs without dragging the frog.
        TipBody.Mass = 0f;
    }

    /// <summary>Draws the line from <paramref name="mouth"/> through bits 1 … n to the tip; bit 0 is not drawn.</summary>
    public void Draw(Vector3 mouth)
    {
        if (Line is null)
            return;
        Line.SetPosition(0, mouth);
        for (var i = 1; i <= BitCount; i++)
            Line.SetPosition(i, Objects[i].Transform.Position);
    }

    /// <summary>
    /// The rope takes up the slack of the frog's closest approach to the tip and never pays it out: returns the
    /// new rope length, and sets every spring to its share when it shortened.
    /// </summary>
    public float TakeUpSlack(float ropeLength, Vector2 frogAt)
    {
        var shortened = RopeShortening.Shorten(ropeLength, DistanceTo(frogAt));
        if (shortened >= ropeLength)
            return ropeLength;
        var rest = ShotLayout.RestDistance(shortened, BitCount);
        foreach (var spring in Springs)
            spring.Distance = rest;
        return shortened;
    }

    public float DistanceTo(Vector2 frogAt) => Vector2.Distance(frogAt, TipBody.Position);

    /// <summary>Sets what is given on every spring.</summary>
    public void SetSprings(float? distance, float? frequency, float? dampingRatio)
    {
        foreach (var spring in Springs)
        {
            if (distance is { } d)
                spring.Distance = d;
            if (frequency is { } f)
                spring.Frequency = f;
            if (dampingRatio is { } z)
                spring.DampingRatio = z;
        }
    }

    /// <summary>The line and the tip in a pull's colours, the line thinner.</summary>
    public void ShowPull(Gradient lineColours, Color4 tipColour)
    {
        if (Line is not null)
        {
            Line.colorGradient = lineColours;
            Line.startWidth = PullWidth;
        }
        if (TipSprite is not null)
            TipSprite.color = tipColour;
    }

    public void ShowLine(bool shown)
    {
        if (Line is not null)
            Line.Enabled = shown;
    }

    public void ShowTip(bool shown)
    {
        if (TipSprite is not null)
            TipSprite.Enabled = shown;
    }

    /// <summary>The tip's velocity relative to <paramref name="frogVelocity"/>: a tip at rest with the frog has stopped flying.</summary>
    public float TipSpeedAgainst(Vector2 frogVelocity) => Vector2.Distance(TipBody.Velocity, frogVelocity);

    /// <summary>The direction from the frog to the tip, unit length (zero when they coincide).</summary>
    public Vector2 TowardsTip(Vector2 frogAt) => VectorMath.SafeNormalize(TipBody.Position - frogAt);
}
