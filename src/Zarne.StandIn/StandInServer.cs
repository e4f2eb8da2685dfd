using System.Net;
using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Zarne.SampleGame.Builder.Sources;
using Zarne.StandIn.Api;
using Zarne.StandIn.Api.Endpoints;
using Zarne.StandIn.Content;
using Zarne.StandIn.Faults;
using Zarne.StandIn.Rules;
using Zarne.StandIn.Security;
using Zarne.StandIn.State;

namespace Zarne.StandIn;

/// <summary>
/// The loopback stand-in of the game server (below "api/") and of the content and image server
/// (below "cdn/", serving the sample game). Start it with <see cref="StartAsync"/>; it listens on
/// 127.0.0.1 only.
/// </summary>
public sealed class StandInServer : IAsyncDisposable
{
    public const string GameServerPrefix = "api/";
    public const string ContentPrefix = "cdn/";

    private readonly WebApplication _app;
    private readonly InstallTokenVerifier _verifier;
    private readonly SandboxStoreTrust _sandboxStore;
    private bool _stopped;

    private StandInServer(WebApplication app, Uri root, StandInKeys keys, PlayerStore players, FaultQueue faults,
        InstallTokenVerifier verifier, SandboxStoreTrust sandboxStore, StandInOptions options, IContentStore content,
        Zarne.Master.MasterTables master)
    {
        _sandboxStore = sandboxStore;
        Master = master;
        Content = content;
        _app = app;
        _verifier = verifier;
        Root = root;
        Keys = keys;
        Players = players;
        Faults = faults;
        Options = options;
    }

    /// <summary>"http://127.0.0.1:{port}/".</summary>
    public Uri Root { get; }

    /// <summary>The game-server root the client appends endpoint paths to; ends with "/".</summary>
    public Uri GameServerRoot => new(Root, GameServerPrefix);

    /// <summary>Root of the master data, bundles and images; ends with "/".</summary>
    public Uri ContentRoot => new(Root, ContentPrefix);

    public int Port => Root.Port;

    /// <summary>The cipher key, vector and public key of this run, for the client's key store.</summary>
    public StandInKeys Keys { get; }

    public PlayerStore Players { get; }

    /// <summary>Failures queued for coming answers.</summary>
    public FaultQueue Faults { get; }

    public StandInOptions Options { get; }

    /// <summary>The server's own copy of the master data it serves; never the client's tables.</summary>
    public Zarne.Master.MasterTables Master { get; }

    /// <summary>The files served below <see cref="ContentRoot"/>.</summary>
    public IContentStore Content { get; }

    public static async Task<StandInServer> StartAsync(StandInOptions options, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        options.Validate();
        // The listener, the keys, the sources and the player database do not need each other: made side
        // by side. Nobody knows the port before this returns, so no call can come before the handlers.
        var handlers = new TaskCompletionSource<(GameRequestHandler Game, ContentRequestHandler Content)>(TaskCreationOptions.RunContinuationsAsynchronously);
        var listening = Task.Run(() => ListenAsync(options, handlers.Task, cancel), cancel);
        var keysMade = Task.Run(() => StandInKeys.From(options), cancel);
        var sourceRead = Task.Run(() => SampleGameContent.ReadSource(options), cancel);
        var playersOpened = Task.Run(() => new PlayerStore(options.DataFolder ?? StandInOptions.DefaultDataFolder, options.Log, options.Clock), cancel);
        StandInKeys keys;
        SampleGameSource source;
        IContentStore content;
        PlayerStore players;
        Zarne.Master.MasterTables master;
        InstallTokenVerifier? verifier = null;
        SandboxStoreTrust? sandboxStore = null;
        var faults = new FaultQueue();
        WebApplication app;
        try
        {
            keys = await keysMade;
            source = await sourceRead;
            content = SampleGameContent.Open(options, keys, source);
            players = await playersOpened;
            verifier = new InstallTokenVerifier(keys.Rsa);
            sandboxStore = new SandboxStoreTrust(options.SandboxPublicKey);
            master = SampleGameContent.ReadMaster(content, options, keys);
            var handler = new GameRequestHandler(options, new BodyCipher(keys.EncryptionKey, keys.EncryptionIV), verifier, players, faults,
                EndpointTable.Create(sandboxStore, GachaCatalog.From(source), ShopCatalog.From(source),
                    ShopCatalog.ExchangesFrom(source)), master);
            handlers.SetResult((handler, new ContentRequestHandler(content, options.Log)));
            app = await listening;
        }
        catch (Exception e)
        {
            handlers.TrySetException(e);
            try
            {
                await (await listening).DisposeAsync();
            }
            catch (Exception)
            {
                // the listener's own failure, if any, is not the one to report
            }
            verifier?.Dispose();
            sandboxStore?.Dispose();
            if (StorageFailure(e, options) is { } storage) throw storage;
            throw;
        }
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        var port = new Uri(address).Port;
        return new StandInServer(app, new Uri($"http://127.0.0.1:{port}/"), keys, players, faults, verifier, sandboxStore, options, content, master);
    }

