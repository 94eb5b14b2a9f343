/*
 * Turns a script into the text that InputScriptReader accepts. Format lays out the outer object
 * and the line breaks itself, while FormatStep writes each step with a compact JSON writer and
 * passes the result through Spaced. A field left out here must have the same default in the
 * reader, or a script would change when saved and loaded again.
 */
using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Lashfrog.Engine.Input;

/// <summary>Writes an <see cref="InputScript"/> as JSON, one step per line, leaving out fields at their defaults.</summary>
internal static class InputScriptFormatter
{
    public static string Format(InputScript script)
    {
        var sb = new StringBuilder();
        sb.Append("{ \"steps\": [");
        for (var i = 0; i < script.Steps.Count; i++)
        {
            sb.Append(i == 0 ? "\n  " : ",\n  ");
            sb.Append(FormatStep(script.Steps[i]));
        }
        // An empty script closes the list on the same line, giving { "steps": [] }.
        sb.Append(script.Steps.Count == 0 ? "] }\n" : "\n] }\n");
        return sb.ToString();
    }

    private static string FormatStep(InputScriptStep s)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds output back until it is flushed, so it must be disposed before the
        // buffer is read below.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("frames", s.Frames);
            if (s.Stick != Vector2.Zero)
                WritePoint(w, "stick", s.Stick);
            if (s.Fire)
                w.WriteBoolean("fire", true);
            if (s.AltFire)
                w.WriteBoolean("altFire", true);
            // Tests for null, not zero: a pointer at (0, 0) is a real position and is written,
            // whereas a zero stick is left out.
            if (s.Pointer is { } p)
                WritePoint(w, "pointer", p);
            if (s.PointerScreen is { } ps)
                WritePoint(w, "pointerScreen", ps);
            if (s.PointerDown)
                w.WriteBoolean("pointerDown", true);
            if (s.Keys.Count > 0)
            {
                w.WriteStartArray("keys");
                foreach (var k in s.Keys)
                    w.WriteStringValue(k.ToString());
                w.WriteEndArray();
            }
            if (s.Press is not null)
                w.WriteString("press", s.Press);
            w.WriteEndObject();
        }
        // The compact writer puts no spaces; add them after separators for a readable, diffable file.
        var compact = Encoding.UTF8.GetString(buffer.WrittenSpan);
        return Spaced(compact);
    }

    private static void WritePoint(Utf8JsonWriter w, string name, Vector2 v)
    {
        w.WriteStartArray(name);
        // Raw text keeps the digits from Number; the invariant culture there guarantees a decimal
        // point, since a decimal comma would split one number into two.
        w.WriteRawValue(Number(v.X));
        w.WriteRawValue(Number(v.Y));
        w.WriteEndArray();
    }

    // Shortest text that reads back as the same float.
    private static string Number(float f) => f.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds a space after each comma, colon and opening brace, and before a closing brace, but only
    /// outside strings, so names and press paths stay untouched: {"frames":30,"stick":[0.6,0.8]}
    /// becomes { "frames": 30, "stick": [0.6, 0.8] }.
    /// </summary>
    private static string Spaced(string compact)
    {
        var sb = new StringBuilder(compact.Length + 16);
        var inString = false;
        for (var i = 0; i < compact.Length; i++)
        {
            var c = compact[i];
            if (c == '"' && (i == 0 || compact[i - 1] != '\\'))
                inString = !inString;
            sb.Append(c);
            if (inString)
                continue;
            if (c is ',' or ':')
                sb.Append(' ');
            else if (c == '{')
                sb.Append(' ');
            else if (i + 1 < compact.Length && compact[i + 1] == '}')
                sb.Append(' ');
        }
        return sb.ToString();
    }
}
