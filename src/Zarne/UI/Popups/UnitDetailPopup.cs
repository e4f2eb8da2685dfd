/*
 * Pages through a list of units, with the current index and the current tab held in two reactive
 * properties. An arrow tap goes to Step, which stores the direction and changes the index; the
 * subscriptions to the index then slide the pages and move the active dot. Create has to come
 * first, since it sets the shell and initialises the view. SetData then fills the first page and
 * makes the subscriptions, and a later call replaces them.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Rx;
using Zarne.Scenario;

namespace Zarne.UI.Popups;

/// <summary>
/// Units of a list, one page each, paged by arrows with a slide, with status and skill tabs and a
/// button that plays the unit's first story scenario.
/// </summary>
public partial class UnitDetailPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/UnitDetailPopup";

    public enum TabType
    {
        Status = 0,
        Skill = 1,
    }

    internal UnitDetailPopupView view = null!;
    internal IUnitDetailPopupModel[] detailArray = [];
    internal AdvPresenter? advPresenter;
    private CompositeDisposable disposables = new();
    /// <summary>
    /// Direction of the latest arrow step. The index alone cannot tell it: with two units, going
    /// from 0 to 1 may come from either arrow.
    /// </summary>
    private bool forward = true;

    public ReactiveProperty<TabType> CurrentTabType { get; } = new(TabType.Status);
    public ReactiveProperty<int> CurrentIndex { get; } = new(0);
    public UnitDetailPopupView View => view;

    private ShellServices shell = null!;

    /// <param name="shell">the overlays: the touch guard of a switch, the loading mark and layers of a story, and the
    /// popup layer it closes on</param>
    public static UnitDetailPopup Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var popup = shell.Popups.CreatePopup<UnitDetailPopup>(TemplatePath);
        popup.shell = shell;
        popup.view.Init();
        return popup;
    }

    public void SetData(IEnumerable<IUnitDetailPopupModel> details, int initialUnitId)
    {
        // Ends the subscriptions of an earlier call before the state is reset. If they stayed, one
        // arrow tap would step twice.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        detailArray = details.ToArray();
        CurrentTabType.Value = TabType.Status;
        // An id outside the list shows the first unit rather than failing.
        CurrentIndex.Value = Math.Max(0, Array.FindIndex(detailArray, d => d.UnitId == initialUnitId));
        int count = detailArray.Length;
        view.PagePosition.PageCount = count;
        view.PagePosition.SetActive(count >= 2);
        view.SetActiveArrows(count >= 2);
        // The first unit is drawn here, because the slide subscription below skips the value the
        // index already has.
        if (count > 0) view.SetDetail(detailArray[CurrentIndex.Value]);

        OnRaiseCloseEvent.Subscribe(_ => shell.Popups.CloseIfTop(this)).AddTo(disposables);
        view.OnClickTab.DistinctUntilChanged().SubscribeGuarded(tab => CurrentTabType.Value = tab, "UnitDetailPopup.OnClickTab").AddTo(disposables);
        view.OnClickArrowR.Subscribe(_ => Step(+1)).AddTo(disposables);
        view.OnClickArrowL.Subscribe(_ => Step(-1)).AddTo(disposables);
        view.OnClickADV.Subscribe(_ =>
        {
            // The index is 0 for an empty list too, so it is checked before the array is read.
            if (CurrentIndex.Value < detailArray.Length) StartADV(detailArray[CurrentIndex.Value].ScenarioId);
        }).AddTo(disposables);
        // The current tab arrives on subscribing, which sets the pages to Status without a tap.
        CurrentTabType.Subscribe(view.SetTab).AddTo(disposables);
        // Skip(1) drops the value replayed on subscribing; without it the popup would slide as
        // soon as its data is set.
        CurrentIndex.Skip(1).DistinctUntilChanged().Subscribe(_ => Switch(forward)).AddTo(disposables);
        CurrentIndex.Subscribe(index => view.PagePosition.ActivePage = index).AddTo(disposables);
    }

    private void Step(int delta)
    {
        int count = detailArray.Length;
        if (count == 0) return;
        // Set before the index, since the change of the index starts the slide that reads it.
        forward = delta > 0;
        int next = CurrentIndex.Value + delta;
        // Wraps at both ends: with 3 units, right from 2 gives 3 and so 0, left from 0 gives -1
        // and so 2.
        CurrentIndex.Value = next < 0 ? count - 1 : next >= count ? 0 : next;
    }

    /// <summary>
    /// The view makes the incoming page active before the start callback runs, so SetDetail fills
    /// that page and not the one leaving. The touch guard stays up from the start of the slide
    /// until its end.
    /// </summary>
    public void Switch(bool isForward) => view.Switch(isForward,
        () =>
        {
            shell.TouchGuard.Show();
            view.SetDetail(detailArray[CurrentIndex.Value]);
        },
        () => shell.TouchGuard.Hide());

    private void StartADV(string scenarioId)
    {
        advPresenter?.Dispose();
        var layers = shell.Canvas ?? throw new InvalidOperationException("A scenario needs a canvas manager in the scene");
        advPresenter = new AdvPresenter(null, layers.OverlayPageParentExclXGA, shell.Popups);
        shell.Loading.Show(LoadingType.Mini);
        // Finally hides the loading mark on completion, on an error and when the popup is
        // destroyed mid-load. Only completion closes the popup; after an error it stays open.
        advPresenter.LoadAdvAsync(scenarioId)
            .Finally(() => shell.Loading.Hide())
            .Subscribe(_ => { }, e => Log.Exception(e), () => shell.Popups.CloseIfTop(this))
            .AddTo(disposables);
    }

    protected override void OnClose() => view.OnClose();

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        view.OnCloseComplete();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The subscriptions end before the properties they listen to are disposed.
        disposables.Dispose();
        CurrentTabType.Dispose();
        CurrentIndex.Dispose();
        advPresenter?.Dispose();
        advPresenter = null;
    }
}
