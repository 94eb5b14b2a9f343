using System.Numerics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Engine.Scenes.Content.Values;

/// <summary>A sprite by content path; each object gets its own (its size is writable).</summary>
internal sealed class SpriteValue(string path, Vector2? size, Vector2? pivot) : ValuePlan
{
    public override object? Create(ObjectBuilder builder, BuildScope scope, object? current) => new Sprite(path, size, pivot);
}
