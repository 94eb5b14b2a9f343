/*
 * Turns the physics settings text into a PhysicsFileSettings, going from Load, which deals with a
 * missing or unreadable file, to Parse, which hands each top-level setting to a reader for its
 * kind. The readers throw on the first bad value with its JSON path, and Load turns that into one
 * log line and null, so a caller never gets half-read settings. ReadLayers and ReadIgnore share
 * one matrix: the names stored by the first are what the second looks up.
 */
using System.Numerics;
using System.Text.Json;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Scenes;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// Reads content/physics.json: layer names, the pairs of layers that do not collide, and the query options.
/// <code>
/// { "layers": { "0": "Default", "6": "Frog" }, "ignore": [[6, 9], [9, 9]],
///   "queriesHitTriggers": false, "queriesStartInColliders": true, "gravity": [0, -9.81] }
/// </code>
/// </summary>
internal static class PhysicsSettingsFile
{
    public const string Path = "physics.json";

    /// <summary>Loads the file; a missing or broken file is logged with its path and reason and gives null.</summary>
    public static PhysicsFileSettings? Load(ContentRoot content, Log log)
    {
        // With no content folder there is nothing to report, so this gives null without logging.
        if (content.Root is null)
            return null;
        if (!content.TryResolve(Path, out var full, out var error) || !File.Exists(full))
        {
            // A content folder without physics settings is valid (small test folders): say so, as info.
            log.Info($"content/{Path}: '{Path}' does not exist; every layer collides with every other.");
            return null;
        }
        if (!content.TryReadText(Path, out var text, out error))
        {
            log.Error($"content/{Path}: {error}; every layer collides with every other.");
            return null;
        }
        try
        {
            // Parse fills a new object and returns it only at the end, so a failure halfway leaves
            // nothing behind.
            return Parse(text);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            log.Error($"content/{Path}: {e.Message}; every layer collides with every other.");
            return null;
        }
    }

    public static PhysicsFileSettings Parse(string text)
    {
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("$: expected an object");
        var settings = new PhysicsFileSettings();
        // Settings are read in the order they stand in the text, so "layers" must come before an
        // "ignore" that uses its names. If a key is repeated, a later "gravity" replaces the
        // earlier one, while a second "ignore" adds its pairs to the first.
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case "layers":
                    ReadLayers(property.Value, settings.Matrix);
                    break;
                case "ignore":
                    ReadIgnore(property.Value, settings.Matrix);
                    break;
                case "queriesHitTriggers":
                    settings.QueriesHitTriggers = ReadBool(property.Value, "$.queriesHitTriggers");
                    break;
                case "queriesStartInColliders":
                    settings.QueriesStartInColliders = ReadBool(property.Value, "$.queriesStartInColliders");
                    break;
                case "gravity":
                    settings.Gravity = ReadVector(property.Value, "$.gravity");
                    break;
                // A misspelt key fails the whole load instead of being passed over, so a new
                // setting needs its own case here.
                default:
                    throw new FormatException($"$.{property.Name}: unknown setting");
            }
        }
        return settings;
    }

    private static void ReadLayers(JsonElement layers, CollisionMatrix matrix)
    {
        if (layers.ValueKind != JsonValueKind.Object)
            throw new FormatException("$.layers: expected an object of layer numbers to names");
        foreach (var entry in layers.EnumerateObject())
        {
            // JSON keys are always strings, so the layer number is parsed from the key: "6" gives
            // 6, while "-1" and "Frog" are both refused.
            if (!int.TryParse(entry.Name, out var layer) || layer is < 0 or >= CollisionMatrix.LayerCount)
                throw new FormatException($"$.layers.{entry.Name}: a layer is a number from 0 to 30");
            if (entry.Value.ValueKind != JsonValueKind.String)
                throw new FormatException($"$.layers.{entry.Name}: expected a name");
            matrix.SetName(layer, entry.Value.GetString()!);
        }
    }

    private static void ReadIgnore(JsonElement pairs, CollisionMatrix matrix)
    {
        if (pairs.ValueKind != JsonValueKind.Array)
            throw new FormatException("$.ignore: expected a list of [layer, layer] pairs");
        var i = 0;
        foreach (var pair in pairs.EnumerateArray())
        {
            // The index goes up once per pair, so a bad second entry in the third pair is reported
            // at $.ignore[2][1].
            var path = $"$.ignore[{i++}]";
            if (pair.ValueKind != JsonValueKind.Array || pair.GetArrayLength() != 2)
                throw new FormatException($"{path}: expected a pair [layer, layer]");
            var a = ReadLayer(pair[0], matrix, path + "[0]");
            var b = ReadLayer(pair[1], matrix, path + "[1]");
            // Both entries may be the same layer: [9, 9] stops layer 9 colliding with itself.
            matrix.SetCollides(a, b, false);
        }
    }

    private static int ReadLayer(JsonElement value, CollisionMatrix matrix, string path)
    {
        // A number that is not whole, such as 6.5, fails TryGetInt32 and, like one out of range,
        // falls through to the last throw.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) && n is >= 0 and < CollisionMatrix.LayerCount)
            return n;
        if (value.ValueKind == JsonValueKind.String)
        {
            // A string is only ever looked up as a name, so "6" in quotes does not mean layer 6; a
            // negative result means no layer has that name.
            var byName = matrix.LayerOf(value.GetString()!);
            if (byName >= 0)
                return byName;
            throw new FormatException($"{path}: no layer is named '{value.GetString()}'");
        }
        throw new FormatException($"{path}: a layer is a number from 0 to 30 or a layer name");
    }

    /// <summary>
    /// Only the JSON literals pass: 1, "true" and null all throw, so an option stays unset only
    /// when its key is left out.
    /// </summary>
    private static bool ReadBool(JsonElement value, string path) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new FormatException($"{path}: expected true or false"),
    };

    private static Vector2 ReadVector(JsonElement value, string path)
    {
        // The length is checked before the entries are indexed, and their kinds before GetSingle,
        // so a wrong shape is reported with its path.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2
            || value[0].ValueKind != JsonValueKind.Number || value[1].ValueKind != JsonValueKind.Number)
            throw new FormatException($"{path}: expected [x, y]");
        return new Vector2(value[0].GetSingle(), value[1].GetSingle());
    }
}
