/*
 * Covers particle effects that come from content or from cloning, where the values are not set up
 * by a running game. Most tests write a small scene to temporary content, load it at once and
 * inspect the effect it holds before and after stepping frames. Two of them deal with effects on
 * inactive objects: their particle store has to be ready from the load, so that activating them in
 * play neither enlarges it nor allocates.
 */
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Rendering;
using Lashfrog.Engine.Tests.Content;

namespace Lashfrog.Engine.Tests.Particles;

public sealed class ParticleContentTests
{
    [Fact]
    public void EffectAuthoredInASceneLoadsItsThreeGroupsOfSettingsAndPlays()
    {
        using var content = new TempContent().Json("scenes/Fountain.json", """
            { 'objects': [ { 'name': 'Jet', 'components': [ { 'type': 'ParticleEffect', 'fields': {
                'duration': 2, 'looping': false, 'startLifetime': 1.2, 'startSpeed': 31.788, 'startSize': 4,
                'startColor': '#80C0FFCC', 'gravityModifier': 1, 'simulationSpace': 'World', 'maxParticles': 300,
                'rateOverTime': 40, 'bursts': [ { 'time': 0, 'count': 12 } ],
                'shapeType': 'Circle', 'radius': 3.5, 'shapePosition': [0, 1, 0], 'shapeRotation': [0, 0, 45],
                'blend': 'Additive', 'color': '#FFFFFF80', 'sortingOrder': 3 } } ] } ] }
            """);
        var rt = content.Runtime("scenes/Fountain.json");
        Assert.True(rt.Scenes.LoadSceneImmediate("Fountain"));
        var effect = rt.Find("Jet")!.GetComponent<ParticleEffect>()!;
        Assert.Empty(rt.Log.Errors);

        Assert.Equal(ParticleSimulationSpace.World, effect.simulationSpace);
        Assert.Equal(ParticleShapeType.Circle, effect.shapeType);
        Assert.Equal(12, Assert.Single(effect.bursts).count);
        Assert.Equal(3.5f, effect.radius);
        Assert.Equal(ParticleBlend.Additive, ((IParticleView)effect).Blend);

        rt.Frame(1f / 60);
        Assert.True(effect.IsEmitting);
        // Only the burst at time 0 shows after one frame: the rate of 40 per second gives 40 / 60,
        // about 0.67 of a particle, which is not yet a birth.
        Assert.Equal(12, effect.ParticleCount);
        // The start colour's alpha CC is 204 / 255 = 0.8. The effect's separate color field, with
        // alpha 80, is not multiplied into the particle's own colour.
        Assert.Equal(0.8f, effect.Particles[0].Color.A, 2);
    }

    [Fact]
    public void ClonedEffectOwnsItsBursts()
    {
        var rt = new Lashfrog.Engine.Core.Runtime();
        var original = ParticleFixture.Make(rt, e => e.bursts = [new ParticleBurst(0f, 3)]);
        var copy = rt.Clone(original.GameObject).GetComponent<ParticleEffect>()!;
        // Writes into the copy's array instead of assigning a new one. With a shared array the
        // original would now read 9 as well, and both effects would emit nine.
        copy.bursts[0] = new ParticleBurst(0f, 9);

        Assert.Equal(3, original.bursts[0].count);
        rt.Frame(1f / 60);
        Assert.Equal(3, original.ParticleCount);
        Assert.Equal(9, copy.ParticleCount);
    }

    [Fact]
    public void AHiddenEffectGetsItsStoreWithTheSceneSoShowingItLaterMakesNone()
    {
        using var content = new TempContent().Json("scenes/Star.json", """
            { 'objects': [ { 'name': 'Star', 'children': [ { 'name': 'Burst', 'active': false, 'components': [
                { 'type': 'ParticleEffect', 'fields': { 'rateOverTime': 20, 'startLifetime': 1, 'maxParticles': 500 } } ] } ] } ] }
            """);
        var rt = content.Runtime("scenes/Star.json");
        Assert.True(rt.Scenes.LoadSceneImmediate("Star"));
        var burst = rt.Find("Star")!.FindChild("Burst")!;
        var effect = burst.GetComponent<ParticleEffect>()!;

        // The object is inactive, so the effect has not been created yet, but its store already
        // exists after the load.
        Assert.False(effect.Created);
        // About 20 × 1 = 20 particles are alive at once. The range allows spare room above that
        // but rejects a store sized by the cap of 500.
        Assert.InRange(effect.StoreSize, 30, 100);
        var store = effect.StoreSize;
        burst.SetActive(true);
        // Two seconds are twice the lifetime, so births and deaths have balanced out at about 20
        // alive. An unchanged StoreSize then shows that the room reserved at load was enough.
        ParticleFixture.Run(rt, 2f);
        Assert.True(effect.ParticleCount >= 19, $"{effect.ParticleCount} alive");
        Assert.Equal(store, effect.StoreSize);
    }

    [Fact]
    public void AHiddenEffectShownInPlayFirstMakesNothing()
    {
        // Two hidden bursts: the first shown warms the frame loop's own lists, the second is measured.
        using var content = new TempContent().Json("scenes/Star.json", """
            { 'objects': [ { 'name': 'Star', 'children': [
                { 'name': 'Burst', 'active': false, 'components': [
                    { 'type': 'ParticleEffect', 'fields': { 'rateOverTime': 20, 'startLifetime': 1, 'maxParticles': 500 } } ] },
                { 'name': 'Burst_2', 'active': false, 'components': [
                    { 'type': 'ParticleEffect', 'fields': { 'rateOverTime': 20, 'startLifetime': 1, 'maxParticles': 500 } } ] } ] } ] }
            """);
        var rt = content.Runtime("scenes/Star.json");
        Assert.True(rt.Scenes.LoadSceneImmediate("Star"));
        var star = rt.Find("Star")!;
        star.FindChild("Burst")!.SetActive(true);
        ParticleFixture.Run(rt, 1f);
        var burst = star.FindChild("Burst_2")!;
        // The lookups are done before the counter is read, so that only the activation and the
        // frame after it are measured.
        var effect = burst.GetComponent<ParticleEffect>()!;

        var before = GC.GetAllocatedBytesForCurrentThread();
        burst.SetActive(true);
        rt.Frame(1f / 60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(effect.IsEmitting);
    }
}
