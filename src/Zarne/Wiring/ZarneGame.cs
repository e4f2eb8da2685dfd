using Microsoft.Extensions.DependencyInjection;
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Platform;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.Player.Settings;

namespace Zarne.Wiring;

/// <summary>
/// The game on one engine: connects the subsystems' process-wide seams, registers the four scenes and
/// loads the title. Made by the container of <c>AddZarneGame</c>; disposing it takes the game off the engine.
/// </summary>
public sealed class ZarneGame(
    EngineContext context,
    NetServices net,
    StartupServices startup,
    ContentContext content,
    SoundServices sound,
    IPreferences preferences,
    IDeviceScreen screen,
    Navigator navigator,
    ShellServices shell) : IDisposable
{
    private GameStatics? _statics;

    public EngineContext Context => context;

    /// <summary>Wires the game, registers its scenes and asks for the title scene.</summary>
    public void Start()
    {
        Wire();
        RegisterScenes();
        context.Scenes.LoadSceneAsync(nameof(LevelManager.SceneType.Title));
    }

    /// <summary>Connects every seam; the engine's host must have been made, no scene of the game loaded yet.</summary>
    public void Wire()
    {
        _statics?.Dispose();
        _statics = GameStatics.Install(context, navigator, net, startup, content, sound, preferences, screen, shell);
    }

    public void RegisterScenes()
    {
        foreach (var type in Enum.GetValues<LevelManager.SceneType>())
        {
            var scene = type;
            context.Scenes.Register(scene.ToString(),
                build => build.Services.GetRequiredService<GameSceneBuilder>().Build(build, scene));
        }
    }

    public void Dispose()
    {
        _statics?.Dispose();
        _statics = null;
    }
}
