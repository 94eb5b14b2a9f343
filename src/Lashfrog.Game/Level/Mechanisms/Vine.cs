using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A hanging vine: at start its first section is cloned downwards into a chain of <see cref="length"/> hinged
/// sections, each hanging from the one above, and every frame a line is drawn through the chain so it reads as
/// one vine swinging under physics. The tongue sticks to any section. The vine's children are, in order,
/// <see cref="start"/>, <see cref="section"/>, then the clones; the line relies on that order.
/// The first section makes no contact with the solid its top is hung from: pinned against it, it would tremble
/// there for ever, and a vine that trembles never comes to rest (and sleep) in the physics.
/// </summary>
public sealed class Vine : Component
{
    /// <summary>How near the vine's top a solid counts as the one it is hung from.</summary>
    public const float HangReach = 0.05f;

    public int length = 5;
    public float sectionLength = 0.5f;
    [NotAuthored] public LineRenderer? lineRenderer;
    public GameObject? start;
    public GameObject? section;
    [NotAuthored] public List<Vector2> pointsPos = new();

    private Vector3[] _line = [];

    protected override void OnStart()
    {
        pointsPos.Clear();
        pointsPos.Add(Vector2.Zero);
        pointsPos.Add(new Vector2(0f, sectionLength));
        lineRenderer = GetComponent<LineRenderer>();
        InitializeVine();
    }

    public void InitializeVine()
    {
        if (start is null || section is null)
        {
            Log.Error($"Vine {GameObject.Path}: no start or first section");
            return;
        }
        var parent = start.Parent ?? GameObject;
        var top = new Vector2(0f, sectionLength);
        if (section.GetComponent<HingeJoint>() is { } hinge)
            hinge.Anchor = top;
        if (section.GetComponent<EdgeCollider>() is { } edge)
            edge.Points = [.. pointsPos];
        _line = new Vector3[Math.Max(length, 0) + 1];
        if (lineRenderer is not null)
        {
            lineRenderer.PositionCount = _line.Length;
            if (_line.Length > 0)
                lineRenderer.SetPosition(0, Vector3.Zero);
            if (_line.Length > 1)
                lineRenderer.SetPosition(1, new Vector3(0f, sectionLength, 0f));
        }
        LetGoOfHang(start.Transform.Position, section);
        if (length < 2)
            return;
        var above = section.GetComponent<RigidBody>();
        var startAt = start.Transform.Position;
        for (var j = 2; j <= length; j++)
        {
            var clone = Runtime.Clone(section, parent);
            clone.Name = $"{section.Name}_{j}";
            clone.Transform.SetPositionAndRotation(startAt + new Vector3(0f, -sectionLength * j, 0f), 0f);
            if (clone.GetComponent<RigidBody>() is { } body)
            {
                body.Position = new Vector2(clone.Transform.Position.X, clone.Transform.Position.Y);
                body.Rotation = 0f;
            }
            if (clone.GetComponent<HingeJoint>() is { } cloneHinge)
            {
                cloneHinge.Anchor = top;
                cloneHinge.ConnectedBody = above;
            }
            above = clone.GetComponent<RigidBody>();
        }
    }

    /// <summary>The first section passes through the solids at the vine's top, so it hangs free of them.</summary>
    private void LetGoOfHang(Vector3 top, GameObject first)
    {
        if (first.GetComponent<Collider>() is not { } own)
            return;
        var near = new List<Collider>();
        Physics.OverlapCircle(new Vector2(top.X, top.Y), HangReach, LayerMask.All, near);
        foreach (var solid in near)
            if (!solid.IsTrigger && !solid.Transform.IsChildOf(Transform))
                Physics.IgnoreCollision(own, solid);
    }

    protected override void OnFrame() => SetVineLine();

    public void SetVineLine()
    {
        if (lineRenderer is null)
            return;
        var children = GameObject.ChildCount;
        var count = Math.Min(_line.Length, children);
        for (var i = 0; i < count; i++)
            _line[i] = GameObject.GetChild(i).Transform.Position;
        lineRenderer.SetPositions(_line.AsSpan(0, count));
    }

    /// <summary>The vine's sections, top first (the editor's one, then the clones).</summary>
    public int SectionCount => Math.Max(GameObject.ChildCount - 1, 0);
}
