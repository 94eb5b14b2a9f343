/*
 * Loads one-object scenes whose field values have the right type but an unusable amount, and
 * checks which are refused and which are corrected. The Refused and Clamped tables give a
 * component type, its fields as JSON text, the path of the field at fault and the expected reason.
 * SceneWith wraps the fields into a scene, and a theory writes it to a TempContent, loads it by
 * name and compares the log. Two further tests look at the built components themselves: a thin
 * polygon that must pass, and the values that remain after clamping.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Engine.Tests.Content;

/// <summary>Values of the right type that a component cannot use: refused with an error, or clamped with a warning.</summary>
public sealed class DegenerateValueTests
{
    private const string Scene = "scenes/Shape.json";
    /// <summary>
    /// Holds because SceneWith puts one component on one object, so both indexes are 0; a table row
    /// adds the rest, such as Points or colorGradient[0].color.
    /// </summary>
    private const string Path = "$.objects[0].components[0].fields.";

    /// <summary>
    /// Doubled braces are literal ones in an interpolated string. The fields text goes in as it is,
    /// so a row may give several fields separated by commas.
    /// </summary>
    private static string SceneWith(string type, string fields) =>
        $"{{ 'objects': [ {{ 'name': 'Shape', 'components': [ {{ 'type': '{type}', 'fields': {{ {fields} }} }} ] }} ] }}";

    /// <summary>
    /// Builds a JSON array of pairs: Points(2, i =&gt; (i, 0)) gives [[0, 0], [1, 0]]. The
    /// invariant culture keeps the decimal point; a culture with a decimal comma would write 0.5 as
    /// 0,5 and so turn one number into two.
    /// </summary>
    private static string Points(int count, Func<int, (float X, float Y)> point)
    {
        var text = new StringBuilder("[");
        for (var i = 0; i < count; i++)
        {
            var (x, y) = point(i);
            text.Append(i == 0 ? "" : ", ").Append(CultureInfo.InvariantCulture, $"[{x}, {y}]");
        }
        return text.Append(']').ToString();
    }

    /// <summary>
    /// The rows lie on the wrong side of a limit: too few points, too many, all equal, or all on
    /// one line, as (0, 0), (1, 2) up to (4, 8). The wording follows the count, with "1 point" but
    /// "0 points". A list over the maximum must be reported for its count, even where its points
    /// also lie on one line, as the 5000 of the edge collider do.
    /// </summary>
    public static TheoryData<string, string, string, string> Refused => new()
    {
        { "PolygonCollider", "'Points': []", "Points", "0 points; a polygon collider needs at least 3" },
        { "PolygonCollider", $"'Points': {Points(2, i => (i, 0))}", "Points", "2 points; a polygon collider needs at least 3" },
        { "PolygonCollider", $"'Points': {Points(4, _ => (1, 1))}", "Points", "all 4 points are the same point" },
        { "PolygonCollider", $"'Points': {Points(5, i => (i, 2 * i))}", "Points", "the 5 points lie on one line" },
        { "PolygonCollider", $"'Points': {Points(100_000, i => (MathF.Cos(i * 0.001f), MathF.Sin(i * 0.001f)))}", "Points", "100000 points; a polygon collider takes at most 1000" },
        { "EdgeCollider", $"'Points': {Points(1, _ => (0, 0))}", "Points", "1 point; an edge collider needs at least 2" },
        { "EdgeCollider", $"'Points': {Points(3, _ => (2, 2))}", "Points", "all 3 points are the same point" },
        { "EdgeCollider", $"'Points': {Points(5000, i => (i, 0))}", "Points", "5000 points; an edge collider takes at most 1000" },
        { "SplineShape", "'points': []", "points", "0 points; a spline shape needs at least 2" },
        { "SplineShape", "'points': [[0, 0, 0]]", "points", "1 point; a spline shape needs at least 2" },
        { "SplineShape", $"'points': {Points(50_000, i => (i, i % 2))}", "points", "50000 points; a spline shape takes at most 4000" },
        { "LineRenderer", $"'positions': {Points(50_000, i => (i, 0))}", "positions", "50000 points; a line takes at most 4000" },
        { "SpriteRenderer", "'size': [-1, 2]", "size", "a sprite size of [-1, 2] is negative" },
        { "BoxCollider", "'Size': [0, 2]", "Size", "a size of [0, 2] cannot be drawn or collide: both must be above 0" },
        { "CircleCollider", "'Radius': -0.5", "Radius", "a circle of radius -0.5 is no shape: the radius must be above 0" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AValueThatCannotWorkFailsTheLoadWithFileAndPath(string type, string fields, string field, string reason)
    {
        using var content = new TempContent().Json(Scene, SceneWith(type, fields));
        var runtime = content.Runtime(Scene);

        Assert.False(runtime.Scenes.LoadSceneImmediate("Shape"));

        // One bad value gives exactly one error, with no follow-up errors from later steps of the
        // load.
        var error = Assert.Single(runtime.Log.Errors);
        Assert.Contains($"{Scene}: {Path}{field}: {reason}", error);
        // A refused scene leaves no half-built object behind, not even the otherwise valid Shape.
        Assert.Empty(runtime.AllObjects);
    }

    /// <summary>
    /// The counterpart of the row with points on one line: this rectangle is 10 wide and 0.05 high,
    /// so a flatness check with too coarse a tolerance would wrongly refuse it. The length of 4
    /// shows that no close points were merged.
    /// </summary>
    [Fact]
    public void AThinButRealPolygonLoads()
    {
        using var content = new TempContent().Json(Scene, SceneWith("PolygonCollider", "'Points': [[0, 0], [10, 0], [10, 0.05], [0, 0.05]]"));
        var runtime = content.Runtime(Scene);

        Assert.True(runtime.Scenes.LoadSceneImmediate("Shape"), string.Join("\n", runtime.Log.Errors));
        Assert.Equal(4, runtime.Find("Shape")!.GetComponent<PolygonCollider>()!.Points.Length);
    }

    /// <summary>
    /// A negative width, friction or bounciness is raised to 0, and colour channels are brought
    /// into 0 to 1 one by one: 1.5 becomes 1, -0.5 becomes 0 and 0.5 stays. A colour given with
    /// three channels is reported with an alpha of 1, so [0, 0, 3] appears as [0, 0, 3, 1].
    /// </summary>
    public static TheoryData<string, string, string, string> Clamped => new()
    {
        { "BoxCollider", "'Friction': -0.4", "Friction", "-0.4 is below 0; read as 0" },
        { "CircleCollider", "'Bounciness': -2", "Bounciness", "-2 is below 0; read as 0" },
        { "SplineShape", "'points': [[0, 0, 0], [1, 0, 0], [1, 1, 0]], 'edgeWidth': -0.3", "edgeWidth", "-0.3 is below 0; read as 0" },
        { "LineRenderer", "'startWidth': -1", "startWidth", "-1 is below 0; read as 0" },
        { "SpriteRenderer", "'color': [1.5, -0.5, 0.5, 2]", "color", "[1.5, -0.5, 0.5, 2] is read as [1, 0, 0.5, 1]" },
        { "LineRenderer", "'colorGradient': [ { 't': 0, 'color': [0, 0, 3] } ]", "colorGradient[0].color", "[0, 0, 3, 1] is read as [0, 0, 1, 1]" },
    };

    [Theory]
    [MemberData(nameof(Clamped))]
    public void AValueThatCanWorkIsClampedWithAWarningNamingFileAndPath(string type, string fields, string field, string reason)
    {
        using var content = new TempContent().Json(Scene, SceneWith(type, fields));
        var runtime = content.Runtime(Scene);

        Assert.True(runtime.Scenes.LoadSceneImmediate("Shape"), string.Join("\n", runtime.Log.Errors));

        Assert.Empty(runtime.Log.Errors);
        // Colour rows have an extra phrase before the reason and the others do not, so either form
        // is accepted. The whole message must match, and exactly one line may do so.
        Assert.Single(runtime.Log.Lines, line => line.Message == $"warning: {Scene}: {Path}{field}: colour channels go from 0 to 1; {reason}"
                                                 || line.Message == $"warning: {Scene}: {Path}{field}: {reason}");
    }

    /// <summary>
    /// The theory above reads the log; this one reads the components, so a warning that announces a
    /// clamp without applying it would be caught here. Size is valid and must arrive unchanged
    /// beside the clamped Friction.
    /// </summary>
    [Fact]
    public void ClampedValuesAreTheOnesTheComponentsGet()
    {
        using var content = new TempContent().Json(Scene,
            "{ 'objects': [ { 'name': 'Shape', 'components': [ " +
            "{ 'type': 'BoxCollider', 'fields': { 'Friction': -1, 'Size': [1, 1] } }, " +
            "{ 'type': 'SpriteRenderer', 'fields': { 'color': [2, 0.5, -1] } } ] } ] }");
        var runtime = content.Runtime(Scene);

        Assert.True(runtime.Scenes.LoadSceneImmediate("Shape"));
        var shape = runtime.Find("Shape")!;
        Assert.Equal(0f, shape.GetComponent<BoxCollider>()!.Friction);
        Assert.Equal(new Vector2(1, 1), shape.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(new Color4(1f, 0.5f, 0f), shape.GetComponent<SpriteRenderer>()!.color);
    }
}
