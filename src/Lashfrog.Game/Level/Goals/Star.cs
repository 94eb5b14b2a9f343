using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Common.Zones;
using Lashfrog.Game.Flow;

namespace Lashfrog.Game.Level.Goals;

/// <summary>
/// The level's collectable star. Touched by the frog's body it marks the run; the record is written only when
/// the level is finished. A star recorded by an earlier finish shows as the void outline and cannot be taken.
/// </summary>
public sealed class Star : TriggerZone
{
    [NotAuthored, Needs] public GamePlay? gamePlay;
    [NotAuthored] public bool done;
    public GameObject? voidStar;
    public ParticleEffect? getEffect;
    public ParticleEffect? starEffect;
    public ParticleEffect? voidEffect;
    [NotAuthored] public SpriteRenderer? starRenderer;

    protected override void OnStart()
    {
        starRenderer = GetComponent<SpriteRenderer>();
        if (IsRecorded())
        {
            done = true;
            ShowVoidStar();
        }
        else
        {
            done = false;
            ShowStar();
        }
    }

    /// <summary>Any part of the frog takes it, once.</summary>
    protected override ZoneFilter Filter => ZoneFilter.FrogParts;

    protected override void OnEnter(Collider other)
    {
        if (!done)
            GetStar();
    }

    public void GetStar()
    {
        if (gamePlay is not null)
            gamePlay.getStar = true;
        getEffect?.Play();
        done = true;
        ShowVoidStar();
    }

    public void ShowStar()
    {
        starEffect?.Play();
        if (starRenderer is not null)
            starRenderer.Enabled = true;
        voidStar?.SetActive(false);
        voidEffect?.Stop();
    }

    public void ShowVoidStar()
    {
        starEffect?.Stop();
        if (starRenderer is not null)
            starRenderer.Enabled = false;
        voidStar?.SetActive(true);
        voidEffect?.Play();
    }

    private bool IsRecorded()
    {
        if (gamePlay is null)
            return false;
        var key = GamePlay.LevelKey(gamePlay.key_LevelStar, gamePlay.currentLevel);
        return Runtime.Preferences.HasKey(key) && Runtime.Preferences.GetInt(key) == 1;
    }
}
