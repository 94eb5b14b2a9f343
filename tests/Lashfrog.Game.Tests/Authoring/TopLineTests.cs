/*
 * Moves the frog to chosen heights and reads the line's record, label and position. Build puts a
 * WorldText and a TopLine on one object, and MoveFrog sets a height and runs one frame so that the
 * line can follow. maxHeight is measured from startHeight while the line's own Y is absolute: from
 * 10 to 13.2 the record is 3.2 and the line stands at 13.2.
 */
using System.Numerics;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Authoring;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Authoring;

/// <summary>The height line: its record only rises, the label is the climb rounded up, R and resetLine restart it.</summary>
public sealed class TopLineTests
{
    private static (GameRig Rig, TopLine Line, WorldText Label) Build(Vector3 frogAt)
    {
        // Populate assigns the line while Build runs, so it is set before the first use below.
        TopLine line = null!;
        var rig = new GameRig(RigSetup.Zones with
        {
            FrogAt = frogAt,
            Populate = r =>
            {
                var o = r.Runtime.CreateObject("HeightLine");
                o.AddComponent<WorldText>();
                line = o.AddComponent<TopLine>();
            },
        }).Build();
        rig.Frame();
        return (rig, line, line.GameObject.GetComponent<WorldText>()!);
    }

    private static void MoveFrog(GameRig rig, float y)
    {
        var p = rig.FrogObject.Transform.Position;
        // The body is moved, not the transform, and X is kept so that only the height changes.
        rig.FrogBody.Position = new Vector2(p.X, y);
        rig.Frame();
    }

    [Fact]
    public void TheRecordOnlyRisesAndTheLabelShowsTheClimbRoundedUp()
    {
        var (rig, line, label) = Build(new Vector3(2f, 10f, 0f));
        Assert.Equal(10f, line.startHeight);
        Assert.Equal("0", label.text);

        MoveFrog(rig, 13.2f);
        Assert.Equal(3.2f, line.maxHeight, 4);
        // The label rounds the climb of 3.2 up to 4, while the record keeps the fraction.
        Assert.Equal("4", label.text);
        Assert.Equal(13.2f, line.Transform.Position.Y, 4);

        MoveFrog(rig, 11f);
        Assert.Equal(3.2f, line.maxHeight, 4);
        Assert.Equal("4", label.text);
        Assert.Equal(13.2f, line.Transform.Position.Y, 4);

        // From 10 to 15 is a whole climb of 5, which rounding up leaves at 5.
        MoveFrog(rig, 15f);
        Assert.Equal(5f, line.maxHeight, 4);
        Assert.Equal("5", label.text);
    }

    [Fact]
    public void ResetLineRestartsTheRecordWhereTheFrogIs()
    {
        var (rig, line, label) = Build(new Vector3(0f, 0f, 0f));
        MoveFrog(rig, 6f);
        // Falling back to 2 sets the frog apart from its record of 6, so the reset shows which of
        // the two heights it takes.
        MoveFrog(rig, 2f);
        Assert.Equal(6f, line.maxHeight, 4);

        line.resetLine();
        Assert.Equal(2f, line.startHeight, 4);
        Assert.Equal(0f, line.maxHeight);
        Assert.Equal("0", label.text);
        Assert.Equal(2f, line.Transform.Position.Y, 4);

        MoveFrog(rig, 3f);
        // The climb now counts from the new start: 3 - 2 = 1.
        Assert.Equal(1f, line.maxHeight, 4);
    }

    [Fact]
    public void TheRKeyResetsTheLine()
    {
        var (rig, line, _) = Build(new Vector3(0f, 0f, 0f));
        MoveFrog(rig, 5f);
        MoveFrog(rig, 1f);
        // The key is down for a single frame, which is enough for the reset.
        rig.Input.Keys.Add(Key.R);
        rig.Frame();
        rig.Input.Keys.Remove(Key.R);
        Assert.Equal(1f, line.startHeight, 4);
        Assert.Equal(0f, line.maxHeight);
    }
}
