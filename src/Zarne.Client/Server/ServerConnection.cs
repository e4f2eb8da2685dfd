using Zarne.Core;
using Zarne.Engine;
using Zarne.Engine.Platform;

namespace Zarne.Client.Server;

/// <summary>
/// Where the client plays: the real deployment named by "Client.Server", or else the embedded stand-in,
/// started here and stopped when this is disposed. Opening it points the roots and the key store at it.
/// </summary>
public sealed class ServerConnection : IAsyncDisposable
{
    private ServerConnection(EmbeddedStandIn? standIn, ISettings settings)
    {
        StandIn = standIn;
        Settings = settings;
    }

    /// <summary>Null when playing against a real deployment.</summary>
    public EmbeddedStandIn? StandIn { get; }

    /// <summary>The client's settings with the server's roots and keys laid over them.</summary>
    public ISettings Settings { get; }

    public string GameServerRoot => Zarne.Environment.GameServerURLRoot;

    /// <summary>The loopback stand-in is always reachable; a deployment is as reachable as the machine says.</summary>
    public NetworkReachability? FixedReachability => StandIn is null ? null : NetworkReachability.ReachableViaLocalAreaNetwork;

    public static async Task<ServerConnection> OpenAsync(ISettings settings, string clientDataFolder, CancellationToken cancel = default)
    {
        if (ClientSettings.ServerRoot(settings) is { } root)
        {
            var deployment = ServerEnvironment.UseDeployment(settings, root);
            Log.Info($"Playing against the game server at {root}");
            return new ServerConnection(null, deployment);
        }
        var standIn = await EmbeddedStandIn.StartAsync(clientDataFolder, settings, cancel);
        try
        {
            return new ServerConnection(standIn, ServerEnvironment.UseStandIn(standIn.Server, settings));
        }
        catch
        {
            await standIn.DisposeAsync();
            throw;
        }
    }

    public ValueTask DisposeAsync() => StandIn?.DisposeAsync() ?? ValueTask.CompletedTask;
}
