using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Zarne.Engine.Hosting;
using Zarne.Engine.Scenes;

namespace Zarne.TestSupport;

/// <summary>
/// Loads a scene on a host whose container lacks one part, as the scenes' contract tests do: the load must fail
/// naming the part's type, before the scene has built anything.
/// </summary>
public static class SceneContract
{
    /// <param name="install">the game's registrations the scene is normally built with</param>
    /// <param name="build">the scene's builder</param>
    /// <returns>the host after the load's first frame (the caller disposes it)</returns>
    /// <exception cref="InvalidOperationException">the load did not fail naming the part</exception>
    public static HeadlessHost LoadWithout(Type part, Action<IServiceCollection> install, string scene, Action<SceneBuildContext> build)
    {
        ArgumentNullException.ThrowIfNull(part);
        ArgumentNullException.ThrowIfNull(install);
        var host = new HeadlessHost(s =>
        {
            install(s);
            s.RemoveAll(part);
        });
        EngineRoot.Attach(host.Context);
        host.Context.Scenes.Register(scene, build);

        var load = host.Context.Scenes.LoadSceneAsync(scene);
        Exception? thrown = null;
        try
        {
            host.RunFrame();
        }
        catch (Exception e)
        {
            thrown = e;
        }

        var failure = load.Error ?? thrown;
        if (failure?.ToString().Contains($"service for type '{part}'", StringComparison.Ordinal) == true) return host;
        host.Dispose();
        throw new InvalidOperationException($"The {scene} scene without {part} did not fail naming it: {failure?.ToString() ?? "it loaded"}");
    }
}
