using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Common.Zones;
using Lashfrog.Game.Flow;

namespace Lashfrog.Game.Level.Goals;

/// <summary>
/// A checkpoint under the level's "CheckPoints": lit by the first touch of a collider tagged "Player", it
/// becomes the place the frog is reborn by a continue. Checkpoints count in the order they are touched.
/// </summary>
public sealed class CheckPoint : TriggerZone
{
    private static readonly ZoneFilter PlayerSensor = ZoneFilter.Tagged(GameTags.Player);

    /// <summary>The tint of a lit checkpoint.</summary>
    public static readonly Color4 LitColor = new(1f, 235f / 255f, 4f / 255f, 1f);

    [NotAuthored] public bool active;
    [NotAuthored] public int index;
    [NotAuthored] public ParticleEffect? particleEffect;
    [NotAuthored] public SpriteRenderer? sprite;
    [NotAuthored, Needs] public GamePlay? gamePlay;

    protected override ZoneFilter Filter => PlayerSensor;

    protected override void OnStart()
    {
        active = false;
        index = Transform.SiblingIndex;
        particleEffect = GetComponent<ParticleEffect>();
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void OnEnter(Collider other)
    {
        if (!active)
            Active();
    }

    public void Active()
    {
        active = true;
        particleEffect?.Play();
        if (sprite is not null)
            sprite.color = LitColor;
        if (gamePlay is not null)
            gamePlay.checkPoint = GameObject;
    }
}
