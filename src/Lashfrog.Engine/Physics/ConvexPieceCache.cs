using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// The convex pieces of the concave outlines split so far, by their corners in the body's frame, so a level built
/// again (a restart, a death, a second play) splits none of its ground anew: splitting a long outline is most of
/// a load's physics work. The split is deterministic, so a kept one is exactly what a new split would give. Kept
/// for the life of the world, up to <see cref="MaxOutlines"/> outlines; past that all are let go and kept anew.
/// </summary>
internal sealed class ConvexPieceCache
{
    public const int MaxOutlines = 1024;

    private readonly Dictionary<OutlineKey, AVector2[][]> _pieces = new();

    public bool TryGet(Vertices outline, out AVector2[][] pieces) =>
        _pieces.TryGetValue(OutlineKey.Of(outline), out pieces!);

    public void Add(Vertices outline, AVector2[][] pieces)
    {
        if (_pieces.Count >= MaxOutlines)
            _pieces.Clear();
        _pieces[OutlineKey.Kept(outline)] = pieces;
    }

    /// <summary>Corners compared bit for bit: a split depends on every bit of them.</summary>
    private readonly struct OutlineKey : IEquatable<OutlineKey>
    {
        private readonly IReadOnlyList<AVector2> _corners;
        private readonly int _hash;

        private OutlineKey(IReadOnlyList<AVector2> corners)
        {
            _corners = corners;
            var hash = new HashCode();
            for (var i = 0; i < corners.Count; i++)
            {
                hash.Add(BitConverter.SingleToInt32Bits(corners[i].X));
                hash.Add(BitConverter.SingleToInt32Bits(corners[i].Y));
            }
            _hash = hash.ToHashCode();
        }

        /// <summary>A key over the outline itself, for a lookup.</summary>
        public static OutlineKey Of(Vertices outline) => new(outline);

        /// <summary>A key over a copy of the outline, for keeping.</summary>
        public static OutlineKey Kept(Vertices outline) => new(outline.ToArray());

        public bool Equals(OutlineKey other)
        {
            if (_hash != other._hash || _corners.Count != other._corners.Count)
                return false;
            for (var i = 0; i < _corners.Count; i++)
            {
                var (a, b) = (_corners[i], other._corners[i]);
                if (BitConverter.SingleToInt32Bits(a.X) != BitConverter.SingleToInt32Bits(b.X)
                    || BitConverter.SingleToInt32Bits(a.Y) != BitConverter.SingleToInt32Bits(b.Y))
                    return false;
            }
            return true;
        }

        public override bool Equals(object? obj) => obj is OutlineKey other && Equals(other);

        public override int GetHashCode() => _hash;
    }
}
