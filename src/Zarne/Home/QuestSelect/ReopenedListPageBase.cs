using System.Reactive.Disposables;

namespace Zarne.Home.QuestSelect;

/// <summary>
/// A choice page of the story lists whose subscriptions are made anew at each opening and which going back
/// reopens with the very data it was opened with.
/// </summary>
public abstract class ReopenedListPageBase : PageBase, IDisposable
{
    private IReadOnlyDictionary<string, object>? data;
    private CompositeDisposable disposables = new();

    /// <summary>The subscriptions of this opening.</summary>
    protected CompositeDisposable Disposables => disposables;

    public override BGMType BGMType => BGMType.Briefing;

    public sealed override void Open(IReadOnlyDictionary<string, object>? data)
    {
        this.data = data;
        disposables.Dispose();
        disposables = new CompositeDisposable();
        OnOpen(data);
    }

    protected abstract void OnOpen(IReadOnlyDictionary<string, object>? data);

    protected abstract void HideView();

    public override void Close(PageType destination)
    {
        base.Close(destination);
        HideView();
        Dispose();
    }

    public override void RegisterToBackStack() => BackManager.Register(PageType, data);

    public virtual void Dispose() => disposables.Dispose();
}
