/*
 * Holds int, float and string values boxed in one dictionary, so the three kinds share their keys
 * and a later set replaces a value of another kind. A getter returns the default both for a
 * missing key and for a value of a different type: after SetInt("a", 1), GetFloat("a") gives its
 * default.
 */
using Zarne.Engine.Platform;

namespace Zarne.Tests.UI;

/// <summary>A preferences store in memory.</summary>
internal sealed class MemoryPreferences : IPreferences
{
    public readonly Dictionary<string, object> Values = new();

    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => Values[key] = value;
    public float GetFloat(string key, float defaultValue = 0f) => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public void SetFloat(string key, float value) => Values[key] = value;
    public string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    /// <summary>
    /// A null value is stored too: HasKey then says true, while GetString still returns the
    /// default.
    /// </summary>
    public void SetString(string key, string value) => Values[key] = value;
    public bool HasKey(string key) => Values.ContainsKey(key);
    public void DeleteKey(string key) => Values.Remove(key);
    public void DeleteAll() => Values.Clear();
    public void Save() { }
}
