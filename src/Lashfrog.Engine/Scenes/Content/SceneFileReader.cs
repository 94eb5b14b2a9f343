using System.Text.Json;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>Reads and checks a scene file: <c>{ "objects": [ ... ] }</c>.</summary>
internal static class SceneFileReader
{
    private static readonly string[] SceneKeys = ["objects"];

    /// <summary>The scene's root objects; errors, if any, are in <paramref name="errors"/>.</summary>
    /// <param name="outsidePath">The file's own place when it lies outside the content folder; <paramref name="path"/> then only names it.</param>
    /// <param name="bytes">The file's bytes when the caller has read them (the first <paramref name="length"/>).</param>
    /// <param name="warnings">The warnings its reading logged.</param>
    public static List<ObjectPlan> Read(Runtime runtime, string path, ContentErrors errors, string? outsidePath, byte[]? bytes, int length,
        out List<string> warnings)
    {
        var ctx = new FileContext(runtime, path, errors) { OutsidePath = outsidePath, Bytes = bytes, Length = length };
        warnings = ctx.Warnings;
        using var doc = ContentDocument.Open(ctx);
        if (doc is null)
            return ctx.Roots;
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            ctx.Error(JsonPath.Root, JsonValues.Expected("an object with \"objects\"", root));
            return ctx.Roots;
        }
        JsonObjects.CheckKeys(ctx, root, JsonPath.Root, SceneKeys);
        var opath = JsonPath.Property(JsonPath.Root, "objects");
        if (!root.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
        {
            ctx.Error(opath, "a scene needs a list \"objects\"");
            return ctx.Roots;
        }
        var i = 0;
        foreach (var o in objects.EnumerateArray())
        {
            if (ObjectReader.Read(ctx, o, JsonPath.Index(opath, i)) is { } plan)
                ctx.Roots.Add(plan);
            i++;
        }
        new FieldBinder(ctx).BindAll();
        return ctx.Roots;
    }
}
