/*
 * Drives a filter and sort presenter with three subjects that act as button taps and logs which
 * actions ran. Bound sets the actions and then connects the streams, and TapAll fires filter, sort
 * and order in that sequence, so the log shows both what ran and when.
 */
using System.Reactive;
using System.Reactive.Subjects;

namespace Zarne.Tests.UI.FilterSort;

public sealed class FilterSortPresenterTests
{
    private readonly Subject<Unit> _filter = new(), _sort = new(), _order = new();
    private readonly List<string> _ran = new();

    private FilterSortPresenter Bound(bool withFilter = true)
    {
        var presenter = new FilterSortPresenter();
        presenter.SetAction(() => _ran.Add("filter"), () => _ran.Add("sort"), () => _ran.Add("order"));
        presenter.Initialize(withFilter ? _filter : null, _sort, _order);
        return presenter;
    }

    private void TapAll()
    {
        _filter.OnNext(Unit.Default);
        _sort.OnNext(Unit.Default);
        _order.OnNext(Unit.Default);
    }

    [Fact]
    public void Each_tap_runs_its_action_and_a_missing_stream_gets_no_handler()
    {
        // The filter action is set but its stream is null, so tapping that subject must reach
        // nobody.
        using var presenter = Bound(withFilter: false);
        TapAll();
        Assert.Equal(["sort", "order"], _ran);
        Assert.False(_filter.HasObservers);
    }

    [Fact]
    public void Actions_are_read_at_tap_time_and_nothing_runs_after_dispose()
    {
        var presenter = Bound();
        // Replaces the actions after the streams are connected. The null sort action makes its tap
        // do nothing.
        presenter.SetAction(() => _ran.Add("filter2"), null, () => _ran.Add("order2"));
        TapAll();
        Assert.Equal(["filter2", "order2"], _ran);
        presenter.Dispose();
        TapAll();
        // The count stays at the two entries logged before the dispose.
        Assert.Equal(2, _ran.Count);
        Assert.False(_sort.HasObservers);
    }
}
