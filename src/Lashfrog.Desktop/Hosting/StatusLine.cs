/*
 * Builds the status line in memory as one JSON object and returns it as text. Format writes the
 * properties in a fixed order through a Utf8JsonWriter, sends the driver's loosely typed values
 * through WriteValue, which picks the JSON form from the runtime type, and leaves the timing
 * figures to WriteProfile. The writer's options leave indentation off, which keeps the result on
 * one line. No state is kept between calls.
 */
using System.Buffers;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lashfrog.Desktop.Hosting;

/// <summary>
/// The one JSON line --status prints at exit. The game's fields stay null until the game's driver supplies them;
/// fields the driver adds beyond the standard ones follow them.
/// </summary>
public static class StatusLine
{
    /// <summary>
    /// Their order here is their order in the output. A name listed here is written even when the
    /// driver gives no value, and the loop over extra fields skips it so that it does not appear
    /// twice.
    /// </summary>
    private static readonly string[] GameFields = ["level", "frogState", "frogPosition", "timer"];

    // Log lines are largely Chinese: keep them readable rather than \u-escaped.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Format(
        string? stage,
        IReadOnlyDictionary<string, object?> gameFields,
        long frames,
        string scene,
        IReadOnlyList<string> errors,
        ProfileSummary? profile)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its last bytes into the buffer, so the text is read only
        // after this block closes.
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            WriteValue(w, "stage", stage);
            foreach (var name in GameFields)
                WriteValue(w, name, gameFields.GetValueOrDefault(name));
            w.WriteNumber("frames", frames);
            WriteValue(w, "unlockedLevel", gameFields.GetValueOrDefault("unlockedLevel"));
            w.WriteString("scene", scene);
            // Names already written, or written below, are passed over: a driver entry called
            // "frames" would otherwise repeat that property in the object.
            foreach (var (name, value) in gameFields)
                if (Array.IndexOf(GameFields, name) < 0 && name is not ("unlockedLevel" or "stage" or "frames" or "scene" or "errors"))
                    WriteValue(w, name, value);
            w.WriteStartArray("errors");
            foreach (var e in errors)
                w.WriteStringValue(e);
            w.WriteEndArray();
            // Without a profile these properties are left out altogether, not written as null.
            if (profile is not null)
                WriteProfile(w, profile);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Adds properties to the object Format has open, so it must run before that object's end. The
    /// rounded figures must be finite, as WriteNumber throws on NaN or infinity.
    /// </summary>
    private static void WriteProfile(Utf8JsonWriter w, ProfileSummary p)
    {
        w.WriteStartObject("msPerFrame");
        w.WriteNumber("mean", Math.Round(p.MeanMilliseconds, 4));
        w.WriteNumber("median", Math.Round(p.MedianMilliseconds, 4));
        w.WriteNumber("p99", Math.Round(p.P99Milliseconds, 4));
        w.WriteEndObject();
        w.WriteStartObject("allocatedBytesPerFrame");
        w.WriteNumber("median", p.MedianBytes);
        w.WriteNumber("max", p.MaxBytes);
        w.WriteEndObject();
        w.WriteStartObject("physicsLibraryBytesPerFrame");
        w.WriteNumber("median", p.LibraryMedianBytes);
        w.WriteNumber("max", p.LibraryMaxBytes);
        w.WriteEndObject();
        w.WriteStartObject("savingBytesPerFrame");
        w.WriteNumber("frames", p.SavingFrames);
        w.WriteNumber("max", p.SavingMaxBytes);
        w.WriteEndObject();
        w.WriteStartObject("fixedStepsPerFrame");
        w.WriteNumber("mean", Math.Round(p.MeanFixedSteps, 4));
        w.WriteNumber("max", p.MaxFixedSteps);
        w.WriteEndObject();
        w.WriteNumber("steadyFrames", p.SteadyFrames);
        w.WriteStartObject("sceneLoadMs");
        w.WriteNumber("loads", p.LoadFrames);
        w.WriteNumber("last", Math.Round(p.LastLoadMilliseconds, 2));
        w.WriteNumber("max", Math.Round(p.MaxLoadMilliseconds, 2));
        w.WriteEndObject();
    }

    /// <summary>
    /// The order of cases matters: finite floats and doubles are taken first, so the later float or
    /// double case sees just NaN and infinities, which JSON cannot hold, and writes null.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter w, string name, object? value)
    {
        w.WritePropertyName(name);
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            // Written by name; the default case would give the enum's number.
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            case float or double: w.WriteNullValue(); break;
            // Vectors become arrays, (1, 2) giving [1,2]. The serializer skips public fields by
            // default, so X and Y would be lost in the default case.
            case Vector2 v:
                w.WriteStartArray();
                WriteFloat(w, v.X);
                WriteFloat(w, v.Y);
                w.WriteEndArray();
                break;
            case Vector3 v:
                w.WriteStartArray();
                WriteFloat(w, v.X);
                WriteFloat(w, v.Y);
                WriteFloat(w, v.Z);
                w.WriteEndArray();
                break;
            default: JsonSerializer.Serialize(w, value, value.GetType()); break;
        }
    }

    /// <summary>
    /// Replaces just the bad component, so (1, NaN) gives [1,null] and the array keeps its length.
    /// </summary>
    private static void WriteFloat(Utf8JsonWriter w, float f)
    {
        if (float.IsFinite(f))
            w.WriteNumberValue(f);
        else
            w.WriteNullValue();
    }
}
