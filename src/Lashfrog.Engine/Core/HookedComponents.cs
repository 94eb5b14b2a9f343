namespace Lashfrog.Engine.Core;

/// <summary>
/// For each per-step and per-frame hook, the components whose type has it, in creation order: the frame loop walks
/// these short lists instead of every component of the game (most have no frame hook at all). A component with
/// nothing to do leaves the lists (<see cref="Component.LeaveFrameWork"/>) and comes back in its place when it has.
/// </summary>
internal sealed class HookedComponents
{
    // Room for a big level's components from the start: a component coming back to the frame work (a sound, an
    // effect) is put back in its place, and that must not grow a list in the middle of play.
    private const int StartCapacity = 1024;

    private readonly List<Component> _physicsStep = new(StartCapacity);
    private readonly List<Component> _frame = new(StartCapacity);
    private readonly List<Component> _lateFrame = new(StartCapacity);
    private bool _restingToRemove;

    // The walk in progress: a component coming back before its position is counted in, as if it had stayed.
    private List<Component>? _walked;
    private int _walkIndex;
    private int _walkCount;

    public void Add(Component c)
    {
        c.InHookLists = true;
        if ((c.Hooks & HookSet.PhysicsStep) != 0)
            _physicsStep.Add(c);
        if ((c.Hooks & HookSet.Frame) != 0)
            _frame.Add(c);
        if ((c.Hooks & HookSet.LateFrame) != 0)
            _lateFrame.Add(c);
    }

    public List<Component> With(HookSet hook) => hook switch
    {
        HookSet.PhysicsStep => _physicsStep,
        HookSet.Frame => _frame,
        HookSet.LateFrame => _lateFrame,
        _ => throw new ArgumentOutOfRangeException(nameof(hook), hook, "not a per-step or per-frame hook"),
    };

    /// <summary>Calls <paramref name="call"/> on each component of the hook's list, as the list stood when the walk began.</summary>
    public void Walk(HookSet hook, Action<Component> call)
    {
        var list = With(hook);
        _walked = list;
        _walkCount = list.Count;
        try
        {
            for (_walkIndex = 0; _walkIndex < _walkCount; _walkIndex++)
            {
                var c = list[_walkIndex];
                if (!c.Resting)
                    call(c);
            }
        }
        finally
        {
            _walked = null;
        }
    }

    public void Rest(Component c)
    {
        if (c.Resting)
            return;
        c.Resting = true;
        _restingToRemove = true;
    }

    public void Wake(Component c)
    {
        if (!c.Resting)
            return;
        c.Resting = false;
        if (c.InHookLists || c.IsDestroyed)
            return;
        c.InHookLists = true;
        if ((c.Hooks & HookSet.PhysicsStep) != 0)
            Insert(_physicsStep, c);
        if ((c.Hooks & HookSet.Frame) != 0)
            Insert(_frame, c);
        if ((c.Hooks & HookSet.LateFrame) != 0)
            Insert(_lateFrame, c);
    }

    /// <summary>Drops destroyed components, and resting ones (outside a walk), from the lists.</summary>
    public void Compact(bool destroyed)
    {
        if (!destroyed && !_restingToRemove)
            return;
        if (_walked is not null)
        {
            if (destroyed)
                throw new InvalidOperationException("the hook lists are compacted between walks");
            return;
        }
        var resting = _restingToRemove;
        _restingToRemove = false;
        Remove(_physicsStep, resting);
        Remove(_frame, resting);
        Remove(_lateFrame, resting);
    }

    private static void Remove(List<Component> list, bool resting)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed || (resting && c.Resting))
            {
                c.InHookLists = c.IsDestroyed ? false : !c.Resting;
                continue;
            }
            list[kept++] = c;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    private void Insert(List<Component> list, Component c)
    {
        var index = FindPlace(list, c.CreationOrder);
        list.Insert(index, c);
        if (list != _walked)
            return;
        // The old walk would have reached it if it sat before the walk's end.
        if (index <= _walkIndex)
            _walkIndex++;
        if (index <= _walkCount)
            _walkCount++;
    }

    private static int FindPlace(List<Component> list, long order)
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (list[mid].CreationOrder < order)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }
}
