using System.Net;

namespace Zarne.StandIn.Tests.Support;

/// <summary>A stand-in on a free port over its own temporary data folder, removed afterwards.</summary>
public sealed class StandInFixture : IAsyncDisposable
{
    private readonly StandInOptions _options;
    private readonly List<WireClient> _clientsFrom = [];

    private StandInFixture(string folder, StandInOptions options, StandInServer server)
    {
        Folder = folder;
        _options = options;
        Server = server;
        Client = new WireClient(server);
    }

    public string Folder { get; }
    public StandInServer Server { get; private set; }
    public WireClient Client { get; private set; }

    public static async Task<StandInFixture> StartAsync(Action<StandInOptions>? configure = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zarne-standin-" + Guid.NewGuid().ToString("N"));
        var options = new StandInOptions { Port = 0, DataFolder = folder };
        configure?.Invoke(options);
        return new StandInFixture(folder, options, await StandInServer.StartAsync(options));
    }

    /// <summary>Stops the server and starts a new one with the same options on the same folder.</summary>
    public async Task RestartAsync()
    {
        _options.EncryptionKey = Server.Keys.EncryptionKey;
        _options.EncryptionIV = Server.Keys.EncryptionIV;
        _options.RsaPrivateKeyXml ??= TestKeys.PrivateKeyXml;
        Client.Dispose();
        await Server.StopAsync();
        Server = await StandInServer.StartAsync(_options);
        Client = new WireClient(Server);
    }

    /// <summary>
    /// A client whose calls come from another address of the loopback network, as another caller's would:
    /// <paramref name="host"/> is its last number, 127.0.0.<paramref name="host"/>.
    /// </summary>
    public WireClient ClientFrom(int host)
    {
        var client = new WireClient(Server, IPAddress.Parse($"127.0.0.{host}"));
        _clientsFrom.Add(client);
        return client;
    }

    /// <summary>Registers a new install through "regist/smartphone", as the client does; gives it with its player.</summary>
    public async Task<(Install Install, int UserId)> RegisterAsync()
    {
        var install = Install.New();
        await Client.CallAsync<Zoq.Regist.ResponseSmartphone>(install, "regist/smartphone", new Zoq.Regist.RequestSmartphone());
        return (install, Server.Players.Accounts.FindUserId(install.Hash)!.Value);
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        foreach (var client in _clientsFrom) client.Dispose();
        await Server.StopAsync();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind harms nothing.
        }
    }
}
