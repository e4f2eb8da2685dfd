using System.Reactive.Disposables;
using Zarne.UI;

namespace Zarne.Home.Archive;

/// <summary>
/// An archive list of replayable stories under a caption: a tap replays the story, the list hides while it
/// plays and lists itself anew once the story is reported read.
/// </summary>
public abstract class ArchiveStoryListPageBase<TRequest>(HomeServices services) : ScenarioSelectPageBase<TRequest>(services) where TRequest : PageRequest
{
    private ArchiveStoryView? view;
    private CompositeDisposable pageDisposables = new();

    public ArchiveStoryView? View => view;

    protected abstract string TitleWordKey { get; }

    /// <summary>The caption and the stories of what the page data named.</summary>
    protected abstract (string Caption, IReadOnlyList<ArchiveRow> Rows) Content();

    /// <summary>What stands beside the list, with its subscriptions for this opening; the plain list unless a page says otherwise.</summary>
    protected virtual void Decorate(ArchiveStoryView view, CompositeDisposable opening) => view.HideSide();

    protected ArchiveStoryView EnsureView() => view is { IsDestroyed: false } ? view : view = ArchiveStoryView.Create();

    protected override void Open(TRequest request)
    {
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord(TitleWordKey));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
        var v = EnsureView();
        var (caption, rows) = Content();
        v.TxtCaption.Value = caption;
        v.List.SetRows(rows);
        Decorate(v, pageDisposables);
        v.Show();
        v.List.OnContentClick.ThrottleFirst(TapThrottle, Services.Shell.Context.Schedulers.RealTime).SubscribeGuarded(ReadArchive,
            "ArchiveStoryListPageBase.OnContentClick").AddTo(pageDisposables);
    }

    public override void OnADVStart()
    {
        base.OnADVStart();
        view?.Hide();
    }

    public override void OnADVClearAPISuccessed()
    {
        base.OnADVClearAPISuccessed();
        Open(Request!);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
        Dispose();
    }

    public override void Dispose()
    {
        base.Dispose();
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
    }
}
