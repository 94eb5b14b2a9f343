using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Lashfrog.Engine.Storage;

/// <summary>
/// The on-disk form of the preference store: <c>{ "ints": { key: int }, "floats": { key: number } }</c>,
/// and the atomic write that replaces it.
/// </summary>
internal static class PreferenceFile
{
    private const string IntsName = "ints";
    private const string FloatsName = "floats";

    // Non-finite floats have no JSON number form; they are written as these strings.
    private const string NaNText = "NaN";
    private const string PositiveInfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    /// <summary>Reads a store; on failure <paramref name="reason"/> says what is wrong and the maps may be partly filled.</summary>
    public static bool TryParse(byte[] bytes, Dictionary<string, int> ints, Dictionary<string, float> floats, out string reason)
    {
        if (bytes.Length == 0)
        {
            reason = "the file is empty";
            return false;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            reason = $"not valid JSON: {e.Message}";
            return false;
        }
        try
        {
            return TryRead(document, ints, floats, out reason);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException)
        {
            // Text that is JSON in shape but not in its strings: an invalid UTF-8 byte, a lone surrogate escape.
            reason = $"not valid text: {e.Message}";
            return false;
        }
        finally
        {
            document.Dispose();
        }
    }

    private static bool TryRead(JsonDocument document, Dictionary<string, int> ints, Dictionary<string, float> floats, out string reason)
    {
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            reason = $"expected an object at the top, found {Describe(root.ValueKind)}";
            return false;
        }
        if (root.TryGetProperty(IntsName, out var intsElement) && !TryReadInts(intsElement, ints, out reason))
            return false;
        if (root.TryGetProperty(FloatsName, out var floatsElement) && !TryReadFloats(floatsElement, floats, out reason))
            return false;
        foreach (var key in ints.Keys)
        {
            if (floats.ContainsKey(key))
            {
                reason = $"'{key}' is both an int and a float";
                return false;
            }
        }
        reason = "";
        return true;
    }

    private static bool TryReadInts(JsonElement element, Dictionary<string, int> ints, out string reason)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            reason = $"'{IntsName}' should be an object, found {Describe(element.ValueKind)}";
            return false;
        }
        foreach (var entry in element.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var value))
            {
                reason = $"'{IntsName}.{entry.Name}' should be a 32-bit whole number, found {entry.Value.GetRawText()}";
                return false;
            }
            ints[entry.Name] = value;
        }
        reason = "";
        return true;
    }

    private static bool TryReadFloats(JsonElement element, Dictionary<string, float> floats, out string reason)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            reason = $"'{FloatsName}' should be an object, found {Describe(element.ValueKind)}";
            return false;
        }
        foreach (var entry in element.EnumerateObject())
        {
            if (!TryReadFloat(entry.Value, out var value))
            {
                reason = $"'{FloatsName}.{entry.Name}' should be a number, found {entry.Value.GetRawText()}";
                return false;
            }
            floats[entry.Name] = value;
        }
        reason = "";
        return true;
    }

    private static bool TryReadFloat(JsonElement element, out float value)
    {
        switch (element.ValueKind)
        {
            // Parsed straight to float: through double a written value could round differently.
            case JsonValueKind.Number when element.TryGetSingle(out value):
                return true;
            case JsonValueKind.String:
                switch (element.GetString())
                {
                    case NaNText: value = float.NaN; return true;
                    case PositiveInfinityText: value = float.PositiveInfinity; return true;
                    case NegativeInfinityText: value = float.NegativeInfinity; return true;
                }
                break;
        }
        value = 0f;
        return false;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    /// <summary>The store as UTF-8 JSON, keys in ordinal order so the file is stable between writes.</summary>
    public static byte[] Serialize(Dictionary<string, int> ints, Dictionary<string, float> floats)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(IntsName);
            foreach (var key in SortedKeys(ints.Keys))
                writer.WriteNumber(key, ints[key]);
            writer.WriteEndObject();
            writer.WriteStartObject(FloatsName);
            foreach (var key in SortedKeys(floats.Keys))
            {
                var value = floats[key];
                if (float.IsNaN(value))
                    writer.WriteString(key, NaNText);
                else if (float.IsPositiveInfinity(value))
                    writer.WriteString(key, PositiveInfinityText);
                else if (float.IsNegativeInfinity(value))
                    writer.WriteString(key, NegativeInfinityText);
                else
                    writer.WriteNumber(key, value);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private static string[] SortedKeys(IEnumerable<string> keys)
    {
        var sorted = keys.ToArray();
        Array.Sort(sorted, StringComparer.Ordinal);
        return sorted;
    }

    /// <summary>Replaces the store's file atomically (<see cref="AtomicFile"/>). Call it holding the store's lock.</summary>
    public static void WriteAtomically(string path, byte[] bytes) => AtomicFile.Write(path, bytes);

    /// <summary>The temporary file a process writes before its rename: <c>prefs.json.&lt;pid&gt;.tmp</c>.</summary>
    public static string TempFileName(string path, int processId) => AtomicFile.TempFileName(path, processId);

    /// <summary>
    /// Removes temporary files that killed writers left beside <paramref name="path"/>. Call it holding the
    /// store's lock: no other writer is then between its write and its rename.
    /// </summary>
    public static void RemoveLeftoverTempFiles(string path)
    {
        var directory = Path.GetDirectoryName(path)!;
        string[] leftovers;
        try
        {
            leftovers = Directory.GetFiles(directory, Path.GetFileName(path) + ".*.tmp");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var leftover in leftovers)
            TryDelete(leftover);
    }

    private static void TryDelete(string file) => AtomicFile.TryDelete(file);

    /// <summary>A free name beside <paramref name="path"/> for setting a corrupt store aside.</summary>
    public static string CorruptFileName(string path, DateTime nowUtc)
    {
        var directory = Path.GetDirectoryName(path)!;
        var stem = Path.GetFileNameWithoutExtension(path);
        var stamp = nowUtc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = Path.Combine(directory, $"{stem}.corrupt-{stamp}.json");
        for (var n = 2; File.Exists(candidate); n++)
            candidate = Path.Combine(directory, $"{stem}.corrupt-{stamp}-{n}.json");
        return candidate;
    }
}
