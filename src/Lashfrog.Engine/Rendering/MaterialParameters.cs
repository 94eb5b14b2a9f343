using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Rendering;

/// <summary>
/// Named shader inputs of a renderer ("_Thickness", "_Speed", "_EmissionColor"): floats, vectors and colours all
/// kept as four floats. The backend passes the ones its shader knows; the rest are kept for the game to read.
/// </summary>
public sealed class MaterialParameters : IDeepCopyable
{
    private readonly Dictionary<string, Vector4> _values;

    public MaterialParameters() => _values = new Dictionary<string, Vector4>(StringComparer.Ordinal);

    private MaterialParameters(Dictionary<string, Vector4> values) =>
        _values = new Dictionary<string, Vector4>(values, StringComparer.Ordinal);

    /// <summary>Raised count of changes, so a backend can tell when to re-upload.</summary>
    public int Version { get; private set; }

    public IReadOnlyDictionary<string, Vector4> Values => _values;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0f, 0f, 0f));

    public void SetVector(string name, Vector4 value)
    {
        _values[name] = value;
        Version++;
    }

    public void SetColor(string name, Color4 value) => SetVector(name, value.ToVector4());

    public bool Has(string name) => _values.ContainsKey(name);

    public float GetFloat(string name, float fallback = 0f) => _values.TryGetValue(name, out var v) ? v.X : fallback;

    public Vector4 GetVector(string name, Vector4 fallback = default) => _values.TryGetValue(name, out var v) ? v : fallback;

    public Color4 GetColor(string name, Color4 fallback) =>
        _values.TryGetValue(name, out var v) ? new Color4(v.X, v.Y, v.Z, v.W) : fallback;

    public MaterialParameters Copy() => new(_values);

    object IDeepCopyable.DeepCopy() => Copy();
}
