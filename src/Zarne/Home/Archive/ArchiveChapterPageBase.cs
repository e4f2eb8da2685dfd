using System.Reactive.Disposables;
using Zarne.UI;

namespace Zarne.Home.Archive;

/// <summary>
/// An archive page listing the story groups of one story under its caption; a tapped row opens the group's stories,
/// and going back reopens the page with the data it was opened with.
/// </summary>
public abstract class ArchiveChapterPageBase<TRequest>(HomeServices services) : PageBase<TRequest>(services), IDisposable where TRequest : PageRequest
{
    private ArchiveStoryView? view;
    private CompositeDisposable disposable = new();

    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Archive;

    public ArchiveStoryView? View => view;

    protected abstract string TitleWordKey { get; }

    /// <summary>Reads the page data: the caption and the rows to list.</summary>
    protected abstract (string Caption, IReadOnlyList<ArchiveRow> Rows) Content(TRequest request);

    /// <summary>What stands beside the list; the plain list under its caption unless a page says otherwise.</summary>
    protected virtual void Decorate(ArchiveStoryView view) => view.HideSide();

    /// <summary>Opens the stories of the tapped row.</summary>
    protected abstract void OnRowClick(int rowId);

    protected override void Open(TRequest request)
    {
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord(TitleWordKey));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        Dispose();
        if (view is not { IsDestroyed: false }) view = ArchiveStoryView.Create();
        var (caption, rows) = Content(request);
        view.TxtCaption.Value = caption;
        view.List.SetRows(rows);
        Decorate(view);
        view.Show();
        view.List.OnContentClick.SubscribeGuarded(OnRowClick, "ArchiveChapterPageBase.OnContentClick").AddTo(disposable);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
        Dispose();
    }

    public void Dispose()
    {
        disposable.Dispose();
        disposable = new CompositeDisposable();
    }
}
