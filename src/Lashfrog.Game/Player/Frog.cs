using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Engine.UI;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Audio;

namespace Lashfrog.Game.Player;

/// <summary>
/// The player character, and the face the rest of the game sees: its authored tuning and parts, its state, the
/// operations mechanisms call, start-up and the frame loop. What has a life of its own the frog owns: the tongue's
/// chain (<see cref="Tongue.TongueRig"/>) and the current shot (<see cref="Tongue.TongueShot"/>), the aim
/// (<see cref="Aiming.FrogAim"/>), the looks (<see cref="Looks.FrogLooks"/>), the play screen's parts
/// (<see cref="Hud.FrogHud"/>), the voice (<see cref="Voice.FrogVoice"/>) and break mode
/// (<see cref="Motion.BreakStreak"/>); the frog's fields of those read through to them. The other parts of this
/// class hold the shots, the free states and the sequences; the four control styles are tables of their own
/// (Control/). The game flow and the settings are reached through <see cref="IFrogFlow"/> and
/// <see cref="IFrogSetting"/>.
/// </summary>
[Service]
public sealed partial class Frog : Component
{
    // ----- tuning (authored) ----------------------------------------------------------------------------

    public FrogControlStyle controlStyle = FrogControlStyle.NewClassical;
    public bool shootToStop;
    public bool isCharge = true;
    public bool isPull = true;
    public bool isRecoil;
    public bool bulletTime = true;
    public float maxSpeed = 30f;
    public float bulletTimeScale = 0.3f;
    public float a_dash = 0.024f;
    public int bitCount = 8;
    public float apexMass = 0.08f;
    public float minForce = 300f;
    public float maxForce = 900f;
    public float chargeForce = 900f;
    public float pullForce = 2.5f;
    public float backForce = 6f;
    public float holdForce = 5f;
    public float frequency_Shoot = 6f;
    public float dampingRatio_Back = 0.7f;
    public float pull_InitialSpeed = 6f;
    public float aimRange = 0.02f;
    public float frogRange = 1.5f;
    public float breakSpeed = 16f;
    public LayerMask ray_LayerMask_Tongue = LayerMask.Of(GameLayers.Default, GameLayers.Slippery, GameLayers.Loose);
    public LayerMask ray_LayerMask_Dash = LayerMask.Of(GameLayers.Default, GameLayers.Slippery, GameLayers.Loose);
    public Gradient tongueColor_Default = new(new Color4(1f, 0.45f, 0.62f), new Color4(1f, 0.62f, 0.75f));
    public Gradient tongueColor_Pull = new(new Color4(1f, 0.3f, 0.45f), new Color4(1f, 0.85f, 0.4f));
    public Color4 apex_DefaultColor = Color4.White;
    public Color4 apex_PulleColor = new(1f, 0.9f, 0.55f);

    /// <summary>Preference key of the chosen control style; read at every birth.</summary>
    public string key_ControlStyle = "Setting_ControlStyle";

    // ----- looks and parts (authored) -------------------------------------------------------------------

    public Sprite? idle;
    public Sprite? openMouth;
    public GameObject? chargeMask;
    public GameObject? holdMark;
    public GameObject? eye;
    public GameObject? eyeball;
    public GameObject? eye_closed;
    public GameObject? eye_love;
    public GameObject? eye_died;
    public GameObject? tongueBit;
    public GameObject? tongueApex;
    public GameObject? aimMark;
    public ParticleEffect? breakEffect;
    public UiText? stateText;
    public UiText? hpText;
    public Joystick? joystick;
    public UiImage? buttonImage_Pull_0;
    public UiImage? buttonImage_Pull_1;
    public UiImage? buttonImage_Stop_0;
    public UiImage? buttonImage_Stop_1;
    public IFrogSetting? setting;
    [Needs] public AudioManager? audioManager;
    public UiToggle? toggle_IsCharge;
    public UiToggle? toggle_IsPull;
    public UiToggle? toggle_IsRecoil;
    public List<ParticleEffect> deathEffect = new();
    public ParticleEffect? birthEffect;
    public ParticleEffect? shootEffect;
    public ParticleEffect? chargeEffect;
    public ParticleEffect? stopEffect;
    public ParticleEffect? bounceEffect;
    public GameObject? postProcess_Hurt;
    public GameObject? postProcess_BulletTime;

    // ----- run time -------------------------------------------------------------------------------------