    /// <summary>A data folder that cannot be written, told by its name; null for any other failure.</summary>
    private static StandInStorageException? StorageFailure(Exception failure, StandInOptions options)
    {
        if (failure is StandInStorageException storage) return storage;
        if (failure is not (IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)) return null;
        for (var e = failure; e != null; e = e.InnerException)
            if (e is Microsoft.AspNetCore.Connections.AddressInUseException) return null;
        var folder = options.DataFolder ?? StandInOptions.DefaultDataFolder;
        return new StandInStorageException(folder,
            $"The stand-in cannot write its data in \"{folder}\" ({failure.Message}): make the folder writable or free some disk space.", failure);
    }

    /// <summary>Starts listening on loopback; each call waits for the handlers, which come once the content is ready.</summary>
    private static async Task<WebApplication> ListenAsync(StandInOptions options,
        Task<(GameRequestHandler Game, ContentRequestHandler Content)> handlers, CancellationToken cancel)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ApplicationName = typeof(StandInServer).Assembly.GetName().Name });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, options.Port);
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = GameRequestHandler.MaxDrainedBytes;
            kestrel.ResponseHeaderEncodingSelector = _ => Encoding.UTF8;
            kestrel.RequestHeaderEncodingSelector = _ => Encoding.UTF8;
        });
        var app = builder.Build();
        app.Run(async http =>
        {
            var (game, content) = await handlers;
            await Dispatch(http, game, content);
        });
        try
        {
            await app.StartAsync(cancel);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
        return app;
    }

    /// <summary>Verifies sandbox receipts with this store key from now on (SubjectPublicKeyInfo, Base64).</summary>
    public void TrustSandboxStore(string publicKeyBase64) => _sandboxStore.Trust(publicKeyBase64);

    /// <summary>Trusts a store key still being made; receipts wait for it.</summary>
    public void TrustSandboxStore(Task<string> publicKeyBase64) => _sandboxStore.Trust(publicKeyBase64);

    public async Task StopAsync()
    {
        if (_stopped) return;
        _stopped = true;
        await _app.StopAsync();
        await _app.DisposeAsync();
        _verifier.Dispose();
        _sandboxStore.Dispose();
    }

    public async ValueTask DisposeAsync() => await StopAsync();

    private static Task Dispatch(HttpContext http, GameRequestHandler handler, ContentRequestHandler content)
    {
        var path = http.Request.Path.Value ?? "";
        if (path.StartsWith("/" + GameServerPrefix, StringComparison.Ordinal))
            return handler.HandleAsync(http, path[(GameServerPrefix.Length + 1)..]);
        if (path.StartsWith("/" + ContentPrefix, StringComparison.Ordinal))
            return content.HandleAsync(http, path[(ContentPrefix.Length + 1)..]);
        http.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }
}
