using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Game.Common.Zones;

/// <summary>
/// Which colliders a zone acts on: those whose object has one of the names, carries one of the tags or lies on
/// one of the layers. A value type over kept arrays, so asking it at every contact allocates nothing; build the
/// named and tagged ones once (a static field) and add layers freely.
/// </summary>
public readonly struct ZoneFilter
{
    private readonly string[]? _names;
    private readonly string[]? _tags;
    private readonly LayerMask _layers;
    private readonly bool _anything;

    private ZoneFilter(string[]? names, string[]? tags, LayerMask layers, bool anything)
    {
        _names = names;
        _tags = tags;
        _layers = layers;
        _anything = anything;
    }

    /// <summary>Every collider.</summary>
    public static ZoneFilter Anything => new(null, null, LayerMask.None, true);

    /// <summary>Nothing: a zone that only listens once something has switched it on.</summary>
    public static ZoneFilter Nothing => default;

    /// <summary>The frog's body: its one collider tagged "Frog", reported once per contact.</summary>
    public static readonly ZoneFilter FrogBody = Tagged(GameTags.Frog);

    /// <summary>Any part of the frog on the frog's layer: its body and its "Player" sensor (so up to two reports).</summary>
    public static readonly ZoneFilter FrogParts = OnLayers(LayerMask.Of(GameLayers.Frog));

    public static ZoneFilter Tagged(params string[] tags) => new(null, (string[])tags.Clone(), LayerMask.None, false);

    /// <summary>Objects by name (<see cref="GameNames"/>), for a rule that names its object, as the end gate's frog.</summary>
    public static ZoneFilter Named(params string[] names) => new((string[])names.Clone(), null, LayerMask.None, false);

    /// <summary>The layers, as a mask; name them through <see cref="GameLayers"/> (<c>LayerMask.Of(GameLayers.Loose)</c>).</summary>
    public static ZoneFilter OnLayers(LayerMask layers) => new(null, null, layers, false);

    /// <summary>This filter, and also what carries one of <paramref name="tags"/>; makes a new array, so keep the result.</summary>
    public ZoneFilter OrTagged(params string[] tags) => new(_names, [.. _tags ?? [], .. tags], _layers, _anything);

    /// <summary>This filter, and also what lies on <paramref name="layers"/>.</summary>
    public ZoneFilter OrOnLayers(LayerMask layers) => new(_names, _tags, new LayerMask(_layers.Bits | layers.Bits), _anything);

    public bool Accepts(GameObject obj)
    {
        if (_anything || _layers.Contains(obj.Layer))
            return true;
        if (_tags is not null)
            foreach (var tag in _tags)
                if (obj.CompareTag(tag))
                    return true;
        if (_names is not null)
            foreach (var name in _names)
                if (obj.Name == name)
                    return true;
        return false;
    }
}
