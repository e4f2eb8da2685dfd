namespace Zarne.Title.Download;

/// <summary>The download scene's manager: it reports the scene initialized as soon as the downloads have started.</summary>
public sealed class DownloadManager : SceneManagerBase
{
    public DownloadPresenter Presenter { get; internal set; } = null!;

    public override void OnDataLoaded(IReadOnlyDictionary<string, object> data)
    {
        Presenter.OnSceneInitialized(data);
        NotifyOnSceneInitialized();
    }

    protected override void OnDestroy()
    {
        Presenter?.Dispose();
        base.OnDestroy();
    }
}
