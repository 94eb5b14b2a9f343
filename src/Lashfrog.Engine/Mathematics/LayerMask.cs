/*
 * Packs layers into one int, bit n for layer n, joined by OR and tested by AND.
 */
namespace Lashfrog.Engine.Mathematics;

/// <summary>A set of physics layers 0..30 as bits.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask None = new(0);
    public static readonly LayerMask All = new(0x7FFFFFFF);

    /// <summary>
    /// The range test comes first because an int shift wraps at 32: layer 32 would read bit 0.
    /// </summary>
    public bool Contains(int layer) => layer >= 0 && layer <= 30 && (Bits & (1 << layer)) != 0;

    public static LayerMask Of(params int[] layers)
    {
        var bits = 0;
        foreach (var l in layers)
            bits |= 1 << l;
        return new LayerMask(bits);
    }

    public static implicit operator int(LayerMask m) => m.Bits;
}
