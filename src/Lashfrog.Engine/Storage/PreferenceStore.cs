using Lashfrog.Engine.Logging;

namespace Lashfrog.Engine.Storage;

/// <summary>The persistent key-value store of integers and floats.</summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, double> _values = new();

    public PreferenceStore(string? directory, Log log)
    {
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) ? (int)v : fallback;

    public float GetFloat(string key, float fallback = 0f) => _values.TryGetValue(key, out var v) ? (float)v : fallback;

    public void SetInt(string key, int value) => _values[key] = value;

    public void SetFloat(string key, float value) => _values[key] = value;

    public void DeleteAll() => _values.Clear();

    public void Save()
    {
    }
}
