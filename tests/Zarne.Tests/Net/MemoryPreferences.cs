using Zarne.Engine.Platform;

namespace Zarne.Tests.Net;

/// <summary>Preferences in memory that tell what reached "disk" (the last <see cref="Save"/>).</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, object> _values = new();

    public Dictionary<string, object> Saved { get; private set; } = new();
    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => _values[key] = value;
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public void SetFloat(string key, float value) => _values[key] = value;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetString(string key, string value) => _values[key] = value;
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();

    /// <summary>Thrown by <see cref="Save"/> while set, as a full or broken disk would.</summary>
    public Exception? SaveFailure { get; set; }

    public void Save()
    {
        if (SaveFailure is not null) throw SaveFailure;
        SaveCount++;
        Saved = new Dictionary<string, object>(_values);
    }

    /// <summary>What a new process would read: only what was saved.</summary>
    public MemoryPreferences AfterRestart()
    {
        var next = new MemoryPreferences();
        foreach (var (key, value) in Saved) next._values[key] = value;
        next.Saved = new Dictionary<string, object>(Saved);
        return next;
    }
}
