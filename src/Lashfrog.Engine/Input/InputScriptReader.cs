/*
 * Parses the text into a JSON document, then walks it strictly: TryRead calls ReadRoot, which
 * calls ReadStep for each list item, which hands each field to a small reader for its type. Those
 * methods pass down the JSON path of what they are reading and throw ScriptFormatException at the
 * first problem. TryRead alone catches it and turns path and reason into the error text, so a
 * malformed script yields false and a null script, never a partial one.
 */
using System.Numerics;
using System.Text.Json;

namespace Lashfrog.Engine.Input;

/// <summary>Reads the JSON form of an <see cref="InputScript"/>, refusing anything it does not know.</summary>
internal static class InputScriptReader
{
    /// <summary>
    /// Used only in the error text; the switch in ReadStep decides what is accepted, so a new field
    /// has to be added in both places.
    /// </summary>
    private const string KnownFields = "frames, stick, fire, altFire, pointer, pointerScreen, pointerDown, keys, press";

    /// <summary>
    /// Carries the JSON path up from the nested readers; private, because TryRead converts it
    /// before returning.
    /// </summary>
    private sealed class ScriptFormatException(string path, string reason) : Exception(reason)
    {
        public string JsonPath { get; } = path;
    }

    public static bool TryRead(string json, string source, out InputScript? script, out string error)
    {
        script = null;
        JsonDocument doc;
        try
        {
            // Comments in the text are skipped, but trailing commas remain errors under the
            // default options.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            error = $"{source}: not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}): {FirstSentence(e.Message)}";
            return false;
        }
        // Elements are views into the document and cannot be used once it is disposed, so the
        // steps must be fully built inside this block.
        using (doc)
        {
            try
            {
                // The InputScript constructor throws ArgumentException for a step under one frame,
                // which is not caught here; ReadFrames has already refused such steps.
                script = new InputScript(ReadRoot(doc.RootElement));
                error = "";
                return true;
            }
            catch (ScriptFormatException e)
            {
                error = $"{source}: {e.JsonPath}: {e.Message}";
                return false;
            }
        }
    }

