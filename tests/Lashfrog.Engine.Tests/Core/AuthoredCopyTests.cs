/*
 * Checks AuthoredCopier, which puts a template's authored values back onto an existing clone,
 * through its two routes: CopyByReflection and Copy. Keeper carries one member for each copying
 * rule, and one theory runs both routes over it with the same expected result. Dyer serves the
 * allocation test alone, because that test needs a type whose copier has not been made before.
 */
using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Core;

/// <summary>
/// A pooled clone takes back its template's authored values: plain values and shared references, not what the
/// clone owns, and a property only when it changed. Copied through reflection (while the copier compiles) or
/// through the compiled copier, the clone ends the same.
/// </summary>
public sealed class AuthoredCopyTests
{
    public enum Mood { Calm, Angry }

    public sealed class Keeper : Component
    {
        public float speed = 1f;
        public Vector2 aim;
        public Mood mood;
        public string label = "";
        public int? lives;
        public GameObject? target;
        public List<int> owned = new();
        /// <summary>
        /// The attributes turn the usual choice around: this private field is copied, while the
        /// public counter below is left alone.
        /// </summary>
        [Authored] private int _secret;
        [NotAuthored] public int sets;

        [Authored]
        public float Size
        {
            get => _size;
            set
            {
                _size = value;
                // Counts writes, so a test can see whether the copier called the setter, even with
                // an equal value.
                sets++;
            }
        }

        private float _size;

        public int Secret { get => _secret; set => _secret = value; }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyTakesBackPlainValuesAndSharedReferencesOnly(bool compiled)
    {
        var runtime = new Runtime();
        // Template and clone differ in every member except Size, which is 4 in both, so the copier
        // has no reason to call its setter.
        var template = new Keeper { speed = 3f, aim = new Vector2(1f, 2f), mood = Mood.Angry, label = "pond", lives = 2, target = runtime.CreateObject("Template target"), Size = 4f, Secret = 9 };
        var clone = new Keeper { speed = -1f, aim = Vector2.Zero, mood = Mood.Calm, label = "reed", lives = null, target = runtime.CreateObject("Clone target"), Size = 4f, Secret = 1 };
        clone.owned.Add(5);
        // The initializer above already ran the Size setter once. The template's counter still
        // stands at 1, so either a needless setter call or a copied counter would show.
        clone.sets = 0;

        if (compiled)
            AuthoredCopier.Copy(template, clone);
        else
            AuthoredCopier.CopyByReflection(template, clone);

        Assert.Equal((3f, new Vector2(1f, 2f), Mood.Angry, "pond", (int?)2, 9), (clone.speed, clone.aim, clone.mood, clone.label, clone.lives, clone.Secret));
        Assert.Equal("Clone target", clone.target!.Name);
        Assert.Equal([5], clone.owned);
        Assert.Equal(0, clone.sets);
    }

    public readonly record struct Tint(float R, float G);

    public enum Hue { Red, Green, Blue }

    /// <summary>A type no other test copies, with value types whose comparers nothing has made yet.</summary>
    public sealed class Dyer : Component
    {
        public Tint tint;
        public Hue hue;
        public Hue? lastHue;
    }

    [Fact]
    public void ACopierCompiledOnTheWorkerMakesNothingAtItsFirstCopy()
    {
        AuthoredCopier.Prepare([typeof(Dyer)]);
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // Compilation happens on another thread, so the test polls every 5 ms and gives up after
        // 20 seconds instead of hanging.
        while (!AuthoredCopier.IsCompiled(typeof(Dyer)))
        {
            Assert.True(DateTime.UtcNow < deadline, "the copier was never compiled");
            Thread.Sleep(5);
        }
        // All three values differ from a new Dyer's, so each has to be compared and written within
        // the measured copy.
        var template = new Dyer { tint = new Tint(0.5f, 0.25f), hue = Hue.Blue, lastHue = Hue.Green };
        var clone = new Dyer();

        // Counts this thread's allocations only, so the worker's cannot disturb the result. Both
        // objects are made beforehand for the same reason.
        var before = GC.GetAllocatedBytesForCurrentThread();
        AuthoredCopier.Copy(template, clone);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((new Tint(0.5f, 0.25f), Hue.Blue, (Hue?)Hue.Green), (clone.tint, clone.hue, clone.lastHue));
    }
}
