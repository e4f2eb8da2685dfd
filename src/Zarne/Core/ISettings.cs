namespace Zarne.Core;

/// <summary>
/// Where keys, vectors and server roots come from: never constants in code. A setting that has a
/// known default falls back to it through <see cref="SettingsExtensions.GetOrDefault"/>.
/// </summary>
public interface ISettings
{
    /// <summary>The value of a setting, or null when none is given.</summary>
    string? Get(string key);
}
