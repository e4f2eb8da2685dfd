using Microsoft.Extensions.DependencyInjection;
using Zarne.Client;
using Zarne.Client.Server;
using Zarne.Engine.Audio;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Wiring;

namespace Zarne.EndToEnd.Tests;

/// <summary>The client's default game started on a headless host against its embedded stand-in.</summary>
public sealed record EmbeddedClientBoot(ServerConnection Connection, HeadlessHost Host, ZarneGame Game)
{
    /// <summary>
    /// Opens the embedded stand-in for the device in <paramref name="dataFolder"/> and starts the game on it,
    /// without sound; <paramref name="folder"/> holds the (absent) settings file, <paramref name="environment"/>
    /// stands for the environment variables. A new player starts with the tutorial ended (the client's
    /// --tutorial-ended) unless <paramref name="tutorialEnded"/> is false, and with the story quests that open
    /// features cleared (--feature-gates-cleared) unless <paramref name="featureGatesCleared"/> is false.
    /// The screen is the layout canvas's 1334 × 750 unless <paramref name="screenSize"/> gives another. The game's random
    /// source is seeded by the clock, as the client's is, unless <paramref name="randomSeed"/> gives its seed. The stand-in's
    /// clock stands at noon in Japan on the day the boot starts (<see cref="MiddayClock"/>).
    /// </summary>
    public static async Task<EmbeddedClientBoot> StartAsync(string folder, string dataFolder, bool tutorialEnded = true, IReadOnlyDictionary<string,
        string>? environment = null,
        bool featureGatesCleared = true, System.Numerics.Vector2? screenSize = null, int? randomSeed = null)
    {
        string[] arguments = [.. tutorialEnded ? ["--tutorial-ended"] : Array.Empty<string>(),
            .. featureGatesCleared ? ["--feature-gates-cleared"] : Array.Empty<string>()];
        var settings = ClientSettings.Load(ClientOptions.Parse(arguments), Path.Combine(folder, "none.json"), key => environment?.GetValueOrDefault(key)
            ?? (key == SharedBootParts.SandboxStoreKeyVariable ? SharedBootParts.SandboxStoreKey : null));
        SharedContentCache.Shared.Fill(dataFolder);
        // As the client does: the game starts while the stand-in still starts, and takes it over on its main thread.
        var opening = ServerConnection.StartAsync(settings, dataFolder, new MiddayClock(TimeProvider.System.GetUtcNow()));
        HeadlessHost? started = null;
        var options = GameBoot.Options(settings, opening, () => started!.Services);
        options.Sound = new SoundServices
        {
            Player = new AudioPlayer(new SilentAudioBackend()),
            OwnsPlayer = true,
            OtherAssets = new OtherAssetFiles(),
            TemplateCueSheets = [],
        };
        var host = new HeadlessHost(services =>
        {
            services
                .AddPlatformServices(new PlatformOptions { DataDirectory = dataFolder, Reachability = ServerConnection.ReachabilityFor(settings) })
                .AddSingleton<Zarne.Title.ITitleWaitWork>(SharedBootParts.HomeWarmUp);
            if (randomSeed is { } seed) services.AddSingleton<Zarne.IRandom>(new Zarne.SeededRandom(seed));
            services.AddZarneGame(options);
        }, screenSize);
        started = host;
        var game = host.Services.GetRequiredService<ZarneGame>();
        game.Start();
        ServerConnection connection;
        try
        {
            connection = await opening;
        }
        catch
        {
            game.Dispose();
            host.Dispose();
            throw;
        }
        SharedContentCache.Shared.Keep(dataFolder);
        return new EmbeddedClientBoot(connection, host, game);
    }
}
