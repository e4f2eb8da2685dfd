using Microsoft.Extensions.DependencyInjection;
using Zarne.Bridges.Desktop;
using Zarne.Client.Server;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Master;
using Zarne.Title;
using Zarne.Wiring;

namespace Zarne.Client;

/// <summary>The client's default run: the game's composition root on the window, its title scene first.</summary>
public static class GameBoot
{
    public static ZarneGameOptions Options(ServerConnection connection) =>
        new ZarneGameOptions { Settings = connection.Settings }.WithTitleScenes();

    /// <summary>
    /// The stand-in trusts the receipts of this run's sandbox store. When it made a new cipher pair
    /// this run, a master copy stored by an earlier run no longer deciphers: it is forgotten, and the
    /// start-up chain downloads the master data afresh.
    /// </summary>
    public static void PrepareDevice(IServiceProvider services, ServerConnection connection)
    {
        if (connection.StandIn is null) return;
        connection.StandIn.Server.TrustSandboxStore(services.GetRequiredService<DesktopBridges>().Signer.PublicKeyAsync);
        if (!connection.StandIn.Server.Keys.CipherMadeNow) return;
        var preferences = services.GetRequiredService<IPreferences>();
        preferences.SetInt(MasterData.PREFS_KEY_LAST_DOWNLOADED_MASTER_VERSION, -1);
        preferences.Save();
    }

    /// <param name="connect">Waits for the server; called once the window is open, before the game's services are made.</param>
    public static int Run(ClientOptions options, PlatformOptions platform, Func<ServerConnection> connect)
    {
        ServerConnection? connection = null;
        using var host = new RaylibHost(new RaylibHostOptions { Width = options.Width, Height = options.Height }, services =>
        {
            connection = connect();
            services.AddPlatformServices(platform).AddZarneGame(Options(connection));
        });
        PrepareDevice(host.Services, connection!);
        using var game = host.Services.GetRequiredService<ZarneGame>();
        host.Script = InputScripts.Build(options, host);
        game.Start();
        return FrameRun.Run(options, host);
    }
}
