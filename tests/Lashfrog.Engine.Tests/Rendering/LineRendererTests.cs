/*
 * Checks how a line's stored points, widths and colours are turned into the values to draw. Each
 * test adds a LineRenderer to an object in a fresh runtime, sets its fields directly and reads the
 * computed values back, with no frame run in between. The width and colour take a position along
 * the line from 0 at its start to 1 at its end.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Engine.Tests.Rendering;

public sealed class LineRendererTests
{
    [Fact]
    public void LocalPointsFollowTheObjectAndWorldPointsDoNot()
    {
        var rt = new Runtime();
        var line = rt.CreateObject("Aim").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(1f, 0f, 0f)]);
        line.Transform.Position = new Vector3(5f, 5f, 0f);
        line.Transform.Rotation = 90f;
        Assert.Equal(new Vector3(1f, 0f, 0f), line.WorldPosition(0));
        line.useWorldSpace = false;
        var p = line.WorldPosition(0);
        // A turn of 90 degrees takes (1, 0) to (0, 1), and the object's position (5, 5) is then
        // added, giving (5, 6).
        Assert.Equal(5f, p.X, 4);
        Assert.Equal(6f, p.Y, 4);
    }

    [Fact]
    public void WidthAndColourRunFromStartToEndAndTheTintMultiplies()
    {
        var line = new Runtime().CreateObject("Tongue").AddComponent<LineRenderer>();
        line.startWidth = 0.65f;
        line.endWidth = 0.05f;
        line.colorGradient = new Gradient(Color4.Red, Color4.Blue);
        line.color = new Color4(1f, 1f, 1f, 0.5f);
        Assert.Equal(0.35f, line.WidthAt(0.5f), 4);
        Assert.Equal(new Color4(1f, 0f, 0f, 0.5f), line.ColorAt(0f));
        Assert.Equal(new Color4(0f, 0f, 1f, 0.5f), line.ColorAt(1f));
        // Past the end the width stays at endWidth; carried on in a straight line it would be
        // negative.
        Assert.Equal(0.05f, line.WidthAt(2f), 4);
    }

    [Fact]
    public void ShrinkingAndGrowingThePointCountKeepsTheList()
    {
        var line = new Runtime().CreateObject("Tongue").AddComponent<LineRenderer>();
        line.PositionCount = 5;
        line.SetPosition(4, Vector3.One);
        line.PositionCount = 2;
        Assert.Equal(2, line.positions.Count);
        line.PositionCount = 6;
        // Index 4 held (1, 1, 1) before the count shrank to 2, so growing must add zeros and not
        // bring back the dropped point.
        Assert.Equal(Vector3.Zero, line.GetPosition(4));
    }
}
