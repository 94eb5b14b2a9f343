/*
 * Gives content loading something to bind: public fields of many types, plus a private field and a
 * property marked Authored. The hook counters, marked NotAuthored, let a test see how often
 * OnCreate and OnStart ran.
 */
using System.Numerics;
using Lashfrog.Engine.Audio;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Engine.Tests.Content.Components;

/// <summary>A component with a field of every kind content can set, and counters of the hooks it got.</summary>
public sealed class ContentProbe : Component
{
    public bool flag;
    /// <summary>
    /// Starting at 7 lets a test tell an untouched field from one set to 0.
    /// </summary>
    public int count = 7;
    public long big;
    public float speed;
    public double precise;
    public string label = "";
    public ContentMood mood;
    public ContentMood? maybeMood;
    public Vector2 direction;
    public Vector3 offset;
    public Color4 tint = Color4.White;
    public Gradient? fade;
    public LayerMask mask;
    public List<int> numbers = new();
    public float[] weights = [];
    public List<Vector2> points = new();
    public List<List<int>> grid = new();
    public GameObject? target;
    public Transform? anchor;
    public ContentProbe? partner;
    public Component? anyPart;
    public List<GameObject> group = new();
    public GameObject? spawn;
    public ContentMarker? spawnMarker;
    public Sprite? picture;
    public List<Sprite> frames = new();
    public AudioClip? sound;
    public ContentTuning tuning = new();
    public ContentRange range;
    /// <summary>
    /// Naming this field in a scene fails the load with "unsupported field type".
    /// </summary>
    public Dictionary<string, int>? table;

    /// <summary>
    /// Hidden reads it back; -1 shows that nothing was bound.
    /// </summary>
    [Authored] private float _hidden = -1f;

    [Authored] public int Power { get; set; }

    /// <summary>
    /// Public, yet a scene that names it gets "unknown field", so content cannot preset the count.
    /// </summary>
    [NotAuthored] public int createCalls;
    [NotAuthored] public int startCalls;

    public float Hidden => _hidden;

    protected internal override void OnCreate() => createCalls++;

    protected internal override void OnStart() => startCalls++;
}
