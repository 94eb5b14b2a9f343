using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Audio;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Common;

namespace Lashfrog.Game.Creatures;

/// <summary>
/// The boss of a chase level. It starts as a small walker; the frog entering a birth zone turns it into the big
/// guy (<see cref="Change_Birth"/>), which then runs along its right axis after the frog, faster the further
/// behind it is, while the camera rumbles harder the closer it gets. A die zone stops it (<see cref="Crash"/>):
/// it shrinks back into the small walker and the level's star appears. It never touches the frog itself: its
/// body carries the hazard. A new load of the level builds it afresh; a birth at a flag sets it back
/// (<see cref="OnFlagRespawn"/>).
/// </summary>
public sealed partial class BigWawa : Component
{
    /// <summary>The moving shake: strength 0.57 - 0.0057 per unit of horizontal distance, within 0..0.4.</summary>
    public const float ShakeAtZero = 0.57f;
    public const float ShakePerUnit = 0.0057f;
    public const float ShakeMost = 0.4f;

    [NotAuthored] public float speed;
    [NotAuthored] public bool isMove;
    [NotAuthored] public GameObject? frog;
    public float minSpeed = 6f;
    public float MaxSpeed = 24f;
    public float dis_Speed_a = 0.4f;
    public float dis_Speed_b = 6f;
    [NotAuthored] public float shakeStrength;
    public float shakeColdDown = 0.2f;
    [NotAuthored] public float shakeTime;
    public GameObject? smallGuy;
    public GameObject? bigGuy;
    [NotAuthored] public SpriteRenderer? renderer_SmallGuy;
    [NotAuthored] public SpriteRenderer? renderer_BigGuy;
    [NotAuthored] public RigidBody? rig_Big;
    [NotAuthored] public GameObject? star;
    public ParticleEffect? effect_Birth_1;
    public ParticleEffect? effect_Birth_2;
    public ParticleEffect? effect_Move;
    public ParticleEffect? effect_Small;
    public ParticleEffect? effect_Inpact;
    public ParticleEffect? effect_Die;
    [NotAuthored, Needs] public CameraF? cameraF;
    [NotAuthored, Needs] public AudioManager? audioManager;

    /// <summary>The small guy's walker.</summary>
    [NotAuthored] public Wawa? smallWawa;

    protected override void OnStart()
    {
        frog = Find(GameNames.Frog);
        if (smallGuy is not null)
        {
            renderer_SmallGuy = smallGuy.GetComponent<SpriteRenderer>();
            smallWawa = smallGuy.GetComponent<Wawa>();
            smallStartScale = smallGuy.Transform.LocalScale;
            smallStartLocalY = smallGuy.Transform.LocalPosition.Y;
        }
        if (bigGuy is not null)
        {
            renderer_BigGuy = bigGuy.GetComponent<SpriteRenderer>();
            rig_Big = bigGuy.GetComponent<RigidBody>();
        }
        else
        {
            Log.Error(GameObject.Name + " 没有bigGuy");
        }
        star = Find(GameNames.Star);
        MakeSequenceTweens();
        StartSet();
    }

    private void StartSet()
    {
        bigGuy?.SetActive(false);
        smallGuy?.SetActive(true);
        star?.SetActive(false);
    }

    public void Move()
    {
        isMove = true;
        effect_Move?.Play();
    }

    public void Stop()
    {
        isMove = false;
        speed = 0f;
        effect_Move?.Stop();
    }

    protected override void OnPhysicsStep()
    {
        if (rig_Big is not null && bigGuy is not null)
            rig_Big.Velocity = bigGuy.Transform.Right * speed;
        if (!isMove)
            return;
        AutomaticSpeed();
        if (Time.TimeSeconds >= shakeTime + shakeColdDown)
            MoveShake();
    }

    /// <summary>The horizontal distance from the big guy to the frog; 0 without either.</summary>
    public float FrogDistance() =>
        frog is null || bigGuy is null ? 0f : MathF.Abs(frog.Transform.Position.X - bigGuy.Transform.Position.X);

    /// <summary>The chase speed at a horizontal distance: b + a × distance within [minSpeed, MaxSpeed].</summary>
    public float SpeedAt(float distance) =>
        Math.Clamp(dis_Speed_b + dis_Speed_a * distance, minSpeed, MathF.Max(minSpeed, MaxSpeed));

    /// <summary>The moving shake's strength at a horizontal distance.</summary>
    public static float ShakeStrengthAt(float distance) => Math.Clamp(ShakeAtZero - ShakePerUnit * distance, 0f, ShakeMost);

    private void AutomaticSpeed() => speed = SpeedAt(FrogDistance());

    private void MoveShake()
    {
        shakeStrength = ShakeStrengthAt(FrogDistance());
        cameraF?.EventShake(shakeColdDown, shakeStrength);
        shakeTime = Time.Time;
    }

    private void PlaySound(string name)
    {
        if (audioManager is not null && audioManager.Has(name))
            audioManager.Play(name);
    }

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.Space))
            Change_Birth();
        if (Input.GetKey(Key.K))
            Crash();
        AdvanceSequences();
    }
}
