using Zarne.Engine.Core;
using Zarne.Engine.Scenes;

namespace Zarne.Title.Download;

/// <summary>Builds the download scene's view and binds its presenter to the scene's manager.</summary>
public static class DownloadInstaller
{
    public static DownloadManager InstallBindings(SceneBuildContext scene, CanvasManager canvas)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Before anything is built: a part the scene's container lacks fails here, naming it.
        var downloaders = TitleServices.Get<IDownloaders>(scene.Services);
        var scenes = TitleServices.Get<Func<LevelManager>>(scene.Services);
        var shell = TitleServices.Get<ShellServices>(scene.Services);
        var view = DownloadView.Build(canvas, shell.Random);
        var manager = new GameObject(nameof(DownloadManager), scene.Context).AddComponent<DownloadManager>();
        manager.Presenter = new DownloadPresenter(view, downloaders, scenes);
        return manager;
    }
}
