using System.Reactive.Disposables;

namespace Zarne.Home.QuestSelect;

/// <summary>
/// A quest list page that steps aside while one of its stories plays and lists its quests anew once the story's
/// clear is applied; the reload and the back stack reopen it with the same parameters.
/// </summary>
public abstract class QuestListPageBase<TRequest>(HomeServices services) : QuestSelectPageBase<TRequest>(services) where TRequest : PageRequest
{
    private CompositeDisposable pageDisposables = new();

    /// <summary>The subscriptions of one opening, made anew at each opening.</summary>
    protected CompositeDisposable PageDisposables => pageDisposables;

    /// <summary>What reopens this list where it stood.</summary>
    protected abstract TRequest ListParameters();

    protected abstract void SetViewActive(bool active);

    protected abstract void DisposeModel();

    protected void RenewPageDisposables()
    {
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
    }

    public void ReloadPage()
    {
        RenewPageDisposables();
        Open(ListParameters());
    }

    public override void OnADVStart()
    {
        base.OnADVStart();
        SetViewActive(false);
    }

    public override void OnADVClearAPISuccessed()
    {
        base.OnADVClearAPISuccessed();
        ReloadPage();
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        SetViewActive(false);
        Dispose();
    }

    public override void RegisterToBackStack() => BackManager.Register(ListParameters());

    public override void Dispose()
    {
        base.Dispose();
        pageDisposables.Dispose();
        DisposeModel();
    }
}
