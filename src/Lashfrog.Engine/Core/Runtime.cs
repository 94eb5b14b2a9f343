using Lashfrog.Engine.Audio;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Engine.Scenes;
using Lashfrog.Engine.Scenes.Content;
using Lashfrog.Engine.Storage;
using Lashfrog.Engine.Time;
using Lashfrog.Engine.Tweens;
using Lashfrog.Engine.UI;

namespace Lashfrog.Engine.Core;

/// <summary>
/// The engine: every object and component, and the frame loop that calls them. One runtime per game (or per
/// test); nothing is static, so tests may run many side by side.
/// </summary>
public sealed partial class Runtime
{
    /// <summary>More fixed steps than this in one frame are dropped, so a slow frame cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private readonly List<GameObject> _objects = new();
    private readonly List<GameObject> _roots = new();
    private readonly List<Component> _components = new();
    private readonly HookedComponents _hooked = new();
    private readonly Action<Component> _runPhysicsStep;
    private readonly Action<Component> _runFrame;
    private readonly Action<Component> _runLateFrame;
    // The queues of starts and removals have room for a busy frame from the start (a spawn restarts a clone's
    // components, a fire going out is removed), so play does not grow them.
    private readonly List<Component> _startQueue = new(256);
    private readonly List<Component> _startBatch = new(256);
    private readonly List<GameObject> _destroyQueue = new(64);
    private readonly List<Component> _componentDestroyQueue = new(64);
    private readonly List<GameObject> _switchOffQueue = new(64);
    private readonly Dictionary<Type, Component> _singles = new();
    private readonly List<Component> _pendingCreation = new();
    private int _batchDepth;
    private long _creationCounter;
    private bool _componentsDirty;