    [NotAuthored] public FrogState state = FrogState.Idle;
    [NotAuthored] public FrogControl? frogControl;
    [NotAuthored] public Buff_Flow? buff_Flow;
    [NotAuthored] public LayerMask ray_LayerMask;
    [NotAuthored] public float force;
    [NotAuthored] public RayHit aimHit;
    [NotAuthored] public GameObject frog = null!;
    [NotAuthored] public RigidBody frogBody = null!;
    [NotAuthored] public Collider? bodyCollider;
    [NotAuthored] public SpriteRenderer? spriteRenderer;
    [NotAuthored, Needs] public IFrogFlow? gamePlay;
    [NotAuthored] public TrailRenderer? trail;
    [NotAuthored] public RectTransform? joystickRect;
    [NotAuthored, Needs] public CameraF? cameraF;
    [NotAuthored] public bool isHurt;
    [NotAuthored] public float gravityScale = 1f;
    [NotAuthored] public IFrogCannon? cannon;
    [NotAuthored] public float hold_TapTime;

    /// <summary>This frame's action button, read once before the control style runs.</summary>
    internal FrogButtons buttons;

    /// <summary>The one frog of this runtime, or null before it is created.</summary>
    public static Frog? TheFrog(Runtime runtime) => runtime.Single<Frog>();

    protected override void OnCreate()
    {
        // A second frog (from a later scene) removes itself; the first one stays the frog.
        ClaimSingleInstance();
    }

    protected override void OnStart()
    {
        Physics.QueriesStartInColliders = false;
        frog = GameObject;
        state = FrogState.Idle;
        isHurt = false;
        trail = GetComponent<TrailRenderer>();
        frogBody = GetComponent<RigidBody>()!;
        _aim.Bind(GetComponent<LineRenderer>());
        spriteRenderer = GetComponent<SpriteRenderer>();
        bodyCollider = GetComponent<Collider>();
        buff_Flow = GetComponent<Buff_Flow>();
        _breakStreak.Bind(breakEffect);
        gravityScale = frogBody.GravityScale;
        BuildTongue();
        SetTongueLine(false);
        BindLooks();
        BindControlStyle();
        SetButtonImages(false, false, false, false);
        FindServices();
        // Out of play until the first birth: the home screen and the level select have no level to stand
        // in, and a dynamic body there would fall for ever.
        Disapper();
    }

    protected override void OnFrame()
    {
        Grow();
        SpeedControl();
        if (gamePlay is null || !gamePlay.InPlay)
        {
            RunBrakes();
            return;
        }
        ReadDirection();
        EyeMove();
        LetGoOfVanishedHold();
        frogControl?.Invoke();
        RunBrakes();
    }

    /// <summary>A held body that was destroyed or switched off has nothing left to hang on: let go.</summary>
    private void LetGoOfVanishedHold()
    {
        if (state is not (FrogState.Hold or FrogState.Pull) || holdObj is null)
            return;
        if (holdObj.IsDestroyed || !holdObj.ActiveInHierarchy)
            Idle();
    }

    private void SpeedControl()
    {
        var v = frogBody.Velocity;
        if (v.Length() > maxSpeed)
            frogBody.Velocity = VectorMath.SafeNormalize(v) * maxSpeed;
    }

    /// <summary>Binds the per-frame operation of <see cref="controlStyle"/>; an unknown style binds none.</summary>
    internal void BindControlStyle()
    {
        frogControl = controlStyle switch
        {
            FrogControlStyle.Classical => FrogControl_Classical,
            FrogControlStyle.Simplified => FrogControl_Simplified,
            FrogControlStyle.NewClassical => FrogControl_NewClassical,
            FrogControlStyle.Dash => FrogControl_Dash,
            _ => null,
        };
        ray_LayerMask = controlStyle == FrogControlStyle.Dash ? ray_LayerMask_Dash : ray_LayerMask_Tongue;
        // A hit aimed under another style may name an object long gone; Classical never aims to replace it.
        aimRayCastHit = default;
    }

    private void FrogControl_Classical() => ClassicalControl.Run(this, buttons);

    private void FrogControl_Simplified() => SimplifiedControl.Run(this, buttons);

    private void FrogControl_NewClassical() => NewClassicalControl.Run(this, buttons);

    private void FrogControl_Dash() => DashControl.Run(this, buttons);
}
