using Microsoft.Extensions.DependencyInjection;
using Zarne.Client.Server;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Title;
using Zarne.Wiring;

namespace Zarne.Client;

/// <summary>The client's default run: the game's composition root on the window, its title scene first.</summary>
public static class GameBoot
{
    public static ZarneGameOptions Options(ServerConnection connection) =>
        new ZarneGameOptions { Settings = connection.Settings }.WithTitleScenes();

    public static int Run(ClientOptions options, PlatformOptions platform, ServerConnection connection)
    {
        using var host = new RaylibHost(new RaylibHostOptions { Width = options.Width, Height = options.Height },
            services => services.AddPlatformServices(platform).AddZarneGame(Options(connection)));
        using var game = host.Services.GetRequiredService<ZarneGame>();
        host.Script = InputScripts.Build(options, host);
        game.Start();
        return FrameRun.Run(options, host);
    }
}