    public Runtime(RuntimeOptions? options = null)
    {
        _runPhysicsStep = c => RunOne(c, HookSet.PhysicsStep);
        _runFrame = c => RunOne(c, HookSet.Frame);
        _runLateFrame = c => RunOne(c, HookSet.LateFrame);
        options ??= new RuntimeOptions();
        Options = options;
        Log = options.Log ?? new Log();
        Time = new GameTime();
        Random = new RandomSource(options.Seed);
        Input = new InputState(options.InputSource);
        Preferences = options.Preferences ?? new PreferenceStore(options.DataDirectory, Log);
        Sequences = new SequenceRunner(this);
        Content = new ContentRoot(options.ContentRoot);
        Components = new ComponentRegistry(options.ComponentAssemblies);
        Components.PrepareTypesAhead();
        Templates = new TemplateLibrary(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        View = new PlayView(Time);
        Tweens = new TweenRunner(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
    }

    public RuntimeOptions Options { get; }

    public Log Log { get; }

    /// <summary>The live <see cref="ServiceAttribute"/> components, which fill <see cref="NeedsAttribute"/> fields.</summary>
    public ServiceTable Services { get; } = new();

    public GameTime Time { get; }

    public RandomSource Random { get; }

    public InputState Input { get; }

    public PreferenceStore Preferences { get; }

    public SequenceRunner Sequences { get; }

    public ContentRoot Content { get; }

    public ComponentRegistry Components { get; }

    public SceneManager Scenes { get; }

    /// <summary>The templates content names, read and built on first use.</summary>
    public TemplateLibrary Templates { get; }

    public PhysicsWorld Physics { get; }

    public TweenRunner Tweens { get; }

    public UiSystem Ui { get; }

    public AudioSystem Audio { get; }

    /// <summary>The camera play is watched through, as the game names it; what only shows may pause far from it.</summary>
    public PlayView View { get; }

    /// <summary>Set by a windowed host; headless runs leave it null.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>The quality the drawing runs at: particle density and post effects.</summary>
    public Rendering.GraphicsSettings Graphics { get; } = new();

    /// <summary>Raised at the very end of each frame, after destroyed objects are removed.</summary>
    public event Action? FrameEnded;

    public IReadOnlyList<GameObject> RootObjects => _roots;

    public IReadOnlyList<GameObject> AllObjects => _objects;

    internal long NextCreationOrder() => ++_creationCounter;

    internal HookedComponents Hooked => _hooked;

    // ----- the frame loop -------------------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real time.</summary>
    public void Frame(float realDeltaSeconds)
    {
        Scenes.CompletePendingLoads();
        Time.BeginFrame(realDeltaSeconds);
        Input.Sample(this);
        Ui.ProcessInput();

        var steps = 0;
        var fixedDt = Time.StepLength;
        while (Time.TimeScale > 0f && Time.Accumulator + 1e-9 >= fixedDt)
        {
            Time.Accumulator -= fixedDt;
            if (steps >= MaxFixedStepsPerFrame)
                continue;
            steps++;
            FixedStep();
            fixedDt = Time.StepLength;
        }
        if (Time.Accumulator < 0)
            Time.Accumulator = 0;
        FixedStepsLastFrame = steps;

        RunPendingStarts();
        RunHook(HookSet.Frame);
        Sequences.ResumeFrame();
        Tweens.Advance();
        RunHook(HookSet.LateFrame);
        Renderer?.Render(this);
        Sequences.ResumeEndOfFrame();
        FlushDestroyed();
        FrameEnded?.Invoke();
    }

    public int FixedStepsLastFrame { get; private set; }

    private void FixedStep()
    {
        RunPendingStarts();
        Time.InFixedStep = true;
        try
        {
            RunHook(HookSet.PhysicsStep);
            Physics.Step(Time.StepLength);
            Time.AdvanceFixedStep();
            Physics.DispatchContacts();
        }
        finally
        {
            Time.InFixedStep = false;
        }
        Sequences.ResumePhysicsStep();
    }

    private void RunHook(HookSet hook)
    {
        CompactComponents();
        _hooked.Compact(destroyed: false);
        // Only the components whose type has this hook, in creation order, as in the full list.
        _hooked.Walk(hook, hook switch
        {
            HookSet.PhysicsStep => _runPhysicsStep,
            HookSet.Frame => _runFrame,
            _ => _runLateFrame,
        });
    }

    private void RunOne(Component c, HookSet hook)
    {
        if (!c.Started || !c.Enabled || c.IsDestroyed || !c.GameObject.ActiveInHierarchy)
            return;
        try
        {
            switch (hook)
            {
                case HookSet.PhysicsStep: c.OnPhysicsStep(); break;
                case HookSet.Frame: c.OnFrame(); break;
                case HookSet.LateFrame: c.OnLateFrame(); break;
            }
        }
        catch (Exception e)
        {
            ReportHookFailure(c, hook.ToString(), e);
        }
    }

    internal void ReportHookFailure(Component c, string hook, Exception e) =>
        Log.Error($"{c.GetType().Name} on '{c.GameObject.Path}' failed in {hook}: {e}");

    private void RunPendingStarts()
    {
        if (_startQueue.Count == 0)
            return;
        // Starts may create objects that queue more starts; take them in waves, in creation order.
        while (_startQueue.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var c in _startBatch)
            {
                c.StartQueued = false;
                if (c.Started || c.IsDestroyed || !c.Enabled || !c.GameObject.ActiveInHierarchy)
                    continue;
                c.Started = true;
                Invoke(c, static x =>
                {
                    x.Runtime.Services.FillNeeds(x, x.Runtime.Log);
                    x.OnStart();
                }, "OnStart");
            }
        }
        _startBatch.Clear();
    }

    internal void Invoke(Component c, Action<Component> hook, string name)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            ReportHookFailure(c, name, e);
        }
    }

    private void CompactComponents()
    {
        if (!_componentsDirty)
            return;
        _componentsDirty = false;
        _components.RemoveAll(static c => c.IsDestroyed);
        _hooked.Compact(destroyed: true);
    }
}
