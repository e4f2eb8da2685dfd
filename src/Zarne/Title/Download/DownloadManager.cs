namespace Zarne.Title.Download;

/// <summary>The download scene's manager: it reports the scene initialized as soon as the downloads have started.</summary>
public sealed class DownloadManager : SceneManagerBase
{
    public DownloadPresenter Presenter { get; internal set; } = null!;

    public override void OnRequestLoaded(SceneRequest? request) => Open(request as DownloadSceneRequest ?? DownloadSceneRequest.Nothing);

    private void Open(DownloadSceneRequest request)
    {
        Presenter.OnSceneInitialized(request);
        NotifyOnSceneInitialized();
    }

    protected override void OnDestroy()
    {
        Presenter?.Dispose();
        base.OnDestroy();
    }
}
