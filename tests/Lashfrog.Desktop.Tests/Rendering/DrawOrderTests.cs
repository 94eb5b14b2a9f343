/*
 * Sorts deliberately shuffled draw items with DrawItem.Compare and checks the resulting order by
 * renderer name.
 */
using Lashfrog.Desktop.Rendering;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Desktop.Tests.Rendering;

public sealed class DrawOrderTests
{
    [Fact]
    public void SortingOrderFirstThenFarToNearThenCreationOrder()
    {
        var rt = new Runtime();
        SpriteRenderer Make(string name) => rt.CreateObject(name).AddComponent<SpriteRenderer>();
        var items = new List<DrawItem>
        {
            new(Make("front, order 1"), 1, -1f, 0),
            new(Make("back, order 0"), 0, 20f, 1),
            new(Make("plane, order 0, second"), 0, 0f, 3),
            new(Make("plane, order 0, first"), 0, 0f, 2),
            new(Make("behind everything, order -5"), -5, -2f, 4),
        };
        // Order -5 comes first although its depth of -2 is the nearest, so sorting order outweighs
        // depth. At order 0, depth 20 precedes 0, and the tie at 0 falls to index 2 before 3.
        items.Sort(DrawItem.Compare);
        Assert.Equal(
            ["behind everything, order -5", "back, order 0", "plane, order 0, first", "plane, order 0, second", "front, order 1"],
            items.Select(i => i.Renderer.Name));
    }
}
