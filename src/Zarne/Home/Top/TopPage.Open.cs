/*
 * Opens and closes the top page as a chain of steps: login bonus, lottery adverts, then the show
 * step that reveals the view and opens the side menu. Each step starts the next directly or from a
 * close callback, and a step with nothing to present passes straight on. The subscriptions of one
 * opening live in pageDisposables; later callbacks keep a reference to that set and stop once it
 * is disposed, so an ended opening can't carry on into a newer one.
 */
using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Rx;
using Zarne.Gamecenter;
using Zarne.Net;
using ObservableThrottle = Zarne.UI.Popups.ObservableThrottleExtensions;

namespace Zarne.Home.Top;

public sealed partial class TopPage
{
    /// <summary>Whether the last opening has reached its end: view shown, services started, side menu open.</summary>
    public bool IsShown { get; private set; }

    protected override void PreOpen(PlainPageRequest request) => Services.Background.OutCover();

    protected override void Open(PlainPageRequest request)
    {
        BackManager.Clear();
        Services.Header?.Show(CommonHeaderPresenter.ElementFlag.ForTopPage);
        var menu = Services.SideMenu;
        menu?.SetActive(true);
        menu?.SetCampaign(true);
        // Disposing the old set before making a new one ends the previous opening: its
        // subscriptions go, and callbacks that captured it see IsDisposed.
        pageDisposables.Dispose();
        StopTalk();
        pageDisposables = new CompositeDisposable();
        IsShown = false;
        EnsureView();
        var m = model ??= new TopPageModel();
        var v = View;
        v?.UnitArea.SetUnit(m.UnitIdOne, m.UnitIdTwo);
        if (menu is not null && v is not null)
        {
            menu.IsOpen.Subscribe(open =>
            {
                if (open)
                {
                    Services.Background.ZoomOut();
                    v.UnitArea.MoveToLeft();
                }
                else
                {
                    Services.Background.ZoomIn();
                    v.UnitArea.MoveToCenter();
                }
            }).AddTo(pageDisposables);
            // A closed menu means units only: the dots go and the header slides out, and both
            // return when the menu opens.
            menu.IsOpen.Subscribe(open => SwitchUnitOnlyView(!open)).AddTo(pageDisposables);
        }
        if (v is not null)
        {
            var scheduler = v.Context.Schedulers.RealTime;
            var taps = v.UnitArea.OnClickUnitOne.Select(_ => 1).Merge(v.UnitArea.OnClickUnitTwo.Select(_ => 2));
            // Both slots are merged before the throttle, so they share one window: a tap on unit
            // two just after one on unit one is dropped.
            ObservableThrottle.ThrottleFirst(taps, UnitTapThrottle, scheduler).Subscribe(Talk).AddTo(pageDisposables);
        }
        StartLoginBonusStep();
    }

    private void SwitchUnitOnlyView(bool unitOnly)
    {
        View?.SetActiveDots(!unitOnly);
        if (Services.Header is not { } header) return;
        if (unitOnly) header.StartHideAnimation();
        else header.StartShowAnimation();
    }

    private void StartLoginBonusStep()
    {
        if (loginBonusPage is not { } page)
        {
            StartAdvertisingStep();
            return;
        }
        // Captured locally because the field may hold a newer opening's set by the time the page
        // closes.
        var disposables = pageDisposables;
        void OnClosed()
        {
            if (disposables.IsDisposed) return;
            StartAdvertisingStep();
            page.Dispose();
            // The field is cleared only if it still holds this page, so a page set meanwhile is
            // kept.
            if (loginBonusPage == page) loginBonusPage = null;
        }
        page.OnCloseEvent += OnClosed;
        // Unhooks the handler with the opening, so a page that outlives it no longer calls back.
        Disposable.Create(() => page.OnCloseEvent -= OnClosed).AddTo(pageDisposables);
        page.Open();
    }

    /// <summary>The lottery adverts of "mypage/index", one after the other, before the page shows itself.</summary>
    private void StartAdvertisingStep()
    {
        if (gachaAdvertisingList is not { Count: > 0 } adverts)
        {
            StartTopShowStep();
            return;
        }
        var disposables = pageDisposables;
        var menu = Services.SideMenu;
        // The menu and header states are read before both are hidden, so the end callback can put
        // back exactly what was there.
        var menuActive = menu?.IsActive ?? false;
        var header = Services.Header;
        var headerElements = header?.CurrentElement ?? CommonHeaderPresenter.ElementFlag.None;
        menu?.SetActive(false);
        header?.Hide();
        var overlay = GachaAdvertising.Create(Services.Shell);
        advertising = overlay;
        overlay.SetData(adverts, () =>
        {
            // The reference is dropped even when the opening has ended, but then the menu and
            // header are left as they are.
            advertising = null;
            if (disposables.IsDisposed) return;
            menu?.SetActive(menuActive);
            header?.Show(headerElements);
            StartTopShowStep();
        });
        overlay.OnClick.Subscribe(_ => overlay.Next()).AddTo(pageDisposables);
        // Sets the adverts going without a tap; each tap then calls Next again.
        overlay.Next();
    }

    private void StartTopShowStep()
    {
        var disposables = pageDisposables;
        var v = View;
        if (v is null)
        {
            TopShow();
            return;
        }
        // The check inside covers an opening that ends between scheduling and running; without a
        // view there is no scheduler to use, so the branch above shows at once.
        v.Context.Schedulers.MainThread.Schedule(() =>
        {
            if (!disposables.IsDisposed) TopShow();
        }).AddTo(pageDisposables);
    }

    private void TopShow()
    {
        Services.Background.Reflect();
        View?.Show();
        // The same bridges as the start-up chain: each service starts once per process.
        if (StartupServices.IsInstalled)
        {
            var bridges = StartupServices.Current.Bridges;
            bridges.InitializeLocalPush();
            // A failed registration is only logged, so the page still finishes showing.
            bridges.InitializeRemotePush().Take(1).Subscribe(_ => { }, e => Log.Exception(e)).AddTo(pageDisposables);
        }
        BanWarningHandler.Instance.ShowBanMessageIfNeeded(model?.t_user_ban);
        if (model?.UnlockedGamecenterAchievementIds is { Length: > 0 } ids) GamecenterHelper.Instance.UnlockAchievements(ids);
        if (Services.SideMenu is { } menu)
        {
            menu.SetHomeView();
            menu.Open(immediate: true);
        }
        // Set last, so an exception in an earlier step leaves it false.
        IsShown = true;
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        Services.SideMenu?.SetCampaign(false);
        Services.Background.ZoomOut();
        if (View is { } v)
        {
            v.UnitArea.UnitOne?.SetDefaultAnimation();
            v.UnitArea.UnitTwo?.SetDefaultAnimation();
            v.Hide();
        }
        // Comes before the bonus page is disposed, so a close event raised by that finds the set
        // disposed and starts no adverts.
        pageDisposables.Dispose();
        StopTalk();
        // Bonus pages still playing end with the page, their views with them.
        loginBonusPage?.Dispose();
        loginBonusPage = null;
        IsShown = false;
    }
}
