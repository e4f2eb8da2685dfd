namespace Zarne.StandIn;

/// <summary>
/// How a stand-in is started. Secrets left null are generated afresh for this run and can be read
/// back from the started <see cref="StandInServer"/>; nothing here has a built-in key.
/// </summary>
public sealed class StandInOptions
{
    /// <summary>Loopback port; 0 takes a free one.</summary>
    public int Port { get; set; }

    /// <summary>Folder of the player database; null uses <see cref="DefaultDataFolder"/>.</summary>
    public string? DataFolder { get; set; }

    /// <summary>Bodies enciphered both ways; off for the client's development roots.</summary>
    public bool Encrypt { get; set; } = true;

    /// <summary>AES-256 key of the body cipher, 32 ASCII characters.</summary>
    public string? EncryptionKey { get; set; }

    /// <summary>Initialisation vector of the body cipher, 16 ASCII characters.</summary>
    public string? EncryptionIV { get; set; }

    /// <summary>
    /// Where the stand-in keeps the cipher key and vector it makes when the options give neither, so the
    /// next run over the same data uses the same pair; null makes a new pair every run.
    /// </summary>
    public string? CipherKeyFile { get; set; }

    /// <summary>A folder that keeps the sample game's built assets between runs; null draws them at every start.</summary>
    public string? ContentCacheFolder { get; set; }

    /// <summary>RSA key pair (XML key-value form with the private parts) that opens install tokens.</summary>
    public string? RsaPrivateKeyXml { get; set; }

    /// <summary>The sandbox store's public key (SubjectPublicKeyInfo, Base64); without one every receipt is refused until <see
    /// cref="StandInServer.TrustSandboxStore(string)"/>.</summary>
    public string? SandboxPublicKey { get; set; }

    /// <summary>Master-data version handed out in "X_SQLITE_VER", a Unix time in seconds.</summary>
    public int MasterVersion { get; set; } = DefaultMasterVersion;

    /// <summary>A folder the sample-game builder wrote (its "--out"); null builds the sample game at start.</summary>
    public string? ContentFolder { get; set; }

    /// <summary>The sample game's sources to build at start; null takes the copy beside the program.</summary>
    public string? SampleGameSource { get; set; }

    /// <summary>The 32-character path segment of the master-data addresses (shared setting "Master.PathSegment").</summary>
    public string MasterPathSegment { get; set; } = Zarne.Master.MasterSettingKeys.PathSegmentDefault;

    /// <summary>Answer "regist/check" with the store-review flag set.</summary>
    public bool Review { get; set; }

    /// <summary>
    /// New players start with the tutorial ended and every how-to-play explanation read (a developer's
    /// start for scripts and tests that begin at home); off, a new player plays the tutorial first.
    /// </summary>
    public bool NewPlayerTutorialEnded { get; set; }

    /// <summary>
    /// New players start with the story quests that open level-up, the skill board, dispatches and events
    /// cleared (a developer's start for scripts and tests of those pages); off, a new player meets them shut.
    /// </summary>
    public bool NewPlayerFeatureGatesCleared { get; set; }

    /// <summary>New players start under an operator's account warning, so the top page's ban notice can be met.</summary>
    public bool NewPlayerWarned { get; set; }

    /// <summary>
    /// The login bonuses the operator runs now besides the normal one (their master ids, in the order the
    /// home screen shows them): event, birthday and comeback bonuses, each given by its own rule.
    /// </summary>
    public IReadOnlyList<int> LoginBonuses { get; set; } = [];

    /// <summary>New players start as players who come back after a long absence, so a running comeback bonus can be met.</summary>
    public bool NewPlayerReturning { get; set; }

    /// <summary>The free crystals a new player starts with; fewer than a continue costs lets a walk meet the crystal shop from a lost battle.</summary>
    public int NewPlayerCrystals { get; set; } = State.InitialPlayer.FreeCrystals;

    /// <summary>Let requests ask for a fault with the "X_STANDIN_FAULT" header (tests only).</summary>
    public bool AllowFaultHeader { get; set; }

    /// <summary>Source of the lottery's draws; tests give a seeded one. Used under the player store's lock.</summary>
    public Random GachaRandom { get; set; } = Random.Shared;

    /// <summary>Source of the dispatches' reward amounts and great successes; tests give a seeded one. Used under the player store's lock.</summary>
    public Random ZoqRandom { get; set; } = Random.Shared;

    /// <summary>Server clock; tests may fix it.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>One line per answered request (path and status, never tokens or identifiers).</summary>
    public Action<string>? Log { get; set; }

    /// <summary>2025-01-01 00:00:00 Japan time, the sample game's own version (samplegame/game.json).</summary>
    public const int DefaultMasterVersion = 1735657200;

