/*
 * Reads settings by key with a fallback or an exception; only null counts as missing, so an empty
 * value is returned.
 */
namespace Zarne.Core;

public static class SettingsExtensions
{
    public static string GetOrDefault(this ISettings settings, string key, string defaultValue) =>
        settings.Get(key) ?? defaultValue;

    public static string GetRequired(this ISettings settings, string key) =>
        settings.Get(key) ?? throw new InvalidOperationException($"The setting \"{key}\" is not set");
}
