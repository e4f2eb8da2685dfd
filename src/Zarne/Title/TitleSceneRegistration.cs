using Zarne.Title.Download;
using Zarne.Wiring;

namespace Zarne.Title;

public static class TitleSceneRegistration
{
    /// <summary>The title and download scenes' own managers in place of the minimal ones.</summary>
    public static ZarneGameOptions WithTitleScenes(this ZarneGameOptions options)
    {
        options.SceneManagers[LevelManager.SceneType.Title] = (scene, canvas) => TitleInstaller.InstallBindings(scene, canvas);
        options.SceneManagers[LevelManager.SceneType.Download] = (scene, canvas) => DownloadInstaller.InstallBindings(scene, canvas);
        return options;
    }
}
