/*
 * Looks a setting up in the environment first, then in a dictionary read from the file once, in
 * the constructor. The environment is asked at each Get, so a later change there is seen, while a
 * later edit of the file is not. A missing file counts as empty, but one that cannot be read or
 * parsed makes the constructor throw.
 */
using System.Text;
using System.Text.Json;

namespace Zarne.Core;

/// <summary>
/// Settings from a JSON file of string values beside the executable ("zarne.settings.json"),
/// overridden by environment variables "ZARNE_" + the key in upper case with '.', ':' and '-' as '_'.
/// </summary>
public sealed class LayeredSettings : ISettings
{
    public const string FileName = "zarne.settings.json";

    private readonly Dictionary<string, string> _file;
    private readonly Func<string, string?> _environment;

    public LayeredSettings(string? filePath = null, Func<string, string?>? environment = null)
    {
        _environment = environment ?? System.Environment.GetEnvironmentVariable;
        _file = Load(filePath ?? Path.Combine(AppContext.BaseDirectory, FileName));
    }

    public string? Get(string key) =>
        _environment(EnvironmentName(key)) ?? (_file.TryGetValue(key, out var v) ? v : null);

    /// <summary>
    /// For example "server.root-url" gives "ZARNE_SERVER_ROOT_URL". Keys that differ only in case
    /// or in these separators share one variable, as "a.b" and "a-b" do.
    /// </summary>
    public static string EnvironmentName(string key) =>
        "ZARNE_" + key.ToUpperInvariant().Replace('.', '_').Replace(':', '_').Replace('-', '_');

    private static Dictionary<string, string> Load(string path)
    {
        if (!File.Exists(path)) return new Dictionary<string, string>();
        try
        {
            // A file holding just the JSON literal null deserialises to null and counts as empty.
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))
                ?? new Dictionary<string, string>();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The settings file \"{path}\" is not a JSON object of string values: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            throw new InvalidDataException($"The settings file \"{path}\" cannot be read: {e.Message}", e);
        }
    }
}
