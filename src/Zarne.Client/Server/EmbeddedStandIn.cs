using Zarne.Core;
using Zarne.Engine;
using Zarne.StandIn;

namespace Zarne.Client.Server;

/// <summary>
/// The stand-in inside the client's process: loopback, a free port, its player data in "standin" under
/// the client's data folder, with the cipher key and vector it made for that data and the sample
/// game's drawn assets kept there between runs.
/// </summary>
public sealed class EmbeddedStandIn : IAsyncDisposable
{
    public const string FolderName = "standin";
    public const string ContentCacheFolderName = "content-cache";

    private EmbeddedStandIn(StandInServer server) => Server = server;

    public StandInServer Server { get; }

    /// <summary>
    /// "StandIn.Encrypt" false gives plain bodies (and the client's development roots); enciphered otherwise.
    /// "StandIn.MasterVersion" publishes the master data under another version. The server's clock is
    /// <paramref name="clock"/>, the system's unless given.
    /// </summary>
    public static async Task<EmbeddedStandIn> StartAsync(string clientDataFolder, ISettings settings, TimeProvider? clock = null,
        CancellationToken cancel = default)
    {
        var encrypt = true;
        if (settings.Get(StandInSettingKeys.Encrypt) is { } text && !bool.TryParse(text, out encrypt))
            throw new StandInConfigurationException($"The setting \"{StandInSettingKeys.Encrypt}\" is not true or false: \"{text}\"");
        var version = StandInOptions.DefaultMasterVersion;
        if (settings.Get(StandInSettingKeys.MasterVersion) is { } versionText
            && !int.TryParse(versionText, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out version))
        {
            throw new StandInConfigurationException($"The setting \"{StandInSettingKeys.MasterVersion}\" is not a whole number: \"{versionText}\"");
        }
        var folder = Path.Combine(clientDataFolder, FolderName);
        var tutorialEnded = false;
        if (settings.Get(StandInSettingKeys.NewPlayerTutorialEnded) is { } ended && !bool.TryParse(ended, out tutorialEnded))
            throw new StandInConfigurationException($"The setting \"{StandInSettingKeys.NewPlayerTutorialEnded}\" is not true or false: \"{ended}\"");
        var warned = false;
        if (settings.Get(StandInSettingKeys.NewPlayerWarned) is { } warnedText && !bool.TryParse(warnedText, out warned))
            throw new StandInConfigurationException($"The setting \"{StandInSettingKeys.NewPlayerWarned}\" is not true or false: \"{warnedText}\"");
        var gatesCleared = false;
        if (settings.Get(StandInSettingKeys.NewPlayerFeatureGatesCleared) is { } gatesText && !bool.TryParse(gatesText, out gatesCleared))
            throw new StandInConfigurationException($"The setting \"{StandInSettingKeys.NewPlayerFeatureGatesCleared}\" is not true or false: \"{gatesText}\"");
        var returning = false;
        if (settings.Get(StandInSettingKeys.NewPlayerReturning) is { } returningText && !bool.TryParse(returningText, out returning))
            throw new StandInConfigurationException($"The setting \"{StandInSettingKeys.NewPlayerReturning}\" is not true or false: \"{returningText}\"");
        var crystals = Zarne.StandIn.State.InitialPlayer.FreeCrystals;
        if (settings.Get(StandInSettingKeys.NewPlayerCrystals) is { } crystalText
            && !int.TryParse(crystalText, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out crystals))
        {
            throw new StandInConfigurationException(
                $"The setting \"{StandInSettingKeys.NewPlayerCrystals}\" is not a whole number of crystals: \"{crystalText}\"");
        }
        var bonuses = settings.Get(StandInSettingKeys.LoginBonuses) is { } bonusText ? StandInOptions.ParseIds(StandInSettingKeys.LoginBonuses, bonusText) : [];
        var options = new StandInOptions
        {
            Port = 0,
            DataFolder = folder,
            CipherKeyFile = Path.Combine(folder, Zarne.StandIn.Security.KeptCipherKeys.FileName),
            ContentCacheFolder = Path.Combine(folder, ContentCacheFolderName),
            Encrypt = encrypt,
            MasterVersion = version,
            NewPlayerTutorialEnded = tutorialEnded,
            NewPlayerFeatureGatesCleared = gatesCleared,
            NewPlayerWarned = warned,
            NewPlayerReturning = returning,
            NewPlayerCrystals = crystals,
            LoginBonuses = bonuses,
            Clock = clock ?? TimeProvider.System,
            Log = LogOfStarter(),
        };
        var server = await StandInServer.StartAsync(options, cancel);
        if (server.Players.SetAsidePath is { } aside)
        {
            Console.Error.WriteLine($"The stand-in's player database could not be used ({server.Players.SetAsideReason}); it was kept as {aside} and a new " +
                $"one was started with the {server.Players.SalvagedRows} rows it still read.");
        }
        // a player alone on the desktop still finds support players before a quest
        server.Players.Accounts.EnsureSampleAgents(options.Clock.GetUtcNow());
        Log.Info($"Embedded stand-in runs at {server.GameServerRoot} (bodies {(encrypt ? "enciphered" : "plain")}, data {server.Players.DatabasePath})");
        return new EmbeddedStandIn(server);
    }

    // The server answers on its own threads, which the starter's execution context does not reach: its lines
    // go to the log of whoever started it (a test's game among others side by side), not the process's.
    private static Action<string> LogOfStarter()
    {
        var starter = ExecutionContext.Capture();
        if (starter is null) return line => Log.Info("Stand-in: " + line);
        return line => ExecutionContext.Run(starter, static state => Log.Info("Stand-in: " + (string)state!), line);
    }

    public async ValueTask DisposeAsync()
    {
        await Server.StopAsync();
        Log.Info("Embedded stand-in stopped");
    }
}