    public static string DefaultDataFolder =>
        Path.Combine(System.Environment.GetFolderPath(System.Environment.SpecialFolder.LocalApplicationData,
            System.Environment.SpecialFolderOption.Create), "Zarne", "StandIn");

    /// <summary>Options from settings (a settings file, environment variables, the command line).</summary>
    public static StandInOptions FromSettings(Func<string, string?> get)
    {
        var options = new StandInOptions
        {
            EncryptionKey = get(StandInSettingKeys.EncryptionKey),
            EncryptionIV = get(StandInSettingKeys.EncryptionIV),
            RsaPrivateKeyXml = get(StandInSettingKeys.RsaPrivateKey),
            DataFolder = get(StandInSettingKeys.DataFolder),
            ContentFolder = get(StandInSettingKeys.ContentFolder),
            SampleGameSource = get(StandInSettingKeys.SampleGameSource),
            SandboxPublicKey = get(StandInSettingKeys.SandboxPublicKey),
        };
        if (get(StandInSettingKeys.MasterPathSegment) is { } segment) options.MasterPathSegment = segment;
        if (get(StandInSettingKeys.Port) is { } port) options.Port = ParseInt(StandInSettingKeys.Port, port);
        if (get(StandInSettingKeys.Encrypt) is { } encrypt) options.Encrypt = ParseBool(StandInSettingKeys.Encrypt, encrypt);
        if (get(StandInSettingKeys.MasterVersion) is { } version)
            options.MasterVersion = ParseInt(StandInSettingKeys.MasterVersion, version);
        if (get(StandInSettingKeys.Review) is { } review) options.Review = ParseBool(StandInSettingKeys.Review, review);
        if (get(StandInSettingKeys.NewPlayerTutorialEnded) is { } ended)
            options.NewPlayerTutorialEnded = ParseBool(StandInSettingKeys.NewPlayerTutorialEnded, ended);
        if (get(StandInSettingKeys.NewPlayerFeatureGatesCleared) is { } gates)
            options.NewPlayerFeatureGatesCleared = ParseBool(StandInSettingKeys.NewPlayerFeatureGatesCleared, gates);
        if (get(StandInSettingKeys.NewPlayerWarned) is { } warned)
            options.NewPlayerWarned = ParseBool(StandInSettingKeys.NewPlayerWarned, warned);
        if (get(StandInSettingKeys.LoginBonuses) is { } bonuses)
            options.LoginBonuses = ParseIds(StandInSettingKeys.LoginBonuses, bonuses);
        if (get(StandInSettingKeys.NewPlayerReturning) is { } returning)
            options.NewPlayerReturning = ParseBool(StandInSettingKeys.NewPlayerReturning, returning);
        if (get(StandInSettingKeys.NewPlayerCrystals) is { } crystals)
            options.NewPlayerCrystals = ParseInt(StandInSettingKeys.NewPlayerCrystals, crystals);
        if (get(StandInSettingKeys.AllowFaultHeader) is { } faults)
            options.AllowFaultHeader = ParseBool(StandInSettingKeys.AllowFaultHeader, faults);
        return options;
    }

    internal void Validate()
    {
        if (Port is < 0 or > 65535)
            throw new StandInConfigurationException($"The setting \"{StandInSettingKeys.Port}\" must be a port from 0 to 65535, not {Port}");
        if (NewPlayerCrystals < 0)
            throw new StandInConfigurationException($"The setting \"{StandInSettingKeys.NewPlayerCrystals}\" must not be negative");
        if (MasterVersion < 0)
            throw new StandInConfigurationException($"The setting \"{StandInSettingKeys.MasterVersion}\" must not be negative");
        if (MasterPathSegment.Length == 0 || !MasterPathSegment.All(char.IsAsciiLetterOrDigit))
            throw new StandInConfigurationException($"The setting \"{StandInSettingKeys.MasterPathSegment}\" must be letters and digits");
        // A prebuilt folder was enciphered with a deployment's key; a key made up now could not open it.
        if (ContentFolder != null && (EncryptionKey == null || EncryptionIV == null))
        {
            throw new StandInConfigurationException(
                $"The setting \"{StandInSettingKeys.ContentFolder}\" needs \"{StandInSettingKeys.EncryptionKey}\" and " +
                    $"\"{StandInSettingKeys.EncryptionIV}\", the key and vector it was built with");
        }
    }

    private static int ParseInt(string key, string text) =>
        int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new StandInConfigurationException($"The setting \"{key}\" is not a whole number: \"{text}\"");

    /// <summary>A comma-separated list of whole numbers; an empty text is an empty list.</summary>
    public static IReadOnlyList<int> ParseIds(string key, string text) =>
        text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(part => ParseInt(key, part)).ToArray();

    private static bool ParseBool(string key, string text) =>
        bool.TryParse(text, out var value)
            ? value
            : throw new StandInConfigurationException($"The setting \"{key}\" is not true or false: \"{text}\"");
}
