/*
 * Drives the home scene's side menu: page openings from the router and taps on the menu's own
 * buttons come in as streams, and calls on the view go out. Create builds the view and this
 * component, Attach hands over the router and services, and OnSceneInitialized then makes the
 * subscriptions, so Attach has to come before it. Open, Close and Switch keep isOpen in step with
 * the view, with IsOpenable as the gate for opening. Page buttons do not touch the menu
 * themselves: they ask the navigator for a page, and the router's OnPageOpen then folds or unfolds
 * it.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Navigation;
using Zarne.Player;
using Zarne.Player.Models;
using static Zarne.UI.TapGuard;
using ObservableThrottle = Zarne.UI.Popups.ObservableThrottleExtensions;

namespace Zarne.Home;

/// <summary>
/// The side menu of the home scene: open on the top page, folded on every other page, with one button
/// per main feature (each a side-menu jump), news badges and the expedition and campaign buttons.
/// </summary>
public sealed class AccordionMenuPresenter : MonoBehaviour, ISceneInitializedHandler
{
    /// <summary>
    /// The view keeps the mode as its CallTransition flag, and it shortens closing only: 0.08 s for
    /// Fast against 0.25 s for Normal. The mode stays set until the next SetAnimationMode.
    /// </summary>
    public enum CloseAnimationMode
    {
        Normal = 0,
        Fast = 1,
    }

    /// <summary>
    /// Longer than the 0.25 s fold, so the animation a tap started is over before the next tap
    /// counts.
    /// </summary>
    public static readonly TimeSpan OpenCloseThrottle = TimeSpan.FromSeconds(0.65);
    public static readonly TimeSpan PageButtonThrottle = TimeSpan.FromSeconds(0.2);

    /// <summary>
    /// Awake fills this slot and OnDestroy empties it; the public Instance also checks IsDestroyed,
    /// so callers get null instead of a destroyed menu.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<AccordionMenuPresenter?> InstanceSlot = new();
    private static AccordionMenuPresenter? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    internal AccordionMenuView view = null!;
    private HomePresenter? router;
    private HomeServices? sceneServices;
    private readonly ReactiveProperty<bool> isOpen = new(false);
    private readonly CompositeDisposable disposable = new();

    /// <summary>The scene's side menu, or null in a scene without one.</summary>
    public static AccordionMenuPresenter? Instance => instance is { IsDestroyed: false } ? instance : null;

    public AccordionMenuView View => view;

    /// <summary>
    /// False until OnSceneInitialized or SetOpenable(true), so an Open before that does nothing.
    /// </summary>
    public bool IsOpenable { get; private set; }

    public IReadOnlyReactiveProperty<bool> IsOpen => isOpen;

    public ReactiveProperty<bool> AchievementExclamation { get; } = new(false);

    public ReactiveProperty<bool> ItemShopExclamation { get; } = new(false);

    public ReactiveProperty<bool> OptionExclamation { get; } = new(false);

    public bool IsActive => view.IsActive;

    /// <summary>
    /// The scene's router, whose page openings the menu follows and through whose navigator it jumps, and
    /// the scene's services for the player cache and the campaigns.
    /// </summary>
    public void Attach(HomePresenter homeRouter, HomeServices services)
    {
        ArgumentNullException.ThrowIfNull(homeRouter);
        ArgumentNullException.ThrowIfNull(services);
        router = homeRouter;
        sceneServices = services;
    }

    /// <summary>
    /// Fails loudly when used before Attach. Members that read it, such as Open once openable,
    /// share that precondition.
    /// </summary>
    private HomeServices Services =>
        sceneServices ?? throw new InvalidOperationException("The side menu was used before the scene attached it.");

    /// <summary>Builds the menu under <paramref name="parent"/>, folded and without its campaign button.</summary>
    /// <param name="user">the player's cache, whose story progress the beginner's arrow follows</param>
    public static AccordionMenuPresenter Create(Transform parent, Zarne.Player.LocalUser user)
    {
        using var _ = parent.Context.BeginConstruction();
        var menuView = AccordionMenuView.Create(parent, user);
        var menu = menuView.GameObject.AddComponent<AccordionMenuPresenter>();
        menu.view = menuView;
        // Works before Attach because show is false: the && in SetCampaign stops before
        // RunningCampaigns would ask for the services. Passing true here would throw.
        menu.SetCampaign(false);
        return menu;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // The subscriptions end first, so none of them is still listening when the properties they
        // watch are disposed.
        disposable.Dispose();
        isOpen.Dispose();
        AchievementExclamation.Dispose();
        ItemShopExclamation.Dispose();
        OptionExclamation.Dispose();
        // Cleared only while it still points at this menu, so a newer menu that has already
        // registered keeps its place.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Silently does nothing while IsOpenable is false. The immediate form skips the sound, the
    /// animation and the guidance arrow; on the top page the arrow is switched on by the
    /// SetHomeView call that follows.
    /// </summary>
    public void Open(bool immediate = false)
    {
        if (!IsOpenable) return;
        isOpen.Value = true;
        // Decided afresh on each opening, so a dispatch that finishes while the menu is open gets
        // its button at the next Open.
        view.SetActiveExpedition(IsExistReceivableExpedition(Services.User));
        if (immediate)
        {
            view.OpenImmediate();
            return;
        }
        Services.Sound?.PlaySE(SE.MenuOpen);
        view.Open();
        view.SetActiveAnnounce(true);
    }

    /// <summary>
    /// Not gated by IsOpenable, which lets SetOpenable fold a menu that is being barred.
    /// </summary>
    public void Close()
    {
        isOpen.Value = false;
        view.Close();
    }

    public void Switch()
    {
        if (isOpen.Value) Close();
        else Open();
    }

    public void SetActive(bool active) => view.SetActive(active);

    public void SetHomeView() => view.SetHomeView();

    public void SetAnimationMode(CloseAnimationMode mode) => view.SetAnimationMode(mode);

    /// <summary>
    /// Barring with forceCloseIfNotOpenable false leaves an open menu open, but once closed it
    /// cannot be opened again. Passing openable true only lifts the bar and opens nothing.
    /// </summary>
    public void SetOpenable(bool openable, bool forceCloseIfNotOpenable = true)
    {
        if (!openable && forceCloseIfNotOpenable) Close();
        IsOpenable = openable;
    }

    /// <summary>Shows the campaign button when asked to and some campaign runs now.</summary>
    public void SetCampaign(bool show) => view.SetActiveCampaign(show && RunningCampaigns().Count > 0);

    /// <summary>Whether a dispatch has finished and waits to be collected (or was finished early).</summary>
    public static bool IsExistReceivableExpedition(LocalUser user) =>
        user.UserExpedition.UserZoqPlayingList.Values.Any(slot =>
        {
            // A slot without a state counts as Nothing, and Nothing is never receivable, even with
            // IsForceClear set. A slot in another state counts if it is WaitReceive or
            // IsForceClear is true.
            var state = slot.State?.Value ?? PlayingState.Nothing;
            return state == PlayingState.WaitReceive || (state != PlayingState.Nothing && slot.IsForceClear);
        });

    public void OnSceneInitialized()
    {
        IsOpenable = true;
        var realTime = Context.Schedulers.RealTime;
        if (router is not null)
        {
            // The top page opens the menu at once, with Option in place of Home; any other page
            // closes it and swaps them back. This Close leaves the animation mode alone, so a Fast
            // set beforehand takes effect.
            router.OnPageOpen.Subscribe(page =>
            {
                if (page == PageType.Top)
                {
                    Open(immediate: true);
                    view.SetHomeView();
                }
                else
                {
                    Close();
                    view.SetWithoutHomeView();
                }
            }).AddTo(disposable);
        }

        // Open, close and cover taps become one stream of true and false so that they share a
        // single throttle. With separate ones, a close tap could cut into an opening that had just
        // begun.
        var openOrClose = view.OnClickOpen.Select(_ => true)
            .Merge(view.OnClickClose.Select(_ => false))
            .Merge(view.OnClickCover.Select(_ => false));
        // The first tap passes and those within the next 0.65 s are dropped: after an open tap at
        // 0 s, a close tap at 0.5 s is lost and one at 0.7 s works.
        ObservableThrottle.ThrottleFirst(openOrClose, OpenCloseThrottle, realTime)
            .Subscribe(open =>
            {
                if (open)
                {
                    Open();
                    return;
                }
                Services.Sound?.PlaySE(SE.MenuClose);
                // Set before Close, since the view picks the fold time as it starts; a Fast left
                // over from a page change would otherwise speed up this close too.
                view.SetAnimationMode(CloseAnimationMode.Normal);
                Close();
            }).AddTo(disposable);

        var pages = Observable.Merge(
                view.OnClickHome.Select(_ => PageType.Top),
                view.OnClickUnit.Select(_ => PageType.UnitList),
                view.OnClickAchievement.Select(_ => PageType.Achievement),
                view.OnClickGacha.Select(_ => PageType.Gacha),
                view.OnClickShop.Select(_ => PageType.Shop),
                view.OnClickOption.Select(_ => PageType.Option),
                view.OnClickQuest.Select(_ => PageType.QuestSelectTop),
                view.OnClickTeamOrganaization.Select(_ => PageType.TeamOrganaizationTop),
                // A shut event list refuses itself, naming the quest that opens it.
                view.OnClickEventTop.Select(_ => PageType.EventQuestEventSelect),
                view.OnClickFacility.Select(_ => PageType.FacilityTop),
                view.OnClickExpedition.Select(_ => PageType.ExpeditionTop));
        // One throttle spans all the page buttons, so tapping two of them within 0.2 s opens just
        // the first page. Without a router the tap is ignored.
        ObservableThrottle.ThrottleFirst(pages, PageButtonThrottle, realTime)
            .Subscribe(page => router?.Navigator.OpenPage(PageRequest.Of(page), registerToBackStack: false, byAccordionMenu: true))
            .AddTo(disposable);

        view.OnClickCampaign.SubscribeGuarded(_ => OnClickCampaign(), "AccordionMenuPresenter.OnClickCampaign").AddTo(disposable);
        AchievementExclamation.Subscribe(view.SetActiveAchievementExclamation).AddTo(disposable);
        ItemShopExclamation.Subscribe(view.SetActiveItemShopExclamation).AddTo(disposable);
        OptionExclamation.Subscribe(view.SetActiveOptionExclamation).AddTo(disposable);
        // Reads Services, so unlike the router, which may be missing, the services must be
        // attached by now.
        view.SetUnlockEvent(LockUnlock.IsUnlockEvent(Services.User));
    }

    // The running campaigns in their order, or the end of the last one told and the button hidden.
    private void OnClickCampaign()
    {
        // Asked again at the tap, because a campaign that ran when the button was shown may have
        // ended since.
        var running = RunningCampaigns();
        if (running.Count > 0)
        {
            var popup = Services.Popups.Shared.Campaigns;
            popup.SetView(running, router?.Navigator ?? throw new InvalidOperationException("The side menu was used before the scene attached it."));
            Services.Popups.Open(popup);
            return;
        }
        Services.Popups.OpenSimplePopup(WordManager.GetWord("campaign_msg_end"));
        view.SetActiveCampaign(false);
    }

    private IReadOnlyList<Zarne.Home.Campaign.CampaignModel> RunningCampaigns() => Services.Campaigns.RunningCampaigns();
}
