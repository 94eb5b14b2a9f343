using Lashfrog.Engine.Core;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// Finds the touching collider pairs after each step and turns the difference from the step before into
/// enter, stay and exit reports. Pairs are kept sorted by the colliders' simulation ids, so reports come in the
/// same order for the same inputs. A collider that leaves the simulation simply stops appearing, which gives
/// its exit reports on the next step.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld _physics;
    private readonly KinematicContactFinder _kinematic;
    private readonly TriggerFinder _triggers;
    // Sized for a busy room from the start, so the first contacts of play do not grow them one by one.
    private const int StartCapacity = 512;

    private readonly List<ContactSample> _samples = new(StartCapacity);
    private readonly List<ContactSample> _sorted = new(StartCapacity);
    private long[] _keys = new long[StartCapacity];
    private int[] _order = new int[StartCapacity];
    private List<ContactPair> _active = new(StartCapacity);
    private List<ContactPair> _next = new(StartCapacity);
    private readonly List<ContactPair> _enters = new(StartCapacity);
    private readonly List<ContactPair> _stays = new(StartCapacity);
    private readonly List<ContactPair> _exits = new(StartCapacity);
    private readonly Stack<ContactPair> _pool = new(StartCapacity);

    public ContactTracker(PhysicsWorld physics, ShapeOverlap overlap)
    {
        _physics = physics;
        _kinematic = new KinematicContactFinder(physics, overlap);
        _triggers = new TriggerFinder(physics, overlap);
        // Pairs are pooled from the start too, so the first touches of play make none.
        for (var i = 0; i < StartCapacity; i++)
            _pool.Push(new ContactPair());
        // The sort of keys and their order makes its helper on its first use; make it now, not at the first two contacts.
        Array.Sort(_keys, _order, 0, 2);
    }

    /// <summary>The touching pairs of the last step, sorted.</summary>
    public IReadOnlyList<ContactPair> Active => _active;

    /// <summary>Starts the step's pairs with the trigger overlaps, found on the poses the step starts from.</summary>
    public void FindTriggers()
    {
        _samples.Clear();
        _triggers.Find(this);
    }

    /// <summary>Adds the touching pairs of the step just taken and turns them into the step's reports.</summary>
    public void Collect()
    {
        var head = _physics.Native.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching)
                continue;
            var fa = c.FixtureA;
            var fb = c.FixtureB;
            if (fa.Tag is not Collider ca || fb.Tag is not Collider cb || ca == cb)
                continue;
            var sample = new ContactSample { IsTrigger = fa.IsSensor || fb.IsSensor };
            if (!sample.IsTrigger)
                sample.Native = c;
            Add(ca, cb, ref sample, default, default, 0);
        }
        _kinematic.Find(this);
        Merge();
    }

    /// <summary>Adds a touching pair; <paramref name="normal"/> points from <paramref name="a"/> to <paramref name="b"/>.</summary>
    internal void Add(Collider a, Collider b, ref ContactSample sample, AVector2 normal, FixedArray2<AVector2> points, int count)
    {
        var n = normal.ToNumerics();
        if (a.SimulationId > b.SimulationId)
        {
            (a, b) = (b, a);
            n = -n;
            sample.Flipped = true;
        }
        sample.A = a;
        sample.B = b;
        sample.IdA = a.SimulationId;
        sample.IdB = b.SimulationId;
        sample.Normal = n;
        for (var i = 0; i < count && i < 2; i++)
            sample.AddPoint(points[i].ToNumerics());
        _samples.Add(sample);
    }

    private void Merge()
    {
        SortSamples();
        CombineDuplicates();
        _next.Clear();
        var i = 0;
        var j = 0;
        while (i < _samples.Count || j < _active.Count)
        {
            int cmp;
            if (i < _samples.Count && j < _active.Count)
            {
                var s = _samples[i];
                var p = _active[j];
                cmp = s.IdA != p.IdA ? s.IdA.CompareTo(p.IdA) : s.IdB.CompareTo(p.IdB);
            }
            else
                cmp = i < _samples.Count ? -1 : 1;

            if (cmp == 0)
            {
                var s = _samples[i++];
                var pair = _active[j++];
                if (s.Native is not null && (HasCollisionListener(s.A) || HasCollisionListener(s.B)))
                    ResolvePoints(ref s);
                if (pair.IsTrigger == s.IsTrigger)
                {
                    pair.Update(s);
                    _stays.Add(pair);
                    _next.Add(pair);
                }
                else
                {
                    pair.MarkEnded();
                    _exits.Add(pair);
                    Begin(s);
                }
            }
            else if (cmp < 0)
                Begin(_samples[i++]);
            else
            {
                var pair = _active[j++];
                pair.MarkEnded();
                _exits.Add(pair);
            }
        }
        (_active, _next) = (_next, _active);
        _next.Clear();
    }

    private void Begin(ContactSample s)
    {
        if (s.Native is not null && (HasCollisionListener(s.A) || HasCollisionListener(s.B)))
            ResolvePoints(ref s);
        var pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
        pair.Set(s);
        pair.Update(s);
        _enters.Add(pair);
        _stays.Add(pair);
        _next.Add(pair);
    }

    /// <summary>Sorts by (A, B) through a key array: sorting the wide samples themselves costs more than the rest.</summary>
    private void SortSamples()
    {
        var n = _samples.Count;
        if (_keys.Length < n)
        {
            _keys = new long[Math.Max(n, _keys.Length * 2)];
            _order = new int[_keys.Length];
        }
        for (var i = 0; i < n; i++)
        {
            var s = _samples[i];
            _keys[i] = ((long)s.IdA << 32) | (uint)s.IdB;
            _order[i] = i;
        }
        Array.Sort(_keys, _order, 0, n);
        _sorted.Clear();
        for (var i = 0; i < n; i++)
            _sorted.Add(_samples[_order[i]]);
        _samples.Clear();
        for (var i = 0; i < n; i++)
            _samples.Add(_sorted[i]);
    }

    /// <summary>Reads a sample's contact points from Aether, when they are wanted.</summary>
    private static void ResolvePoints(ref ContactSample s)
    {
        if (s.Native is not { } c)
            return;
        s.Native = null;
        var count = c.Manifold.PointCount;
        if (count == 0)
            return;
        c.GetWorldManifold(out var normal, out var points);
        var n = normal.ToNumerics();
        s.Normal = s.Flipped ? -n : n;
        for (var i = 0; i < count && i < 2; i++)
            s.AddPoint(points[i].ToNumerics());
    }

    /// <summary>Only pairs that someone hears about need their points; the rest skip Aether's manifold.</summary>
    private static bool HasCollisionListener(Collider c)
    {
        if (Listens(c.GameObject))
            return true;
        var bodyObj = c.Attached?.GameObject;
        return bodyObj is not null && bodyObj != c.GameObject && Listens(bodyObj);
    }

    private static bool Listens(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if ((components[i].Hooks & HookSet.Collision) != 0)
                return true;
        return false;
    }

    private void CombineDuplicates()
    {
        if (_samples.Count < 2)
            return;
        var write = 0;
        for (var read = 1; read < _samples.Count; read++)
        {
            var current = _samples[read];
            var kept = _samples[write];
            if (current.IdA == kept.IdA && current.IdB == kept.IdB)
            {
                ResolvePoints(ref current);
                ResolvePoints(ref kept);
                kept.IsTrigger |= current.IsTrigger;
                if (kept.PointCount == 0)
                    kept.Normal = current.Normal;
                for (var k = 0; k < current.PointCount; k++)
                    kept.AddPoint(current.GetPoint(k));
                _samples[write] = kept;
            }
            else
                _samples[++write] = current;
        }
        _samples.RemoveRange(write + 1, _samples.Count - write - 1);
    }

    public void Dispatch()
    {
        if (_enters.Count == 0 && _stays.Count == 0 && _exits.Count == 0)
            return;
        DeliverAll(_enters, true, ContactPhase.Enter);
        DeliverAll(_stays, true, ContactPhase.Stay);
        DeliverAll(_exits, true, ContactPhase.Exit);
        DeliverAll(_enters, false, ContactPhase.Enter);
        DeliverAll(_stays, false, ContactPhase.Stay);
        DeliverAll(_exits, false, ContactPhase.Exit);
        foreach (var pair in _exits)
            _pool.Push(pair);
        _enters.Clear();
        _stays.Clear();
        _exits.Clear();
    }

    private void DeliverAll(List<ContactPair> pairs, bool triggers, ContactPhase phase)
    {
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.IsTrigger != triggers)
                continue;
            DeliverSide(pair.A, pair.B, pair.ForA, triggers, phase);
            DeliverSide(pair.B, pair.A, pair.ForB, triggers, phase);
        }
    }

    private void DeliverSide(Collider self, Collider other, Collision collision, bool trigger, ContactPhase phase)
    {
        var obj = self.GameObject;
        DeliverTo(obj, other, collision, trigger, phase);
        var bodyObj = self.Attached?.GameObject;
        if (bodyObj is not null && bodyObj != obj)
            DeliverTo(bodyObj, other, collision, trigger, phase);
    }

    private void DeliverTo(GameObject obj, Collider other, Collision collision, bool trigger, ContactPhase phase)
    {
        if (!obj.ActiveInHierarchy)
            return;
        var flag = trigger ? HookSet.Trigger : HookSet.Collision;
        var components = obj.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if ((c.Hooks & flag) == 0 || !c.Enabled || c.IsDestroyed || !c.Created)
                continue;
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter when trigger: c.OnTriggerEnter(other); break;
                    case ContactPhase.Stay when trigger: c.OnTriggerStay(other); break;
                    case ContactPhase.Exit when trigger: c.OnTriggerExit(other); break;
                    case ContactPhase.Enter: c.OnCollisionEnter(collision); break;
                    case ContactPhase.Stay: c.OnCollisionStay(collision); break;
                    case ContactPhase.Exit: c.OnCollisionExit(collision); break;
                }
            }
            catch (Exception e)
            {
                _physics.Runtime.ReportHookFailure(c, HookName(trigger, phase), e);
            }
        }
    }

    private static string HookName(bool trigger, ContactPhase phase) => (trigger, phase) switch
    {
        (true, ContactPhase.Enter) => nameof(Component.OnTriggerEnter),
        (true, ContactPhase.Stay) => nameof(Component.OnTriggerStay),
        (true, _) => nameof(Component.OnTriggerExit),
        (false, ContactPhase.Enter) => nameof(Component.OnCollisionEnter),
        (false, ContactPhase.Stay) => nameof(Component.OnCollisionStay),
        _ => nameof(Component.OnCollisionExit),
    };
}
