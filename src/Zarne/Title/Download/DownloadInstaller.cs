using Zarne.Engine.Core;
using Zarne.Engine.Scenes;

namespace Zarne.Title.Download;

/// <summary>Builds the download scene's view and binds its presenter to the scene's manager.</summary>
public static class DownloadInstaller
{
    /// <summary>The downloaders the scene orders; tests replace them.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Func<IDownloaders>> DownloadersSlot = new(() => () => new ContentDownloaders());
    public static Func<IDownloaders> Downloaders { get => DownloadersSlot.Value; set => DownloadersSlot.Value = value; }

    public static DownloadManager InstallBindings(SceneBuildContext scene, CanvasManager canvas)
    {
        var view = DownloadView.Build(canvas);
        var manager = new GameObject(nameof(DownloadManager), scene.Context).AddComponent<DownloadManager>();
        manager.Presenter = new DownloadPresenter(view, Downloaders());
        return manager;
    }
}
