using Zarne.Core;
using Zarne.Engine;
using Zarne.Engine.Platform;

namespace Zarne.Client.Server;

/// <summary>
/// Where the client plays: the real deployment named by "Client.Server", or else the embedded stand-in,
/// started here and stopped when this is disposed. <see cref="Apply"/> points the roots and the key store at it.
/// </summary>
public sealed class ServerConnection : IAsyncDisposable
{
    private readonly bool _plain;

    private ServerConnection(EmbeddedStandIn? standIn, ISettings settings, bool plain)
    {
        StandIn = standIn;
        Settings = settings;
        _plain = plain;
    }

    /// <summary>Null when playing against a real deployment.</summary>
    public EmbeddedStandIn? StandIn { get; }

    /// <summary>The client's settings with the server's roots and keys laid over them.</summary>
    public ISettings Settings { get; }

    public string GameServerRoot => Zarne.Environment.GameServerURLRoot;

    /// <summary>The loopback stand-in is always reachable; a deployment is as reachable as the machine says.</summary>
    public NetworkReachability? FixedReachability => ReachabilityFor(Settings);

    /// <summary>What <see cref="FixedReachability"/> will be, known from the settings before the server runs.</summary>
    public static NetworkReachability? ReachabilityFor(ISettings settings) =>
        string.IsNullOrWhiteSpace(settings.Get(ClientSettings.ServerKey)) ? NetworkReachability.ReachableViaLocalAreaNetwork : null;

    /// <summary>Opens the server and points the roots and keys at it, on the caller's thread.</summary>
    public static async Task<ServerConnection> OpenAsync(ISettings settings, string clientDataFolder, CancellationToken cancel = default)
    {
        var connection = await StartAsync(settings, clientDataFolder, cancel: cancel);
        connection.Apply();
        return connection;
    }

    /// <summary>
    /// Finds the deployment or starts the stand-in and leaves the process-wide roots and keys alone,
    /// so it may run beside the window: the main thread calls <see cref="Apply"/> when it takes the connection.
    /// </summary>
    /// <remarks><paramref name="standInClock"/> is the embedded stand-in's clock, the system's unless given.</remarks>
    public static async Task<ServerConnection> StartAsync(ISettings settings, string clientDataFolder, TimeProvider? standInClock = null,
        CancellationToken cancel = default)
    {
        if (ClientSettings.ServerRoot(settings) is { } root)
        {
            Log.Info($"Playing against the game server at {root}");
            return new ServerConnection(null, ServerEnvironment.DeploymentSettings(settings, root), plain: false);
        }
        var standIn = await EmbeddedStandIn.StartAsync(clientDataFolder, settings, standInClock, cancel);
        try
        {
            return new ServerConnection(standIn, ServerEnvironment.StandInSettings(standIn.Server, settings), !standIn.Server.Options.Encrypt);
        }
        catch
        {
            await standIn.DisposeAsync();
            throw;
        }
    }

    public void Apply() => ServerEnvironment.Apply(Settings, _plain);

    public ValueTask DisposeAsync() => StandIn?.DisposeAsync() ?? ValueTask.CompletedTask;
}
