using System.Text.Json;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>Opens a content JSON file, reporting a missing, unreadable or malformed file as an error at "$".</summary>
internal static class ContentDocument
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = false,
        MaxDepth = 64,
    };

    public static JsonDocument? Open(FileContext ctx)
    {
        string full;
        if (ctx.OutsidePath is { } outside)
        {
            if (!File.Exists(outside))
            {
                ctx.Error(JsonPath.Root, Directory.Exists(outside) ? "is a folder, not a file" : "does not exist");
                return null;
            }
            full = outside;
        }
        else if (!ctx.Runtime.Content.TryResolveFile(ctx.File, out full, out var error))
        {
            ctx.Error(JsonPath.Root, error);
            return null;
        }
        string text;
        try
        {
            text = File.ReadAllText(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ctx.Error(JsonPath.Root, $"cannot be read: {e.Message}");
            return null;
        }
        try
        {
            return JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            ctx.Error(JsonPath.Root, $"not valid JSON: {e.Message}");
            return null;
        }
    }
}
