using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;
using System.Text.Json;
using Zarne.Client;
using Zarne.Client.Server;
using Zarne.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Net;
using Zarne.StandIn;
using EngineLog = Zarne.Engine.Log;

namespace Zarne.EndToEnd.Tests;

/// <summary>The client's own composition on the headless host: settings, server, network layer, registration check.</summary>
public sealed class ClientSmokeTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test case, so each case gets an empty folder name of its
    /// own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-client-" + Guid.NewGuid().ToString("N"));
    private readonly ConcurrentQueue<string> _log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the sink that was in place
    /// before the test's own replaced it.
    /// </summary>
    private readonly Action<Zarne.Engine.LogLevel, string> _previousSink = EngineLog.Sink;
    private readonly FakeErrorDialogs _dialogs = new();

    public ClientSmokeTests()
    {
        EngineLog.Enabled = true;
        EngineLog.Sink = (_, line) => _log.Enqueue(line);
        ErrorHandler.Presenter = _dialogs;
    }

    private string DataFolder => Path.Combine(_folder, "data");

    /// <summary>Frames at the host's fixed step, paced to real time as a window would run them.</summary>
    private static async Task RunFramesUntil(HeadlessHost host, Func<bool> condition, string description, double timeoutSeconds = 20)
    {
        var real = Stopwatch.StartNew();
        var budget = new WaitBudget(timeoutSeconds);
        // Frame n is due n/60 s after the start: if frame 60 finishes at 0.9 s, the loop waits 0.1
        // s. A loop that is behind still waits 1 ms, which leaves time for the server and network
        // tasks.
        for (var frame = 1; !condition(); frame++)
        {
            if (budget.Spend()) Assert.Fail($"Not reached within {timeoutSeconds} s: {description}");
            host.RunFrame();
            var due = TimeSpan.FromSeconds(frame / 60.0) - real.Elapsed;
            await Task.Delay(due > TimeSpan.Zero ? due : TimeSpan.FromMilliseconds(1));
        }
    }

    /// <summary>
    /// The caller takes over the returned host and must dispose it; the network attachment and the
    /// check end with this method.
    /// </summary>
    private async Task<(bool Registered, HeadlessHost Host)> PlayAsync(ServerConnection connection)
    {
        var platform = new PlatformOptions { DataDirectory = DataFolder, Reachability = connection.FixedReachability };
        var host = new HeadlessHost(services => services.AddPlatformServices(platform));
        using var net = ClientNet.Attach(host.Context);
        using var check = RegistrationCheck.Start();
        // An error or a dialog also ends the wait, so the assertions below report the cause rather
        // than a time-out.
        await RunFramesUntil(host, () => check.Registered is not null || check.Error is not null || _dialogs.Stack.Count > 0,
            "the registration check");
        Assert.Empty(_dialogs.Stack);
        Assert.Null(check.Error);
        return (check.Registered!.Value, host);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("false")]
    public async Task With_no_server_given_the_embedded_stand_in_starts_and_the_registration_check_succeeds(string? encrypt)
    {
        // The settings read this dictionary through a lookup function instead of the real process
        // environment, and a null case leaves the key out altogether.
        var environment = new Dictionary<string, string>();
        if (encrypt is not null) environment[LayeredSettings.EnvironmentName(StandInSettingKeys.Encrypt)] = encrypt;
        var settings = ClientSettings.Load(ClientOptions.Parse([]), Path.Combine(_folder, "none.json"), key => environment.GetValueOrDefault(key));

        // Declared outside the block because the port is probed after the connection has been
        // disposed.
        int port;
        await using (var connection = await ServerConnection.OpenAsync(settings, DataFolder))
        {
            var standIn = Assert.IsType<EmbeddedStandIn>(connection.StandIn);
            port = standIn.Server.Port;
            Assert.Equal(standIn.Server.GameServerRoot.ToString(), connection.GameServerRoot);
            // With null the comparison is true, so an unset key must mean enciphered bodies; the
            // text "false" is what turns them off.
            Assert.Equal(encrypt != "false", Zarne.Environment.UseAPIEncrypt);
            Assert.StartsWith(Path.Combine(DataFolder, EmbeddedStandIn.FolderName), standIn.Server.Players.DatabasePath);
            Assert.Contains(_log, line => line.StartsWith($"Embedded stand-in runs at {standIn.Server.GameServerRoot}", StringComparison.Ordinal));

            var (registered, host) = await PlayAsync(connection);
            using (host)
            {
                Assert.True(registered);
                Assert.Contains("Stand-in: POST regist/smartphone -> 0", _log);
                // Looks in the server's own store, so the registration is proved on both sides and
                // not just by the client's answer.
                Assert.NotNull(standIn.Server.Players.Accounts.FindUserId(UID.GetUIDHash()));
            }
        }

        Assert.Contains("Embedded stand-in stopped", _log);
        // Disposing the connection must also stop the embedded server: a connect to its old port
        // has to fail.
        using var probe = new TcpClient();
        await Assert.ThrowsAnyAsync<SocketException>(() => probe.ConnectAsync("127.0.0.1", port));
    }

    [Fact]
    public async Task A_server_named_in_the_settings_file_is_used_and_no_stand_in_starts()
    {
        // No fixed port is asked for, so the address is read back from the running server below.
        await using var deployment = await StandInServer.StartAsync(new StandInOptions { Port = 0, DataFolder = Path.Combine(_folder, "deployment") });
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, LayeredSettings.FileName);
        // The file carries the deployment's own keys, without which the client could not exchange
        // enciphered bodies with it. The address is written without a trailing slash, yet the
        // connection's root must equal the server's own form.
        File.WriteAllText(file, JsonSerializer.Serialize(new Dictionary<string, string>
        {
            [ClientSettings.ServerKey] = deployment.GameServerRoot.ToString().TrimEnd('/'),
            [Keystore.EncryptionKeySetting] = deployment.Keys.EncryptionKey,
            [Keystore.EncryptionIVSetting] = deployment.Keys.EncryptionIV,
            [Keystore.RSAPublicKeySetting] = deployment.Keys.RsaPublicKeyXml,
        }));
        var settings = ClientSettings.Load(ClientOptions.Parse([]), file, _ => null);

        await using var connection = await ServerConnection.OpenAsync(settings, DataFolder);
        Assert.Null(connection.StandIn);
        Assert.Null(connection.FixedReachability);
        Assert.Equal(deployment.GameServerRoot.ToString(), connection.GameServerRoot);
        Assert.True(Zarne.Environment.UseAPIEncrypt);
        // The missing folder shows that no embedded server was started, not even briefly.
        Assert.False(Directory.Exists(Path.Combine(DataFolder, EmbeddedStandIn.FolderName)));

        var (registered, host) = await PlayAsync(connection);
        using (host) Assert.True(registered);
        Assert.NotNull(deployment.Players.Accounts.FindUserId(UID.GetUIDHash()));
    }

    [Theory]
    [InlineData("ftp://example.invalid/")]
    [InlineData("not a url")]
    public void A_server_that_is_no_http_address_is_refused_by_name(string server)
    {
        // Loading accepts both values, one with another scheme and one that is no address; the
        // refusal comes when ServerRoot reads the setting.
        var settings = ClientSettings.Load(ClientOptions.Parse(["--server", server]), Path.Combine(_folder, "none.json"), _ => null);
        var refused = Assert.Throws<UsageException>(() => ClientSettings.ServerRoot(settings));
        Assert.Contains(ClientSettings.ServerKey, refused.Message);
    }

    /// <summary>
    /// The cases are JSON that breaks off, an array instead of an object, a value that is an object
    /// instead of a string, and control characters.
    /// </summary>
    [Theory]
    [InlineData("{\"Client.Server\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Client.Server\": {\"nested\": 1}}")]
    [InlineData("\u0000\u0001garbage")]
    public void A_garbled_settings_file_is_refused_naming_the_file_and_why(string text)
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, LayeredSettings.FileName);
        File.WriteAllText(file, text);
        var refused = Assert.Throws<InvalidDataException>(() => ClientSettings.Load(ClientOptions.Parse([]), file, _ => null));
        Assert.Contains(file, refused.Message);
        Assert.Contains("JSON object of string values", refused.Message);
    }

    [Fact]
    public async Task A_damaged_stand_in_database_is_kept_aside_and_the_embedded_stand_in_still_starts()
    {
        // The damaged file has to lie at the path the embedded server will open, and before the
        // connection is opened.
        var database = Path.Combine(DataFolder, EmbeddedStandIn.FolderName, Zarne.StandIn.State.PlayerStore.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(database)!);
        File.WriteAllText(database, "this is no database");
        var settings = ClientSettings.Load(ClientOptions.Parse([]), Path.Combine(_folder, "none.json"), _ => null);

        await using var connection = await ServerConnection.OpenAsync(settings, DataFolder);
        var standIn = Assert.IsType<EmbeddedStandIn>(connection.StandIn);
        // The old content must survive unchanged under the set-aside path, since the server
        // continues with a new database.
        Assert.Equal("this is no database", File.ReadAllText(standIn.Server.Players.SetAsidePath!));
        Assert.Contains(_log, line => line.Contains("cannot be used", StringComparison.Ordinal) && line.Contains(standIn.Server.Players.SetAsidePath!,
            StringComparison.Ordinal));
        var (registered, host) = await PlayAsync(connection);
        using (host) Assert.True(registered);

        // told in the window too, with where the old file is and what was carried over
        StandInDatabaseNotice.ShowIfAny(connection);
        var notice = Assert.Single(_dialogs.Stack);
        // The 0 says that nothing was carried over, as the plain text held no data to save.
        Assert.Equal(WordManager.GetWordFormat("standin_database_set_aside", standIn.Server.Players.SetAsidePath!, 0), notice.Message);
        Assert.Contains(standIn.Server.Players.SetAsidePath!, notice.Message);
    }

    public void Dispose()
    {
        // Queued requests and the registration state are static and would otherwise run on into
        // the next test.
        API.ClearRequestQueue();
        RegistManager.Reset();
        ErrorHandler.Presenter = null;
        EngineLog.Enabled = false;
        EngineLog.Sink = _previousSink;
        EmbeddedClientParts.ForgetSettings();
        try
        {
            // A file still held open raises an IOException, which must not fail a test that has
            // already passed.
            if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
