namespace Lashfrog.Engine.Core;

/// <summary>
/// Copies of a list, kept for reuse: walks that call hooks go over a copy (a hook may change the list), and the
/// copies are rented in turn as the walk nests, so switching objects on and off allocates nothing once warm.
/// </summary>
internal sealed class SnapshotPool<T>
{
    private readonly Stack<List<T>> _free = new();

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
