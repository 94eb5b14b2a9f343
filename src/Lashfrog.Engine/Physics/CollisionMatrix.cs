namespace Lashfrog.Engine.Physics;

/// <summary>
/// Which of the layers 0..30 collide with which, and their names. Symmetric: setting (a, b) also sets (b, a).
/// Triggers, contacts and effectors all follow it; a change takes effect at once.
/// </summary>
public sealed class CollisionMatrix
{
    public const int LayerCount = 31;
    private const int AllLayers = 0x7FFFFFFF;

    private readonly int[] _masks = new int[LayerCount];
    private readonly string[] _names = new string[LayerCount];

    public CollisionMatrix()
    {
        Array.Fill(_masks, AllLayers);
        Array.Fill(_names, "");
        _names[0] = "Default";
    }

    /// <summary>Raised after any change, so the world can refilter its colliders.</summary>
    internal event Action? Changed;

    public bool Collides(int a, int b) => Valid(a) && Valid(b) && (_masks[a] & (1 << b)) != 0;

    /// <summary>The bit mask of the layers that <paramref name="layer"/> collides with.</summary>
    public int MaskFor(int layer) => Valid(layer) ? _masks[layer] : 0;

    public void SetCollides(int a, int b, bool collide)
    {
        if (!Valid(a) || !Valid(b))
            throw new ArgumentOutOfRangeException(nameof(a), $"Layers run from 0 to 30, not {a} and {b}.");
        if (collide)
        {
            _masks[a] |= 1 << b;
            _masks[b] |= 1 << a;
        }
        else
        {
            _masks[a] &= ~(1 << b);
            _masks[b] &= ~(1 << a);
        }
        Changed?.Invoke();
    }

    /// <summary>Makes every layer collide with every other.</summary>
    public void SetAllCollide()
    {
        Array.Fill(_masks, AllLayers);
        Changed?.Invoke();
    }

    public string NameOf(int layer) => Valid(layer) ? _names[layer] : "";

    public void SetName(int layer, string name)
    {
        if (!Valid(layer))
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 30.");
        _names[layer] = name;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public int LayerOf(string name)
    {
        for (var i = 0; i < LayerCount; i++)
            if (_names[i].Length > 0 && _names[i] == name)
                return i;
        return -1;
    }

    internal void CopyFrom(CollisionMatrix other)
    {
        Array.Copy(other._masks, _masks, LayerCount);
        Array.Copy(other._names, _names, LayerCount);
        Changed?.Invoke();
    }

    private static bool Valid(int layer) => layer is >= 0 and < LayerCount;
}
