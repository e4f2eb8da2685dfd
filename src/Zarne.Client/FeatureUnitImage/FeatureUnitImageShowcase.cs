using Microsoft.Extensions.DependencyInjection;
using Zarne.Client.Server;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Player;
using Zarne.Wiring;

namespace Zarne.Client.FeatureUnitImage;

/// <summary>
/// The feature-unit image tool, which has no editor here (<c>--scene feature-unit-image</c>): the game boots as
/// usual on a 1000 × 680 window, and once the title has loaded the player and the master data the tool opens on the
/// sample game's first unit. The arrow keys move the card art, Z and X zoom it, S saves a screenshot, Q closes it.
/// </summary>
public sealed class FeatureUnitImageShowcase : IDisposable
{
    public const string SceneName = "feature-unit-image";

    private readonly IDisposable _tick;
    private readonly FeatureUnitImageCreatePage _page;
    private bool _opened;

    private FeatureUnitImageShowcase(EngineContext context, RaylibHost host)
    {
        _page = new FeatureUnitImageCreatePage(context);
        _page.CaptureScreen = path => host.SaveScreenshotOfNextFrame(path);
        _tick = context.Loop.Register(FramePhase.Update, () =>
        {
            if (_opened || !ReadyToOpen()) return;
            _opened = true;
            var unitId = Zarne.Master.Unit.GetIds().Order().First();
            Log.Info("showcase: feature-unit image tool on unit " + unitId);
            _page.Open(unitId);
        });
    }

    private static bool ReadyToOpen() =>
        LevelManager.Exists && LevelManager.Instance.CurrentScene == LevelManager.SceneType.Title
        && SceneInitializer.Instance?.Step.Value == SceneInitializer.StepType.Complete && LocalUser.Instance.Loaded
        && !LevelManager.Semaphore.IsHeld && CanvasManager.Instance is not null;

    /// <summary>The tool lays its page out for this window only: a window left at the default size takes it.</summary>
    public static ClientOptions Sized(ClientOptions options) =>
        options is { Width: 1334, Height: 750 }
            ? options with { Width = FeatureUnitImageCreatePage.ScreenWidth, Height = FeatureUnitImageCreatePage.ScreenHeight }
            : options;

    public static int Run(ClientOptions options, PlatformOptions platform, ServerConnection connection)
    {
        options = Sized(options);
        // The page is laid out for the window's own pixels, not the game's letterboxed 1334 × 750 area.
        using var host = new RaylibHost(new RaylibHostOptions { Width = options.Width, Height = options.Height, Letterbox = false },
            services => services.AddPlatformServices(platform).AddZarneGame(GameBoot.Options(connection)));
        GameBoot.PrepareDevice(host.Services, connection);
        using var game = host.Services.GetRequiredService<ZarneGame>();
        host.Script = InputScripts.Build(options, host);
        game.Start();
        using var showcase = new FeatureUnitImageShowcase(host.Context, host);
        return FrameRun.Run(options, host);
    }

    public void Dispose()
    {
        _tick.Dispose();
        _page.Dispose();
    }
}
