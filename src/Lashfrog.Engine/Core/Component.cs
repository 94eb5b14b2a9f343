using System.Collections;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Scenes;
using Lashfrog.Engine.Time;

namespace Lashfrog.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The runtime calls the hooks in the order objects were
/// created: <see cref="OnCreate"/> when the object first becomes active, <see cref="OnStart"/> before the
/// first step or frame hook, then <see cref="OnPhysicsStep"/>, <see cref="OnFrame"/> and <see cref="OnLateFrame"/>.
/// Public fields (and fields marked <see cref="AuthoredAttribute"/>) are the values that content files set.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public Runtime Runtime => GameObject.Runtime;

    public GameTime Time => GameObject.Runtime.Time;

    public InputState Input => GameObject.Runtime.Input;

    public Log Log => GameObject.Runtime.Log;

    public SceneManager Scenes => GameObject.Runtime.Scenes;

    public PhysicsWorld Physics => GameObject.Runtime.Physics;

    public bool IsDestroyed { get; internal set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal bool EnabledNotified { get; set; }

    internal HookSet Hooks { get; private set; }

    /// <summary>A disabled component gets no step, frame or contact hooks; its sequences keep running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (GameObject is not null)
                Runtime.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    /// <summary>The order components were added to the runtime in; the hook lists keep it.</summary>
    internal long CreationOrder { get; set; }

    /// <summary>Out of the per-step and per-frame calls until woken (see <see cref="LeaveFrameWork"/>).</summary>
    internal bool Resting { get; set; }

    /// <summary>In the runtime's hook lists (false once a resting component has been taken out of them).</summary>
    internal bool InHookLists { get; set; }

    /// <summary>
    /// Takes this component out of the per-step and per-frame calls (OnPhysicsStep, OnFrame, OnLateFrame) while it
    /// has nothing to do in them, such as an effect with no particles or a sound that is not playing. It must call
    /// <see cref="ReturnToFrameWork"/> as soon as it has work again; its calls then resume in their usual order.
    /// </summary>
    protected void LeaveFrameWork() => Runtime.Hooked.Rest(this);

    /// <summary>Puts a component that left the per-frame calls back in them, in its place.</summary>
    protected void ReturnToFrameWork()
    {
        if (Resting)
            Runtime.Hooked.Wake(this);
    }

    internal void Attach(GameObject owner)
    {
        if (GameObject is not null)
            throw new InvalidOperationException("A component belongs to one object.");
        GameObject = owner;
        Hooks = HookSets.For(GetType());
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>The active object with this name (or "a/b" path) in any loaded scene, or null.</summary>
    public GameObject? Find(string name) => Runtime.Find(name);

    public GameObject? FindWithTag(string tag) => Runtime.FindWithTag(tag);

    public void Destroy(GameObject obj) => Runtime.Destroy(obj);

    public void Destroy(Component component) => Runtime.Destroy(component);

    /// <summary>Starts a sequence on this component; it runs to its first wait at once.</summary>
    public Sequence StartSequence(IEnumerator routine) => Runtime.Sequences.Start(this, routine);

    /// <summary>
    /// A sequence of this component made ahead and not running, for <see cref="RestartSequence"/> to start later:
    /// a pooled clone's first use then makes none.
    /// </summary>
    public Sequence MakeSequence(IEnumerator routine) => Runtime.Sequences.Made(this, routine);

    /// <summary>
    /// Runs <paramref name="routine"/> again in <paramref name="sequence"/> (one of this component's), exactly as
    /// <see cref="StartSequence"/> would, without making a new sequence; null starts a new one.
    /// </summary>
    public Sequence RestartSequence(Sequence? sequence, IEnumerator routine)
    {
        if (sequence is null || sequence.Owner != this)
            return StartSequence(routine);
        return Runtime.Sequences.Restart(sequence, routine);
    }

    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null)
            Runtime.Sequences.Stop(sequence);
    }

    public void StopAllSequences() => Runtime.Sequences.StopAll(this);

    /// <summary>
    /// Registers this component as the only live one of its type. A later copy destroys its own object and
    /// returns false, so a single instance calls this from <see cref="OnCreate"/> and returns when false.
    /// </summary>
    protected bool ClaimSingleInstance()
    {
        if (Runtime.TryClaimSingle(this))
            return true;
        Runtime.Destroy(GameObject);
        return false;
    }

    /// <summary>
    /// Called once for each component of a scene that has just been built, shown or not, before any of them is
    /// created: make here what play will need later (buffers sized by authored values), so that an object first
    /// shown in the middle of play makes nothing then.
    /// </summary>
    protected internal virtual void OnPrepare() { }

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDestroyed() { }

    /// <summary>
    /// Called when a pooled clone is taken again (<see cref="ClonePool"/>), switched off, after its authored values
    /// were set back to its template's: put the run-time state play changed (timers, states, velocities, live
    /// effects) back to what a new component has. Its start runs again once it is switched on.
    /// </summary>
    protected internal virtual void OnReuse() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnCollisionStay(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>The owning object's layer changed.</summary>
    protected internal virtual void OnLayerChanged() { }

    /// <summary>The owning object, or one of its ancestors, was re-parented.</summary>
    protected internal virtual void OnParentChanged() { }

    public override string ToString() => $"{GameObject?.Path}#{GetType().Name}";
}
