using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Audio;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A door along its object's up axis, from base 0 at its position to base 1 <see cref="height"/> further on. Its
/// two halves (tiled sprites growing out of the bases) meet in the middle; opened, the collider goes at once and
/// the halves shrink into their bases by 0.4 a frame. The key K opens every door.
/// </summary>
public sealed class Door : Component
{
    /// <summary>How far each half shrinks per frame (not per second).</summary>
    public const float OpeningStep = 0.4f;

    public float height = 10f;
    public float width = 7.5f;
    [NotAuthored] public bool isClose = true;
    public GameObject? door_Base_0;
    public GameObject? door_Base_1;
    public GameObject? door_Joint_0;
    public GameObject? door_Joint_1;
    [NotAuthored] public SpriteRenderer? renderer_Joint_0;
    [NotAuthored] public SpriteRenderer? renderer_Joint_1;
    public float a_RendererHeight = 3.22f;
    public float a_ColliderWidth = -1.9f;
    [NotAuthored] public BoxCollider? doorCollider;

    /// <summary>Named sound played when the door opens; empty for none.</summary>
    public string sound_Open = LevelSounds.Door;

    [NotAuthored, Needs] public AudioManager? audioManager;

    // True while the halves shrink after the door opened.
    private bool _opening;

    protected override void OnStart()
    {
        doorCollider = GetComponent<BoxCollider>();
        renderer_Joint_0 = door_Joint_0?.GetComponent<SpriteRenderer>();
        renderer_Joint_1 = door_Joint_1?.GetComponent<SpriteRenderer>();
        if (door_Base_1 is not null)
            door_Base_1.Transform.Position = Transform.Position + new Vector3(Transform.Up * height, 0f);
        var half = new Vector2(width, height * 0.5f + a_RendererHeight);
        if (renderer_Joint_0 is not null)
            renderer_Joint_0.size = half;
        if (renderer_Joint_1 is not null)
            renderer_Joint_1.size = half;
        if (doorCollider is not null)
        {
            doorCollider.Size = new Vector2(width + a_ColliderWidth, height);
            doorCollider.Offset = new Vector2(0f, height * 0.5f);
        }
    }

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.K))
            SwitchOn();
    }

    /// <summary>Opens the door: bodies pass from this moment, the halves shrink over the next frames.</summary>
    public void SwitchOn()
    {
        if (isClose && sound_Open.Length > 0)
            audioManager?.Play(sound_Open);
        isClose = false;
        if (doorCollider is not null)
            doorCollider.Enabled = false;
        _opening = true;
        StepOpening();
    }

    /// <summary>One step of the halves' shrinking each frame until both are gone, stepped here rather than by a sequence.</summary>
    protected override void OnLateFrame()
    {
        if (_opening)
            StepOpening();
    }

    private void StepOpening()
    {
        if (HeightOf(renderer_Joint_0) <= 0f && HeightOf(renderer_Joint_1) <= 0f)
        {
            _opening = false;
            return;
        }
        var target = new Vector2(width, 0f);
        Shrink(renderer_Joint_0, target, OpeningStep);
        Shrink(renderer_Joint_1, target, OpeningStep);
    }

    private static float HeightOf(SpriteRenderer? half) => half?.size.Y ?? 0f;

    private static void Shrink(SpriteRenderer? half, Vector2 target, float step)
    {
        if (half is null || half.size.Y <= 0f)
            return;
        var d = target - half.size;
        var length = d.Length();
        half.size = length <= step || length == 0f ? target : half.size + d / length * step;
    }
}
