/*
 * Checks which objects a trigger zone reports, and how often, by moving bodies in and out of it
 * and stepping the game rig. World builds the rig, a CountingZone with the filter under test, and
 * the four objects. Each test then sets positions, runs frames and compares the names the zone
 * gathered, so the stepping has to come between a move and its assertions.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Common.Zones;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Zones;

public sealed class TriggerZoneTests
{
    public static TheoryData<string, string[]> Filters => new()
    {
        { "anything", ["Frog", "Bit", "Crate", "Pebble"] },
        { "frog body", ["Frog"] },
        { "tongue tag", ["Bit"] },
        { "loose layer", ["Crate"] },
        { "tongue or loose", ["Bit", "Crate"] },
        { "pebble by name or tongue", ["Bit", "Pebble"] },
        { "nothing", [] },
    };

    /// <summary>
    /// The theory rows carry plain strings, which are turned into filters here. A new row needs its
    /// own arm, since an unmatched name falls through to ZoneFilter.Nothing.
    /// </summary>
    private static ZoneFilter Named(string name) => name switch
    {
        "anything" => ZoneFilter.Anything,
        "frog body" => ZoneFilter.FrogBody,
        "tongue tag" => ZoneFilter.Tagged(GameTags.Tongue),
        "loose layer" => ZoneFilter.OnLayers(LayerMask.Of(GameLayers.Loose)),
        "tongue or loose" => ZoneFilter.Tagged(GameTags.Tongue).OrOnLayers(LayerMask.Of(GameLayers.Loose)),
        "pebble by name or tongue" => ZoneFilter.Named("Pebble").OrTagged(GameTags.Tongue),
        _ => ZoneFilter.Nothing,
    };

    /// <summary>A frog body, a tongue bit, a loose crate and a plain pebble, all far from the zone at the origin.</summary>
    private static (GameRig Rig, CountingZone Zone, GameObject[] Things) World(string filter)
    {
        var rig = GameRig.Zones();
        rig.FrogObject.Transform.Position = new Vector3(-30f, 0f, 0f);
        var zone = rig.Zone<CountingZone>(Vector2.Zero, 1f);
        zone.filter = Named(filter);
        var things = new[]
        {
            rig.FrogObject,
            rig.Body("Bit", new Vector2(-30f, 3f), GameLayers.Tongue, GameTags.Tongue).GameObject,
            rig.Body("Crate", new Vector2(-30f, 6f), GameLayers.Loose).GameObject,
            rig.Body("Pebble", new Vector2(-30f, 9f), GameLayers.Default).GameObject,
        };
        // Steps the scene with everything still outside, before a test moves the first object in.
        rig.Frame(2);
        return (rig, zone, things);
    }

    [Theory]
    [MemberData(nameof(Filters))]
    public void TheZoneHearsOnlyWhatItsFilterAccepts(string filter, string[] heard)
    {
        var (rig, zone, things) = World(filter);

        foreach (var t in things)
            t.Transform.Position = Vector3.Zero;
        rig.Frame(5);
        foreach (var t in things)
            t.Transform.Position = new Vector3(30f, t.Transform.Position.Y, 0f);
        rig.Frame(2);

        // Both sides are sorted because the order of callbacks between objects does not matter.
        // The lists keep duplicates, so a second enter or exit for one object would fail the
        // comparison.
        Assert.Equal(heard.Order(), zone.entered.Order());
        Assert.Equal(heard.Order(), zone.exited.Order());
        Assert.Equal(heard.Order(), zone.stays.Keys.Order());
    }

    [Fact]
    public void StayIsHeardEveryStepWhileInsideAndEnterAndExitOnce()
    {
        var (rig, zone, _) = World("frog body");

        rig.FrogObject.Transform.Position = Vector3.Zero;
        rig.Frame(10);
        // The count is sampled after ten frames so the test need not know on which frame the first
        // stay came; only the next ten must add exactly ten.
        var staysInside = zone.stays["Frog"];
        rig.Frame(10);

        Assert.Equal(["Frog"], zone.entered);
        Assert.Empty(zone.exited);
        Assert.Equal(staysInside + 10, zone.stays["Frog"]);
    }
}
