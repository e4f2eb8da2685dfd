namespace Zarne.Engine.Platform;

/// <summary>
/// The engine's player preferences: small typed values by key. Changes live in memory until <see cref="Save"/>.
/// A read of a key that holds another type returns the default, as the engine always did.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes every value to disk; throws <see cref="PreferencesException"/> when the file cannot be written.</summary>
    void Save();
}
