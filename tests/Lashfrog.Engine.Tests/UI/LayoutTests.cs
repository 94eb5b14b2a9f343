/*
 * Checks how anchors, pivots, parent scale and the canvas scale turn a RectTransform into a
 * rectangle in screen pixels. Each test builds a small tree through UiFixture and asks
 * UiLayout.ScreenRect or Canvas.ScaleFactor directly. No frame is run, so the layout must be
 * computed from the current fields at the time of the call. Screen rectangles are measured from
 * the top-left corner, while canvas positions are measured upwards.
 */
using System.Numerics;
using Lashfrog.Engine.UI;

namespace Lashfrog.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// The three screens share the canvas's 16:9 shape, so everything shrinks by one factor. At 960
    /// x 540 it is 0.5: the left edge is 960 - 10 - 100 = 850 and the top is 10.
    /// </summary>
    [Theory]
    // A 200 x 100 panel pinned 20 units from the top-right corner of a 1920 x 1080 reference canvas.
    [InlineData(1920f, 1080f, 1700f, 20f, 200f, 100f)]
    [InlineData(960f, 540f, 850f, 10f, 100f, 50f)]
    [InlineData(1280f, 720f, 1133.333f, 13.333f, 133.333f, 66.667f)]
    public void CornerAnchoredPanelKeepsItsPlaceAcrossScreenSizes(float w, float h, float x, float y, float width, float height)
    {
        var ui = new UiFixture(new Vector2(w, h));
        var panel = ui.Build(rt =>
        {
            var canvas = UiFixture.Canvas(rt, "Canvas");
            var obj = rt.CreateObject("Panel", canvas.GameObject);
            var r = obj.AddComponent<RectTransform>();
            r.anchorMin = r.anchorMax = new Vector2(1f, 1f);
            r.pivot = new Vector2(1f, 1f);
            r.anchoredPosition = new Vector2(-20f, -20f);
            r.sizeDelta = new Vector2(200f, 100f);
            return obj;
        });

        var rect = UiLayout.ScreenRect(panel, ui.Runtime.Ui.ScreenSize)!.Value;

        Assert.Equal(x, rect.X, 2);
        Assert.Equal(y, rect.Y, 2);
        Assert.Equal(width, rect.Width, 2);
        Assert.Equal(height, rect.Height, 2);
    }

    [Fact]
    public void StretchedChildFollowsItsParentsRectAndScale()
    {
        var ui = new UiFixture(new Vector2(1920f, 1080f));
        var (parent, child) = ui.Build(rt =>
        {
            var canvas = UiFixture.Canvas(rt, "Canvas");
            var p = UiFixture.Element(rt, "Panel", canvas.GameObject, new Vector2(100f, 100f), new Vector2(400f, 200f));
            var c = rt.CreateObject("Fill", p);
            var r = c.AddComponent<RectTransform>();
            r.anchorMin = Vector2.Zero;
            r.anchorMax = Vector2.One;
            r.sizeDelta = new Vector2(-40f, -40f);
            return (p, c);
        });
        var screen = ui.Runtime.Ui.ScreenSize;

        var inner = UiLayout.ScreenRect(child, screen)!.Value;
        // The negative size delta takes 40 off the parent's 400 x 200, which leaves a 20-unit
        // margin on each side. The child spans 120 to 280 upwards, so its top on screen is 1080 -
        // 280.
        Assert.Equal(new UiRect(120f, 1080f - 280f, 360f, 160f), inner);

        // Scaling the parent about its bottom-left pivot scales the child with it.
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var scaled = UiLayout.ScreenRect(child, screen)!.Value;
        // The margin halves along with the size: 100 + 20 * 0.5 = 110 on both axes. The child is
        // 80 high, so its upper edge is at 190.
        Assert.Equal(new UiRect(110f, 1080f - 190f, 180f, 80f), scaled);
    }

    /// <summary>
    /// Match 0 takes the width ratio 2560 / 1920 = 4/3, and match 1 the height ratio 1080 / 1080 =
    /// 1. Halfway, the blend is geometric: the square root of 4/3 is 1.1547, where a plain average
    /// would give 1.1667.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f / 3f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 1.1547f)]
    public void WideScreenScaleBlendsWidthAndHeight(float match, float expected)
    {
        var ui = new UiFixture();
        var canvas = ui.Build(rt => UiFixture.Canvas(rt, "Canvas"));
        canvas.matchWidthOrHeight = match;

        Assert.Equal(expected, canvas.ScaleFactor(new Vector2(2560f, 1080f)), 3);
    }
}
