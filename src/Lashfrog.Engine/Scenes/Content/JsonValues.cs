/*
 * Turns single JSON elements into booleans, strings, numbers, vectors and colours while a content
 * file is read. The Try methods share one contract: true with an empty reason, or false with a
 * reason the caller can report at its own JSON path, and the value counts only after true. The
 * number checks build on each other: TryFloat narrows what TryDouble accepts, and TryFloats runs
 * TryFloat on each list item for vectors and for colours given as lists. No state is kept between
 * calls.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>Reads the plain value kinds from JSON; a failure gives the reason an error quotes.</summary>
internal static class JsonValues
{
    public static string KindOf(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number => "a number",
        JsonValueKind.String => "a string",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    public static string Expected(string what, JsonElement got) => $"expected {what}, got {KindOf(got)}";

    public static bool TryBool(JsonElement e, out bool value, out string reason)
    {
        // A wrong kind also leaves false here, so only the return value tells a real false from a
        // failure.
        value = e.ValueKind == JsonValueKind.True;
        reason = e.ValueKind is JsonValueKind.True or JsonValueKind.False ? "" : Expected("true or false", e);
        return reason.Length == 0;
    }

    public static bool TryString(JsonElement e, out string value, out string reason)
    {
        value = e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
        reason = e.ValueKind == JsonValueKind.String ? "" : Expected("a string", e);
        return reason.Length == 0;
    }

    public static bool TryInt(JsonElement e, out int value, out string reason)
    {
        value = 0;
        reason = "";
        // The kind is tested first because TryGetInt32 throws on an element that is not a number.
        if (e.ValueKind != JsonValueKind.Number)
            reason = Expected("a whole number", e);
        else if (!e.TryGetInt32(out value))
            reason = $"expected a whole number, got {e.GetRawText()}";
        return reason.Length == 0;
    }

    public static bool TryLong(JsonElement e, out long value, out string reason)
    {
        value = 0;
        reason = "";
        if (e.ValueKind != JsonValueKind.Number)
            reason = Expected("a whole number", e);
        else if (!e.TryGetInt64(out value))
            reason = $"expected a whole number, got {e.GetRawText()}";
        return reason.Length == 0;
    }

    public static bool TryDouble(JsonElement e, out double value, out string reason)
    {
        value = 0;
        reason = "";
        // TryGetDouble may turn a literal such as 1e999 into infinity instead of failing, which is
        // why the finite test follows.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out value))
            reason = Expected("a number", e);
        else if (!double.IsFinite(value))
            reason = $"expected a finite number, got {e.GetRawText()}";
        return reason.Length == 0;
    }

    public static bool TryFloat(JsonElement e, out float value, out string reason)
    {
        value = 0;
        if (!TryDouble(e, out var d, out reason))
            return false;
        // The range is tested before narrowing, since the cast would turn 1e39 into infinity
        // without an error. Tiny values are not refused: 1e-60 becomes 0.
        if (Math.Abs(d) > float.MaxValue)
        {
            reason = $"{e.GetRawText()} is too large for a float";
            return false;
        }
        value = (float)d;
        return true;
    }

    /// <summary>
    /// A list of exactly <paramref name="min"/>..<paramref name="max"/> numbers (at most 4), read into
    /// <paramref name="values"/>; gives how many.
    /// </summary>
    private static bool TryFloats(JsonElement e, int min, int max, string what, Span<float> values, out int count, out string reason)
    {
        // Anything but a list counts as -1, below every minimum passed in, so one range test
        // catches both a wrong kind and a wrong length. It also keeps the loop inside the span,
        // which must hold at least max items.
        count = e.ValueKind == JsonValueKind.Array ? e.GetArrayLength() : -1;
        if (count < min || count > max)
        {
            reason = e.ValueKind == JsonValueKind.Array ? $"expected {what}, got a list of {count}" : Expected(what, e);
            return false;
        }
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            if (!TryFloat(item, out values[i], out var itemReason))
            {
                // The item's reason is nested in the list's: [1, "a"] read as a Vector2 gives
                // "expected [x, y]: item 1: expected a number, got a string". Items count from 0.
                reason = $"expected {what}: item {i}: {itemReason}";
                return false;
            }
            i++;
        }
        reason = "";
        return true;
    }

    public static bool TryVector2(JsonElement e, out Vector2 value, out string reason)
    {
        value = default;
        Span<float> f = stackalloc float[2];
        if (!TryFloats(e, 2, 2, "[x, y]", f, out _, out reason))
            return false;
        value = new Vector2(f[0], f[1]);
        return true;
    }

    /// <summary>[x, y, z], or [x, y] with z taken as <paramref name="defaultZ"/>.</summary>
    public static bool TryVector3(JsonElement e, float defaultZ, out Vector3 value, out string reason)
    {
        value = default;
        Span<float> f = stackalloc float[3];
        if (!TryFloats(e, 2, 3, "[x, y, z]", f, out var count, out reason))
            return false;
        // With two numbers f[2] was never filled, so the count decides: [3, 4] with a default of 1
        // gives (3, 4, 1).
        value = new Vector3(f[0], f[1], count == 3 ? f[2] : defaultZ);
        return true;
    }

    /// <summary>"#RRGGBB", "#RRGGBBAA", or [r, g, b] / [r, g, b, a] floats.</summary>
    public static bool TryColor(JsonElement e, out Color4 value, out string reason)
    {
        value = default;
        reason = "";
        if (e.ValueKind == JsonValueKind.String)
        {
            var text = e.GetString()!;
            // Both tests must pass: the parse yields the colour, then IsHex checks the digits. The
            // value may already be set when this fails.
            if (!Color4.TryParseHex(text, out value) || !IsHex(text))
                reason = $"'{text}' is not a colour (\"#RRGGBB\" or \"#RRGGBBAA\")";
            return reason.Length == 0;
        }
        Span<float> f = stackalloc float[4];
        if (!TryFloats(e, 3, 4, "a colour (\"#RRGGBB[AA]\" or [r, g, b, a])", f, out var count, out reason))
            return false;
        // Three numbers give an opaque colour, with alpha 1.
        value = new Color4(f[0], f[1], f[2], count == 4 ? f[3] : 1f);
        return true;
    }

    private static bool IsHex(string text)
    {
        // Starts at 1 to skip the leading '#', which is left to the hex parse. Text of length 0 or
        // 1 passes here, so this is no check on its own.
        for (var i = 1; i < text.Length; i++)
            if (!Uri.IsHexDigit(text[i]))
                return false;
        return true;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine: 0.5 is "0.5", not
    /// "0,5".
    /// </summary>
    public static string Format(float v) => v.ToString(CultureInfo.InvariantCulture);
}
