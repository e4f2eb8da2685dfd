using System.Globalization;
using Zarne.Master;

namespace Zarne.SampleGame.Builder;

/// <summary>
/// The command line of the builder. The key and vector come from "--key"/"--iv" or, better kept out
/// of the process list, the settings' environment variables ("ZARNE_KEYSTORE_ENCRYPTIONKEY", …).
/// </summary>
public sealed record BuilderArguments(string SourceFolder, string? OutputFolder, SampleGameBuildOptions? Options, bool CheckOnly)
{
    /// <summary>Where to write the client's shipped cue sheet ("--builtin-sounds FILE"); nothing else is built then.</summary>
    public string? BuiltinSoundsFile { get; init; }

    /// <summary>Where to write the client's shipped sprite atlases ("--builtin-atlases DIR"); nothing else is built then.</summary>
    public string? BuiltinAtlasFolder { get; init; }

    /// <summary>Where to write every picture as a plain PNG to look at ("--preview DIR"); nothing else is built then.</summary>
    public string? PreviewFolder { get; init; }

    public const string Usage =
        "usage: Zarne.SampleGame.Builder --out DIR [--source DIR] [--key KEY --iv IV] [--path-segment TEXT] [--master-version N]\n" +
        "       Zarne.SampleGame.Builder --check [--source DIR]\n" +
        "       Zarne.SampleGame.Builder --builtin-sounds FILE [--source DIR]\n" +
        "       Zarne.SampleGame.Builder --preview DIR [--source DIR]\n" +
        "       Zarne.SampleGame.Builder --builtin-atlases DIR [--source DIR]\n" +
        "Key and vector may come from ZARNE_KEYSTORE_ENCRYPTIONKEY and ZARNE_KEYSTORE_ENCRYPTIONIV instead.";

    public static BuilderArguments Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var check = false;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--check": check = true; break;
                case "--source" or "--out" or "--builtin-sounds" or "--preview" or "--builtin-atlases" or "--key" or "--iv" or "--path-segment"
                    or "--master-version":
                    if (i + 1 >= args.Count) throw new ArgumentException($"{args[i]} needs a value");
                    values[args[i]] = args[++i];
                    break;
                default: throw new ArgumentException($"unknown argument {args[i]}");
            }
        }
        var source = values.GetValueOrDefault("--source") ?? DefaultSource();
        if (check) return new BuilderArguments(source, null, null, true);
        if (values.GetValueOrDefault("--builtin-sounds") is { } builtin)
            return new BuilderArguments(source, null, null, false) { BuiltinSoundsFile = builtin };
        if (values.GetValueOrDefault("--builtin-atlases") is { } atlases)
            return new BuilderArguments(source, null, null, false) { BuiltinAtlasFolder = atlases };
        if (values.GetValueOrDefault("--preview") is { } preview)
            return new BuilderArguments(source, null, null, false) { PreviewFolder = preview };
        var output = values.GetValueOrDefault("--out") ?? throw new ArgumentException("--out is required");
        var key = values.GetValueOrDefault("--key") ?? environment(EnvironmentName(MasterSettingKeys.EncryptionKey))
            ?? throw new ArgumentException($"the cipher key is required (--key or {EnvironmentName(MasterSettingKeys.EncryptionKey)})");
        var iv = values.GetValueOrDefault("--iv") ?? environment(EnvironmentName(MasterSettingKeys.EncryptionIV))
            ?? throw new ArgumentException($"the cipher vector is required (--iv or {EnvironmentName(MasterSettingKeys.EncryptionIV)})");
        int? version = values.TryGetValue("--master-version", out var v)
            ? int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture,
                out var n) && n >= 0 ? n : throw new ArgumentException($"--master-version is no version: {v}")
            : null;
        return new BuilderArguments(source, output, new SampleGameBuildOptions
        {
            EncryptionKey = key,
            EncryptionIV = iv,
            PathSegment = values.GetValueOrDefault("--path-segment") ?? environment(EnvironmentName(MasterSettingKeys.PathSegment))
                ?? MasterSettingKeys.PathSegmentDefault,
            MasterVersion = version,
        }, false);
    }

    /// <summary>"Keystore.EncryptionKey" → "ZARNE_KEYSTORE_ENCRYPTIONKEY", as the other programs read settings.</summary>
    public static string EnvironmentName(string setting) => "ZARNE_" + setting.ToUpperInvariant().Replace('.', '_');

    /// <summary>The repository's samplegame/ when run from inside it, else the copy beside the program.</summary>
    private static string DefaultSource()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "samplegame");
            if (File.Exists(Path.Combine(candidate, Sources.SampleGameSource.GameFileName))) return candidate;
        }
        return Sources.SampleGameSource.DefaultFolder;
    }
}
