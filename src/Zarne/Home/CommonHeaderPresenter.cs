/*
 * Switches the home header's elements on and off by flags and keeps their values in step with the
 * player cache. Show decides which elements are active, while the subscriptions made in
 * OnSceneInitialized write stamina, gold and crystals both to the standalone elements and to their
 * counterparts in the top-page group. Attach has to come before OnSceneInitialized, because the
 * services are read through a property that throws while they are missing. The alpha fade of
 * StartShowAnimation and StartHideAnimation is separate state: it changes IsOpen but not
 * CurrentElement, and Show does the reverse.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.Tweening;
using Zarne.Engine.UI;
using Zarne.Home.Header;
using Zarne.Navigation;
using static Zarne.UI.TapGuard;

namespace Zarne.Home;

/// <summary>
/// The header across the top of the home scene. Each page picks the elements it shows; the values
/// follow the player cache from the moment the scene is initialized; overlays hide it and restore
/// the set they found.
/// </summary>
public sealed partial class CommonHeaderPresenter : MonoBehaviour, ISceneInitializedHandler
{
    /// <summary>
    /// Each value is a single bit, so sets are built with OR: Back and Title give 2 + 4 = 6, and
    /// adding Stamina, Gold and Crystal gives 6 + 8 + 16 + 32 = 62. A new element needs the next
    /// free bit, 128, and its own line in Show.
    /// </summary>
    [Flags]
    public enum ElementFlag
    {
        None = 0,
        ForTopPage = 1,
        Back = 2,
        Title = 4,
        Stamina = 8,
        Gold = 16,
        Crystal = 32,
        EventPoint = 64,
    }

    /// <summary>A page's own header: the back button and its title.</summary>
    public const ElementFlag BackAndTitle = ElementFlag.Back | ElementFlag.Title;

    /// <summary>A page's header with the player's stamina, gold and crystals beside its title.</summary>
    public const ElementFlag BackTitleAndHoldings = BackAndTitle | ElementFlag.Stamina | ElementFlag.Gold | ElementFlag.Crystal;

    private static readonly Zarne.Engine.Core.Ambient<CommonHeaderPresenter?> InstanceSlot = new();
    private static CommonHeaderPresenter? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    internal GameObject? root;
    /// <summary>
    /// The element fields start as null and are used without a null check, so they must be assigned
    /// before Show or OnSceneInitialized runs.
    /// </summary>
    internal HeaderBack back = null!;
    internal HeaderTitle title = null!;
    internal HeaderStamina stamina = null!;
    internal HeaderGold gold = null!;
    internal HeaderCrystal crystal = null!;
    internal HeaderEventPoint eventPoint = null!;
    internal HeaderGroupForTopPage groupForTopPage = null!;
    /// <summary>
    /// Starts as null, which the subscription in OnSceneInitialized filters out, so no event points
    /// are written until a page sets an id.
    /// </summary>
    private readonly ReactiveProperty<int?> eventPointEventId = new();
    private readonly CompositeDisposable disposable = new();
    private Tween? slide;

    /// <summary>The scene's header, or null in a scene without one.</summary>
    public static CommonHeaderPresenter? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>
    /// Holds the last set given to Show. Hide overwrites it with None, so a caller that wants to
    /// restore the header must read it before hiding.
    /// </summary>
    public ElementFlag CurrentElement { get; private set; }

    public HeaderBack Back => back;
    public HeaderTitle Title => title;
    public HeaderStamina Stamina => stamina;
    public HeaderGold Gold => gold;
    public HeaderCrystal Crystal => crystal;
    public HeaderEventPoint EventPoint => eventPoint;
    public HeaderGroupForTopPage GroupForTopPage => groupForTopPage;

    private HomeServices? sceneServices;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // The subscriptions end before the event id property they listen to is disposed.
        disposable.Dispose();
        slide?.Kill();
        eventPointEventId.Dispose();
        // Clears the slot only while it still holds this header, so a newer one whose Awake has
        // already run stays registered.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Replaces the whole set rather than adding to it: Show(BackAndTitle) also switches off
    /// stamina, gold, crystals, event points and the top-page group.
    /// </summary>
    public void Show(ElementFlag activeElementFlags)
    {
        CurrentElement = activeElementFlags;
        back.SetActive(Has(activeElementFlags, ElementFlag.Back));
        title.SetActive(Has(activeElementFlags, ElementFlag.Title));
        stamina.SetActive(Has(activeElementFlags, ElementFlag.Stamina));
        gold.SetActive(Has(activeElementFlags, ElementFlag.Gold));
        crystal.SetActive(Has(activeElementFlags, ElementFlag.Crystal));
        eventPoint.SetActive(Has(activeElementFlags, ElementFlag.EventPoint));
        groupForTopPage.SetActive(Has(activeElementFlags, ElementFlag.ForTopPage));
    }

    public void Hide() => Show(ElementFlag.None);

    public const float SlideSec = 0.2f;

    /// <summary>Whether the header stands shown (its "Open" state); the top page slides it away and back.</summary>
    public bool IsOpen { get; private set; } = true;

    public void StartShowAnimation() => Slide(true);

    public void StartHideAnimation() => Slide(false);

    private void Slide(bool open)
    {
        IsOpen = open;
        // Stops a running fade first, otherwise two tweens would write the same alpha. The new one
        // starts from the current alpha, so a reversal midway does not jump.
        slide?.Kill();
        var group = root!.GetComponent<CanvasGroup>() ?? root.AddComponent<CanvasGroup>();
        // Raycast blocking changes at once, not at the end of the fade, so a header on its way out
        // already lets taps through.
        group.BlocksRaycasts = open;
        slide = EngineRoot.TweensOf(Context).To(() => group.Alpha, a => group.Alpha = a, open ? 1f : 0f, SlideSec).SetUpdate(true);
    }

    public void SetTitle(string text) => title.SetTitle(text);

    /// <summary>Hands the home index answer's banners to the top-page group's strip; an empty list hides it.</summary>
    public void SetBanners(IEnumerable<Zoq.Mypage.ResponseIndex.Types.MAppBanner> banners) => groupForTopPage.banners.SetData(banners);

    /// <summary>
    /// A null id is filtered out by the subscriber, so it leaves the last written points in place
    /// rather than clearing them.
    /// </summary>
    public void SetEventPointEventId(int? eventId) => eventPointEventId.Value = eventId;

    /// <summary>The device back key acts only while the back button shows.</summary>
    public bool IsActiveBackButton() => back.IsActive;

    /// <summary>The scene's services, whose navigator the header's buttons lead through and whose player cache it shows.</summary>
    public void Attach(HomeServices services)
    {
        sceneServices = services ?? throw new ArgumentNullException(nameof(services));
        groupForTopPage.banners.Attach(services.Navigator);
    }

    private HomeServices Services =>
        sceneServices ?? throw new InvalidOperationException("The header was used before the scene attached it.");

    public void OnSceneInitialized()
    {
        var user = Services.User;
        var top = groupForTopPage;
        // CombineLatest emits once both values have arrived and then on a change of either, so
        // current and maximum are written as a pair.
        user.CurrentStamina.CombineLatest(user.MaxStamina, (current, max) => (current, max))
            .Subscribe(s =>
            {
                stamina.SetStamina(s.current, s.max);
                top.stamina.SetStamina(s.current, s.max);
            }).AddTo(disposable);
        user.Gold.Subscribe(g =>
        {
            gold.SetGold(g);
            top.gold.SetGold(g);
        }).AddTo(disposable);
        user.CrystalTotal.Subscribe(c =>
        {
            crystal.SetCrystal(c);
            top.crystal.SetCrystal(c);
        }).AddTo(disposable);
        // Turns a list update into the id held at that moment, so new points for the same event
        // are read again. Without an event list this is an empty stream and only id changes
        // trigger a write.
        var eventUpdates = user.UserEventList?.OnUpdate.Select(_ => eventPointEventId.Value) ?? Observable.Empty<int?>();
        eventPointEventId.Merge(eventUpdates).Where(id => id.HasValue)
            .Subscribe(id => eventPoint.SetEventPoint(id!.Value, user.UserEventList?.GetEventPoint(id.Value) ?? 0)).AddTo(disposable);
        // Unit id 0 is skipped, which leaves the icon as it was.
        user.HomeUnitIdOne.Where(id => id != 0).Subscribe(top.userIcon.SetUserIcon).AddTo(disposable);
        // Tested once, here: if the level data is absent now, level and experience stay
        // unsubscribed for this header's lifetime.
        if (user.UserLv is { } lv)
        {
            lv.CurrentLv.Subscribe(top.userLv.SetLv).AddTo(disposable);
            lv.CurrentExpInLv.CombineLatest(lv.NextExpInLv, lv.IsMaxLv, (current, next, isMax) => (current, next, isMax))
                .Subscribe(e => top.userLv.SetExp(e.current, e.next, e.isMax)).AddTo(disposable);
        }
        user.UserName.Subscribe(top.emblem.SetUserName).AddTo(disposable);
        user.EquipmentEmblem.Subscribe(top.emblem.SetEmblem).AddTo(disposable);
        user.PresentCount.Subscribe(top.present.SetBadge).AddTo(disposable);
        user.NewInfoCount.Subscribe(count => top.info.SetBadge(count > 0)).AddTo(disposable);

        back.OnClickBack.SubscribeGuarded(_ => BackManager.Back(), "CommonHeaderPresenter.OnClickBack").AddTo(disposable);
        top.userIcon.OnClickIcon.SubscribeGuarded(_ => Jump(PageType.MyProfile), "CommonHeaderPresenter.OnClickIcon").AddTo(disposable);
        top.info.OnClick.SubscribeGuarded(_ => Jump(PageType.Info), "CommonHeaderPresenter.info.OnClick").AddTo(disposable);
        top.present.OnClick.SubscribeGuarded(_ => Jump(PageType.PresentBox), "CommonHeaderPresenter.present.OnClick").AddTo(disposable);
        // The plus button exists twice, standalone and in the top-page group; merging the two
        // streams gives both the same action.
        stamina.OnClickPlusButton.Merge(top.stamina.OnClickPlusButton).SubscribeGuarded(_ => Services.Navigator.OpenStaminaRecovery(),
            "CommonHeaderPresenter.OnClickPlusButton").AddTo(disposable);
        crystal.OnClickPlusButton.Merge(top.crystal.OnClickPlusButton).SubscribeGuarded(_ => Services.Navigator.OpenCrystalPurchase(),
            "CommonHeaderPresenter.OnClickPlusButton").AddTo(disposable);
    }

    private void Jump(PageType page) => Services.Navigator.OpenPage(PageRequest.Of(page), registerToBackStack: true, byAccordionMenu: true);

    /// <summary>
    /// True when at least one bit is shared: for the set 6, Title (6 &amp; 4 = 4) is true and
    /// Stamina (6 &amp; 8 = 0) is false. None always gives false.
    /// </summary>
    private static bool Has(ElementFlag set, ElementFlag flag) => (set & flag) != 0;
}
