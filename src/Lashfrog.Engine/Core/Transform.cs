using System.Numerics;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Core;

/// <summary>
/// Position, z rotation (degrees) and scale of an object, local to its parent. World values are derived
/// through the parent chain; mirroring (a negative scale on one axis) flips the sense of child rotations.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>Makes room for <paramref name="more"/> children beyond those there now (a track's pooled riders).</summary>
    public void ReserveChildren(int more) => _children.EnsureCapacity(_children.Count + Math.Max(more, 0));

    /// <summary>Raised after any change of this transform's local values or its parent.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Version++; }
    }

    /// <summary>Local z rotation in degrees.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; Version++; }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Version++; }
    }

    /// <summary>The product of the scales up the parent chain.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>True when an odd number of axes are mirrored up the chain, which reverses rotation sense.</summary>
    internal bool IsMirrored
    {
        get
        {
            var s = LossyScale;
            return (s.X < 0f) ^ (s.Y < 0f);
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World z rotation in degrees.</summary>
    public float Rotation
    {
        get
        {
            if (Parent is null)
                return _localRotation;
            return Parent.Rotation + (Parent.IsMirrored ? -_localRotation : _localRotation);
        }
        set
        {
            if (Parent is null)
                LocalRotation = value;
            else
                LocalRotation = Parent.IsMirrored ? -(value - Parent.Rotation) : value - Parent.Rotation;
        }
    }

    /// <summary>The world direction of the local x axis (unit length, mirroring ignored).</summary>
    public Vector2 Right => VectorMath.Rotate(Vector2.UnitX, Rotation);

    /// <summary>The world direction of the local y axis (unit length, mirroring ignored).</summary>
    public Vector2 Up
    {
        get => VectorMath.Rotate(Vector2.UnitY, Rotation);
        set
        {
            var u = VectorMath.SafeNormalize(value);
            if (u != Vector2.Zero)
                Rotation = MathF.Atan2(u.Y, u.X) * VectorMath.RadToDeg - 90f;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = new Vector2(local.X * _localScale.X, local.Y * _localScale.Y);
        var rotated = VectorMath.Rotate(scaled, _localRotation);
        var p = new Vector3(rotated.X + _localPosition.X, rotated.Y + _localPosition.Y, local.Z * _localScale.Z + _localPosition.Z);
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        var d = new Vector2(p.X - _localPosition.X, p.Y - _localPosition.Y);
        var unrotated = VectorMath.Rotate(d, -_localRotation);
        return new Vector3(
            SafeDiv(unrotated.X, _localScale.X),
            SafeDiv(unrotated.Y, _localScale.Y),
            SafeDiv(p.Z - _localPosition.Z, _localScale.Z));
    }

    /// <summary>Rotates and scales a direction from local to world space (no translation).</summary>
    public Vector2 TransformVector(Vector2 local)
    {
        var w = TransformPoint(new Vector3(local, 0f)) - TransformPoint(Vector3.Zero);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>Rotates a direction from local to world space (no scale).</summary>
    public Vector2 TransformDirection(Vector2 local) => VectorMath.Rotate(local, Rotation);

    public Vector2 InverseTransformDirection(Vector2 world) => VectorMath.Rotate(world, -Rotation);

    public void Translate(Vector3 delta) => Position += delta;

    public void SetPositionAndRotation(Vector3 position, float rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public int SiblingIndex
    {
        get => Parent is null ? GameObject.Runtime.RootIndexOf(GameObject) : Parent._children.IndexOf(this);
        set
        {
            if (Parent is null)
                return;
            var list = Parent._children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            Version++;
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by name or by a "a/b/c" path of names (inactive children included).</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0)
                continue;
            Transform? next = null;
            foreach (var c in current._children)
            {
                if (c.GameObject.Name == part && !c.GameObject.IsDestroyed)
                {
                    next = c;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other)
                return true;
        return false;
    }

    /// <summary>Re-parents this transform; with <paramref name="keepWorldPose"/> the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant.");
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent is null)
            GameObject.Runtime.RemoveRoot(GameObject);
        else
            Parent._children.Remove(this);

        Parent = parent;
        if (parent is null)
            GameObject.Runtime.AddRoot(GameObject);
        else
        {
            parent._children.Add(this);
            GameObject.AdoptScene(parent.GameObject.Scene);
        }

        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        Version++;
        GameObject.OnHierarchyChanged(wasActive);
    }

    internal void SetParentForCreation(Transform parent)
    {
        Parent = parent;
        parent._children.Add(this);
    }

    internal void DetachForDestruction()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;
}
