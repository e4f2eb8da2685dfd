namespace Zarne.Title;

/// <summary>
/// The title scene's manager: the presenter's opening when it is made, the title music on its first
/// frame, and the title routine once the start-up chain hands the scene over.
/// </summary>
public sealed class TitleManager : SceneManagerBase
{
    private bool firstFrameDone;

    public TitlePresenter Presenter { get; internal set; } = null!;

    protected override void Start() => Presenter.Opening();

    protected override void Update()
    {
        if (firstFrameDone) return;
        firstFrameDone = true;
        Presenter.PlayTitleMusic();
    }

    public override void OnRequestLoaded(SceneRequest? request)
    {
        Presenter.OnSceneInitialized();
        NotifyOnSceneInitialized();
    }

    protected override void OnDestroy()
    {
        Presenter?.Dispose();
        base.OnDestroy();
    }
}
