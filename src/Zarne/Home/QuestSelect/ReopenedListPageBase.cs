using System.Reactive.Disposables;

namespace Zarne.Home.QuestSelect;

/// <summary>
/// A choice page of the story lists whose subscriptions are made anew at each opening and which going back
/// reopens with the very request it was opened with.
/// </summary>
public abstract class ReopenedListPageBase<TRequest>(HomeServices services) : PageBase<TRequest>(services), IDisposable where TRequest : PageRequest
{
    private CompositeDisposable disposables = new();

    /// <summary>The subscriptions of this opening.</summary>
    protected CompositeDisposable Disposables => disposables;

    public override BGMType BGMType => BGMType.Briefing;

    protected sealed override void Open(TRequest request)
    {
        disposables.Dispose();
        disposables = new CompositeDisposable();
        OnOpen(request);
    }

    protected abstract void OnOpen(TRequest request);

    protected abstract void HideView();

    public override void Close(PageType destination)
    {
        base.Close(destination);
        HideView();
        Dispose();
    }

    public virtual void Dispose() => disposables.Dispose();
}
