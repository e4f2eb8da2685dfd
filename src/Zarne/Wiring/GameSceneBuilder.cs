using Zarne.Engine.Core;
using Zarne.Engine.Scenes;

namespace Zarne.Wiring;

/// <summary>
/// Builds one of the four scenes in its own service scope: the canvas layers, the start-up object and
/// the scene's manager.
/// </summary>
public sealed class GameSceneBuilder(ZarneGameOptions options)
{
    public void Build(SceneBuildContext scene, LevelManager.SceneType type)
    {
        var canvas = CanvasManager.Build(scene.Context);
        new GameObject(nameof(SceneInitializer), scene.Context).AddComponent<SceneInitializer>();
        if (options.SceneManagers.TryGetValue(type, out var create)) create(scene, canvas);
        else if (type == LevelManager.SceneType.Title) MinimalTitleManager.Create(canvas);
        else new GameObject(type + "Manager", scene.Context).AddComponent<MinimalSceneManager>();
    }
}