    private static List<InputScriptStep> ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new ScriptFormatException("$", "expected an object with a \"steps\" list");
        JsonElement? steps = null;
        // The parser keeps repeated properties, so duplicates have to be detected by hand here and
        // in ReadStep. An empty "steps" list is accepted and gives a script of zero frames.
        foreach (var p in root.EnumerateObject())
        {
            if (p.Name != "steps")
                throw new ScriptFormatException($"$.{p.Name}", "unknown field (a script has only \"steps\")");
            if (steps is not null)
                throw new ScriptFormatException("$.steps", "given twice");
            steps = p.Value;
        }
        if (steps is not { } list)
            throw new ScriptFormatException("$", "missing \"steps\"");
        if (list.ValueKind != JsonValueKind.Array)
            throw new ScriptFormatException("$.steps", "expected a list of steps");
        var result = new List<InputScriptStep>(list.GetArrayLength());
        var i = 0;
        // The index counts from zero, so a bad frame count in the third step is reported at
        // $.steps[2].frames.
        foreach (var step in list.EnumerateArray())
            result.Add(ReadStep(step, $"$.steps[{i++}]"));
        return result;
    }

    private static InputScriptStep ReadStep(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw new ScriptFormatException(path, "expected a step object");
        // Null marks "frames" as not given, since it is the one required field. The other starting
        // values match the defaults of InputScriptStep, which lets the formatter omit them.
        int? frames = null;
        var stick = Vector2.Zero;
        bool fire = false, altFire = false, pointerDown = false;
        Vector2? pointer = null, pointerScreen = null;
        IReadOnlyList<Key> keys = [];
        string? press = null;
        // Names are case-sensitive, here and in the switch: "Fire" is an unknown field, not a
        // second "fire".
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in e.EnumerateObject())
        {
            var at = $"{path}.{p.Name}";
            if (!seen.Add(p.Name))
                throw new ScriptFormatException(at, "given twice");
            switch (p.Name)
            {
                case "frames": frames = ReadFrames(p.Value, at); break;
                case "stick": stick = ReadStick(p.Value, at); break;
                case "fire": fire = ReadBool(p.Value, at); break;
                case "altFire": altFire = ReadBool(p.Value, at); break;
                case "pointer": pointer = ReadPoint(p.Value, at); break;
                case "pointerScreen": pointerScreen = ReadPoint(p.Value, at); break;
                case "pointerDown": pointerDown = ReadBool(p.Value, at); break;
                case "keys": keys = ReadKeys(p.Value, at); break;
                case "press": press = ReadPress(p.Value, at); break;
                default: throw new ScriptFormatException(at, $"unknown field (a step knows {KnownFields})");
            }
        }
        if (frames is null)
            throw new ScriptFormatException(path, "missing \"frames\"");
        return new InputScriptStep
        {
            Frames = frames.Value,
            Stick = stick,
            Fire = fire,
            AltFire = altFire,
            Pointer = pointer,
            PointerScreen = pointerScreen,
            PointerDown = pointerDown,
            Keys = keys,
            Press = press,
        };
    }

    private static int ReadFrames(JsonElement e, string at)
    {
        // The kind is checked first because TryGetInt32 throws on anything but a number; it
        // returns false for 1.5 or a value beyond the int range.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var n))
            throw new ScriptFormatException(at, "expected a whole number of frames");
        if (n < 1)
            throw new ScriptFormatException(at, $"a step lasts at least one frame, not {n}");
        return n;
    }

    /// <summary>
    /// Only the JSON literals count; 1 or "true" in quotes is refused.
    /// </summary>
    private static bool ReadBool(JsonElement e, string at) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new ScriptFormatException(at, "expected true or false"),
    };

    private static Vector2 ReadPoint(JsonElement e, string at)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2)
            throw new ScriptFormatException(at, "expected [x, y]");
        return new Vector2(ReadNumber(e[0], $"{at}[0]"), ReadNumber(e[1], $"{at}[1]"));
    }

    private static Vector2 ReadStick(JsonElement e, string at)
    {
        var v = ReadPoint(e, at);
        // Each axis is limited on its own and both ends are allowed, so [1, 1] passes although its
        // length exceeds 1, while [1.2, 0] is refused with the path of the whole stick.
        if (v.X is < -1f or > 1f || v.Y is < -1f or > 1f)
            throw new ScriptFormatException(at, "stick axes run from -1 to 1");
        return v;
    }

    private static float ReadNumber(JsonElement e, string at)
    {
        // The range is checked before narrowing, because 1e39 is a finite double but would become
        // infinity as a float.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var d) || !double.IsFinite(d) || Math.Abs(d) > float.MaxValue)
            throw new ScriptFormatException(at, "expected a number");
        return (float)d;
    }

    private static IReadOnlyList<Key> ReadKeys(JsonElement e, string at)
    {
        if (e.ValueKind != JsonValueKind.Array)
            throw new ScriptFormatException(at, "expected a list of key names such as [\"K\", \"Space\"]");
        var keys = new List<Key>();
        var i = 0;
        foreach (var k in e.EnumerateArray())
        {
            var kat = $"{at}[{i++}]";
            var name = k.ValueKind == JsonValueKind.String ? k.GetString()! : null;
            if (name is null || !TryKey(name, out var key))
                throw new ScriptFormatException(kat, $"expected a key name (A-Z, Digit0-Digit9, Space, Enter, Escape, Left, ...), not {k.GetRawText()}");
            // Compares parsed keys rather than their spelling, so ["K", "k"] counts as a
            // duplicate.
            if (keys.Contains(key))
                throw new ScriptFormatException(kat, $"key {key} is listed twice");
            keys.Add(key);
        }
        return keys;
    }

    private static bool TryKey(string name, out Key key)
    {
        // Names only: Enum.TryParse would also take "3" or "1, 2".
        foreach (var k in Enum.GetValues<Key>())
        {
            // Case is ignored, and "None" is refused because it names no key that could be held.
            if (k != Key.None && string.Equals(k.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                key = k;
                return true;
            }
        }
        key = Key.None;
        return false;
    }

    private static string ReadPress(JsonElement e, string at)
    {
        // Blank paths are refused, but whether the control exists is not checked here; an accepted
        // path is returned untrimmed.
        if (e.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(e.GetString()))
            throw new ScriptFormatException(at, "expected the path of a UI control, e.g. \"Canvas/Home/TapToGo\"");
        return e.GetString()!;
    }

    /// <summary>
    /// Cuts the message at " Path:", since the caller reports the position itself; a message
    /// without that marker is returned whole.
    /// </summary>
    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut].TrimEnd() : message;
    }
}
