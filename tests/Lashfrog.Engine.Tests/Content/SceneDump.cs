/*
 * Turns the objects of the active scene into stable, readable JSON text that can be compared with
 * a stored file. Of walks the root objects, WriteObject descends through the children, and
 * WriteComponent writes the fields that differ from a new component of the same type. ValueText
 * and WriteValue give a value its text, and that text serves both as output and as the means of
 * comparison. A change of format here therefore changes the expected files too.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Lashfrog.Engine.Audio;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Engine.Tests.Content;

/// <summary>
/// Writes built objects as JSON for golden comparisons: each object's values, and each component's authored
/// fields that differ from a freshly made component. References are written as the path of what they name.
/// </summary>
public static class SceneDump
{
    private static readonly JavaScriptEncoder Relaxed = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static string Of(Runtime runtime)
    {
        // The inner using must end before the stream is read, because disposing the writer flushes
        // its last bytes.
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = Relaxed }))
        {
            w.WriteStartObject();
            w.WriteStartArray("objects");
            // Templates and roots that belong to another scene, such as persistent objects, are
            // left out. The filter applies to roots; their children are written without a further
            // check.
            foreach (var root in runtime.RootObjects)
                if (!root.IsTemplate && root.Scene == runtime.Scenes.ActiveScene)
                    WriteObject(w, root);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        // The indented writer uses the platform's line ending, so it is brought to \n here. Line
        // breaks inside string values are escaped by then and stay untouched.
        return Encoding.UTF8.GetString(stream.ToArray()).Replace("\r\n", "\n") + "\n";
    }

    private static void WriteObject(Utf8JsonWriter w, GameObject o)
    {
        w.WriteStartObject();
        w.WriteString("name", o.Name);
        w.WriteString("tag", o.Tag);
        w.WriteNumber("layer", o.Layer);
        w.WriteBoolean("active", o.ActiveSelf);
        w.WritePropertyName("position");
        // A raw value keeps the compact form of ValueText, so a vector stays on one line within
        // the indented output.
        w.WriteRawValue(ValueText(o.Transform.LocalPosition));
        w.WriteNumber("rotation", o.Transform.LocalRotation);
        w.WritePropertyName("scale");
        w.WriteRawValue(ValueText(o.Transform.LocalScale));
        w.WriteStartArray("components");
        foreach (var c in o.Components)
            WriteComponent(w, c);
        w.WriteEndArray();
        w.WriteStartArray("children");
        foreach (var child in o.Transform.Children)
            WriteObject(w, child.GameObject);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Needs a component type with a public constructor without parameters, since the defaults are
    /// read from a new instance that belongs to no object.
    /// </summary>
    private static void WriteComponent(Utf8JsonWriter w, Component c)
    {
        w.WriteStartObject();
        w.WriteString("type", c.GetType().Name);
        w.WriteBoolean("enabled", c.Enabled);
        w.WriteStartObject("fields");
        var fresh = Activator.CreateInstance(c.GetType())!;
        foreach (var m in AuthoredMembers.Of(c.GetType()))
        {
            var value = ValueText(m.GetValue(c));
            // Texts are compared, not objects: two separate lists that both hold 1 give [1] and
            // count as equal, where a comparison by reference would write the field each time.
            if (value != ValueText(m.GetValue(fresh)))
            {
                w.WritePropertyName(m.Name);
                w.WriteRawValue(value);
            }
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }

    private static string ValueText(object? value)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = Relaxed }))
            WriteValue(w, value);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// The order of cases matters, as the first match wins. A string is also an IEnumerable and
    /// must be caught before that case, or it would be written as an array of its characters.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case bool b: w.WriteBooleanValue(b); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            // Written as a float, 0.1f gives 0.1; widened to double first, it would give
            // 0.10000000149011612. The writer throws on NaN and infinity, so such a value stops
            // the dump.
            case float f: w.WriteNumberValue(f); break;
            case double d: w.WriteNumberValue(d); break;
            case string s: w.WriteStringValue(s); break;
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case Vector2 v: WriteVector(w, v); break;
            case Vector3 v: WriteVector(w, v); break;
            case Color4 c:
                w.WriteStartArray();
                w.WriteNumberValue(c.R); w.WriteNumberValue(c.G); w.WriteNumberValue(c.B); w.WriteNumberValue(c.A);
                w.WriteEndArray();
                break;
            // Lists the layers from 0 to 30 that the mask contains: one with layers 0 and 3
            // becomes {"layers":[0,3]}.
            case LayerMask m:
                w.WriteStartObject();
                w.WriteStartArray("layers");
                for (var layer = 0; layer <= 30; layer++)
                    if (m.Contains(layer))
                        w.WriteNumberValue(layer);
                w.WriteEndArray();
                w.WriteEndObject();
                break;
            case Gradient g:
                w.WriteStartArray();
                foreach (var k in g.Keys)
                {
                    w.WriteStartObject();
                    w.WriteNumber("t", k.Time);
                    w.WritePropertyName("color");
                    // Goes back through WriteValue, so a key's colour has the same four-channel
                    // form as a colour field.
                    WriteValue(w, k.Color);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                break;
            case Sprite s:
                w.WriteStartObject();
                w.WriteString("sprite", s.Path);
                w.WritePropertyName("size");
                WriteVector(w, s.WorldSize);
                w.WritePropertyName("pivot");
                WriteVector(w, s.Pivot);
                w.WriteEndObject();
                break;
            case AudioClip a:
                w.WriteStartObject();
                w.WriteString("clip", a.Path);
                w.WriteBoolean("streamed", a.Streamed);
                w.WriteEndObject();
                break;
            // References are written as a path and not followed, which ends the recursion even
            // where two objects name each other. The key tells an object of a template from one in
            // the scene.
            case GameObject o:
                w.WriteStartObject();
                w.WriteString(o.IsTemplate ? "templateObject" : "ref", o.Path);
                w.WriteEndObject();
                break;
            // Has its own key, so a field holding a transform can be told from one holding the
            // object itself.
            case Transform t:
                w.WriteStartObject();
                w.WriteString("transformOf", t.GameObject.Path);
                w.WriteEndObject();
                break;
            case Component c:
                w.WriteStartObject();
                w.WriteString(c.GameObject.IsTemplate ? "templateObject" : "ref", c.GameObject.Path);
                // The type is that of the component actually bound, which shows what a field typed
                // by an interface or base class was given.
                w.WriteString("component", c.GetType().Name);
                w.WriteEndObject();
                break;
            // Must stand before IEnumerable, which dictionaries implement as well.
            case IDictionary:
                w.WriteStringValue("(dictionary)");
                break;
            case IEnumerable list:
                w.WriteStartArray();
                foreach (var item in list)
                    WriteValue(w, item);
                w.WriteEndArray();
                break;
            // Plain nested values come here, and null cannot, as the first case takes it. Unlike a
            // component's fields, their members are all written, defaults included. A type that
            // should appear as a single value needs a case above.
            default:
                w.WriteStartObject();
                foreach (var m in AuthoredMembers.Of(value.GetType()))
                {
                    w.WritePropertyName(m.Name);
                    WriteValue(w, m.GetValue(value));
                }
                w.WriteEndObject();
                break;
        }
    }

    private static void WriteVector(Utf8JsonWriter w, Vector2 v)
    {
        w.WriteStartArray();
        w.WriteNumberValue(v.X); w.WriteNumberValue(v.Y);
        w.WriteEndArray();
    }

    private static void WriteVector(Utf8JsonWriter w, Vector3 v)
    {
        w.WriteStartArray();
        w.WriteNumberValue(v.X); w.WriteNumberValue(v.Y); w.WriteNumberValue(v.Z);
        w.WriteEndArray();
    }
}
