/*
 * Checks how DrawerTable picks a drawer for a renderer: by its own class, then a base class, then
 * an interface. Stub drawers carry only a name, and the stub renderers differ in what they derive
 * from or implement, so the name that comes back tells which registration matched.
 */
using Lashfrog.Desktop.Rendering;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Desktop.Tests.Rendering;

public sealed class DrawerTableTests
{
    private sealed class Drawer(string name) : IRendererDrawer
    {
        public string Name { get; } = name;

        public void Draw(Renderer renderer, in ViewContext view)
        {
        }
    }

    public sealed class Glow : PaintedRenderer
    {
        public override void Paint(IPainter painter)
        {
        }
    }

    /// <summary>
    /// Derives straight from Renderer, so only the IParticleView registration can match it.
    /// </summary>
    public sealed class Sparks : Renderer, IParticleView
    {
        public int LiveParticleCount => 0;

        public Sprite? ParticleSprite => null;

        public ParticleBlend Blend => ParticleBlend.Alpha;

        public ParticleVisual GetParticle(int index) => default;
    }

    public sealed class Unknown : Renderer
    {
    }

    [Fact]
    public void ADrawerIsFoundByClassThenBaseClassThenInterface()
    {
        var rt = new Runtime();
        var table = new DrawerTable();
        table.Register<SpriteRenderer>(new Drawer("sprites"));
        table.Register<PaintedRenderer>(new Drawer("painted"));
        table.Register<IParticleView>(new Drawer("particles"));

        // Gives null when the table finds no drawer, which is the result expected for Unknown.
        string? NameFor<T>() where T : Renderer, new() => (table.For(rt.CreateObject(typeof(T).Name).AddComponent<T>()) as Drawer)?.Name;

        Assert.Equal("sprites", NameFor<SpriteRenderer>());
        Assert.Equal("painted", NameFor<Glow>());
        Assert.Equal("particles", NameFor<Sparks>());
        Assert.Null(NameFor<Unknown>());
    }

    [Fact]
    public void ARegistrationAfterALookupIsSeen()
    {
        var rt = new Runtime();
        var table = new DrawerTable();
        var glow = rt.CreateObject("Glow").AddComponent<Glow>();
        table.Register<PaintedRenderer>(new Drawer("painted"));
        // This lookup has to come before the second registration: it gives the table the chance to
        // remember "painted" for Glow, and a stale answer would then fail the last assertion.
        Assert.Equal("painted", (table.For(glow) as Drawer)?.Name);

        table.Register<Glow>(new Drawer("glow's own"));

        Assert.Equal("glow's own", (table.For(glow) as Drawer)?.Name);
    }
}
