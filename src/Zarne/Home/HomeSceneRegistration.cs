using Microsoft.Extensions.DependencyInjection;
using Zarne.Wiring;

namespace Zarne.Home;

public static class HomeSceneRegistration
{
    /// <summary>The home scene's bindings for the scene scopes, and its builder unless the host chose another.</summary>
    public static IServiceCollection AddHomeScene(this IServiceCollection services, ZarneGameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        HomeInstaller.InstallBindings(services);
        options.SceneManagers.TryAdd(LevelManager.SceneType.Home, (scene, canvas) => HomeScene.Build(scene, canvas));
        return services;
    }
}
