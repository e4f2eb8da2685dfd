using Zarne.Engine.Platform;

namespace Zarne.Wiring;

/// <summary>A null store: it holds nothing, drops every write and answers each key with its default, for settings made only to be dropped.</summary>
internal sealed class NoPreferences : IPreferences
{
    public int GetInt(string key, int defaultValue = 0) => defaultValue;
    public void SetInt(string key, int value) { }
    public float GetFloat(string key, float defaultValue = 0f) => defaultValue;
    public void SetFloat(string key, float value) { }
    public string GetString(string key, string defaultValue = "") => defaultValue;
    public void SetString(string key, string value) { }
    public bool HasKey(string key) => false;
    public void DeleteKey(string key) { }
    public void DeleteAll() { }
    public void Save() { }
}
