using System.Reactive;
using System.Reactive.Disposables;

namespace Zarne.UI.FilterSort;

/// <summary>Binds a filter and sort bar's taps to a list presenter's three actions, read at tap time.</summary>
public sealed class FilterSortPresenter : IDisposable
{
    private CompositeDisposable? disposable = new();

    public Action? OpenFilterPopup { get; private set; }
    public Action? OpenSortPopup { get; private set; }
    public Action? SwitchSortOrder { get; private set; }

    public void SetAction(Action? filter, Action? sort, Action? sortOrder)
    {
        OpenFilterPopup = filter;
        OpenSortPopup = sort;
        SwitchSortOrder = sortOrder;
    }

    /// <summary>A stream left out (a list without a filter) gets no handler.</summary>
    public void Initialize(IObservable<Unit>? filter, IObservable<Unit>? sort, IObservable<Unit>? sortOrder)
    {
        var d = disposable ?? throw new ObjectDisposedException(nameof(FilterSortPresenter));
        filter?.Subscribe(_ => OpenFilterPopup?.Invoke()).AddTo(d);
        sort?.Subscribe(_ => OpenSortPopup?.Invoke()).AddTo(d);
        sortOrder?.Subscribe(_ => SwitchSortOrder!()).AddTo(d);
    }

    public void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
    }
}
