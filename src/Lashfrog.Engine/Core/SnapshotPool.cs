namespace Lashfrog.Engine.Core;

/// <summary>
/// Copies of a list, kept for reuse: walks that call hooks go over a copy (a hook may change the list), and the
/// copies are rented in turn as the walk nests, so switching objects on and off allocates nothing once warm.
/// </summary>
internal sealed class SnapshotPool<T>
{
    /// <summary>Copies made up front, enough for the nesting and the lists of an ordinary scene.</summary>
    public const int Prepared = 12;

    public const int PreparedCapacity = 32;

    private readonly Stack<List<T>> _free = new(Prepared);

    // Made with the runtime, so the first object switched off in play (a frog's tongue at its first birth in a
    // level) finds its copies ready.
    public SnapshotPool()
    {
        for (var i = 0; i < Prepared; i++)
            _free.Push(new List<T>(PreparedCapacity));
    }

    public List<T> Rent(IReadOnlyList<T> source)
    {
        var copy = _free.Count > 0 ? _free.Pop() : new List<T>(Math.Max(4, source.Count));
        for (var i = 0; i < source.Count; i++)
            copy.Add(source[i]);
        return copy;
    }

    public void Return(List<T> copy)
    {
        copy.Clear();
        _free.Push(copy);
    }
}
