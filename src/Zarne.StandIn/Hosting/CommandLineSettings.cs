/*
 * Parse walks the arguments once, turns each option into a setting key and loads the settings
 * file. Get then looks a key up in those sources each time it is asked, so the environment is read
 * at lookup and not at parsing. Bad options and malformed JSON surface as
 * StandInConfigurationException, which the program prints before it exits with code 2.
 */
using System.Text.Json;

namespace Zarne.StandIn.Hosting;

/// <summary>
/// Settings of the stand-alone run: the command line first, then environment variables
/// ("ZARNE_" + the name in upper case, '.' as '_'), then the JSON settings file of string values.
/// </summary>
public sealed class CommandLineSettings
{
    public const string SettingsFileName = "zarne.settings.json";

    private static readonly Dictionary<string, string> Options = new(StringComparer.Ordinal)
    {
        ["--port"] = StandInSettingKeys.Port,
        ["--data"] = StandInSettingKeys.DataFolder,
        ["--encrypt"] = StandInSettingKeys.Encrypt,
        ["--master-version"] = StandInSettingKeys.MasterVersion,
        ["--review"] = StandInSettingKeys.Review,
        ["--allow-fault-header"] = StandInSettingKeys.AllowFaultHeader,
        ["--content"] = StandInSettingKeys.ContentFolder,
        ["--sample-game"] = StandInSettingKeys.SampleGameSource,
    };

    private readonly Dictionary<string, string> _given;
    private readonly Dictionary<string, string> _file;
    private readonly Func<string, string?> _environment;

    private CommandLineSettings(Dictionary<string, string> given, Dictionary<string, string> file, Func<string, string?> environment)
    {
        _given = given;
        _file = file;
        _environment = environment;
    }

    public static string Usage =>
        "Options: --port N (0: a free port), --data FOLDER, --encrypt true|false, --master-version N, "
        + "--review true|false, --allow-fault-header true|false, --content FOLDER (prebuilt), --sample-game FOLDER (sources), --settings FILE";

    public static CommandLineSettings Parse(string[] args, Func<string, string?>? environment = null)
    {
        var given = new Dictionary<string, string>(StringComparer.Ordinal);
        string? settingsFile = null;
        for (var i = 0; i < args.Length; i++)
        {
            // Checked before the name, so each branch below can take args[++i] without running
            // past the end. With "--port 0 --data x" the pass at index 0 consumes "0", and the
            // loop goes on at index 2.
            if (i + 1 >= args.Length) throw new StandInConfigurationException($"The option {args[i]} needs a value. {Usage}");
            // A repeated option overwrites the earlier one, so the last wins.
            if (args[i] == "--settings") settingsFile = args[++i];
            else if (Options.TryGetValue(args[i], out var key)) given[key] = args[++i];
            else throw new StandInConfigurationException($"Unknown option {args[i]}. {Usage}");
        }
        var path = settingsFile ?? Path.Combine(AppContext.BaseDirectory, SettingsFileName);
        // Only a file named by --settings must exist; without the default one, ReadFile yields no
        // values.
        if (settingsFile != null && !File.Exists(path))
            throw new StandInConfigurationException($"The settings file \"{path}\" does not exist");
        return new CommandLineSettings(given, ReadFile(path), environment ?? System.Environment.GetEnvironmentVariable);
    }

    /// <summary>
    /// Only null falls through to the file: a variable that is set but empty still hides the file's
    /// value.
    /// </summary>
    public string? Get(string key) =>
        _given.TryGetValue(key, out var given) ? given
        : _environment(EnvironmentName(key)) ?? (_file.TryGetValue(key, out var file) ? file : null);

    /// <summary>
    /// Dots, colons and hyphens all become underscores, so "a.b-c" is read from ZARNE_A_B_C, and
    /// keys that differ only in these characters share one variable.
    /// </summary>
    public static string EnvironmentName(string key) =>
        "ZARNE_" + key.ToUpperInvariant().Replace('.', '_').Replace(':', '_').Replace('-', '_');

    private static Dictionary<string, string> ReadFile(string path)
    {
        if (!File.Exists(path)) return new Dictionary<string, string>();
        try
        {
            // A file holding just the JSON literal null deserializes to null and counts as empty.
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? new Dictionary<string, string>();
        }
        catch (JsonException e)
        {
            throw new StandInConfigurationException($"The settings file \"{path}\" is not a JSON object of string values: {e.Message}", e);
        }
    }
}
