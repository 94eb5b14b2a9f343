using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Audio;

namespace Lashfrog.Game.Player.Tongue;

/// <summary>The tongue's sticky tip: it anchors itself where the aim ray hit.</summary>
public sealed class Apex : Component
{
    /// <summary>Kept for authoring; it has no effect.</summary>
    public float ignoreDistance;

    public ParticleEffect? effect_Stick;

    [NotAuthored] public GameObject? frogObj;
    [NotAuthored, Needs] public Frog? theFrog;
    [NotAuthored] public FixedJoint joint = null!;
    [NotAuthored, Needs] public AudioManager? audioManager;

    protected override void OnStart()
    {
        frogObj = theFrog?.GameObject;
        joint = GetComponent<FixedJoint>()!;
    }

    /// <summary>
    /// Sticks the tip to <paramref name="_rig"/> where it lies (the shot put it on the hit point). A collider
    /// without a body has nothing to hang on: the tip is then anchored to that point of the world.
    /// </summary>
    public void Hold(RigidBody? _rig, Vector3 _pos, GameObject? hitObject = null)
    {
        joint ??= GetComponent<FixedJoint>()!;
        theFrog ??= Frog.TheFrog(Runtime);
        effect_Stick?.Play();
        theFrog?.Hold(_rig is not null ? _rig.GameObject : hitObject);
        joint.ConnectedBody = _rig;
        joint.AutoConfigureConnectedAnchor = true;
        joint.Enabled = true;
    }
}
