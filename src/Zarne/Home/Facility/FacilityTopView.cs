/*
 * Holds the facility screen's five cards, the locked twin of the expedition card, two badges and a
 * decoration behind them. BuildTemplate lays everything out and fills the internal fields, and
 * Create makes a page from that template. The owner sets the lock and badges through SetExpedition
 * and SetNotice, listens to the On streams, and subscribes to SetView to have the decoration
 * loaded and placed.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Facility;

/// <summary>The facility screen: the workshops, the expeditions (or their locked twin), friendships and the archive, with two badges.</summary>
public sealed class FacilityTopView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Facility/FacilityTopView";
    public const string WeaponPicture = "facility_weapon", ItemPicture = "facility_item", ExpeditionPicture = "facility_expedition",
        FriendshipPicture = "facility_friendship", ArchivePicture = "facility_archive", LockPicture = Zarne.UI.Images.LockMark.SpriteName;

    /// <summary>The pictures of the common atlas the page shows, its decoration's included.</summary>
    public static IReadOnlyList<string> Sprites =>
        [WeaponPicture, ItemPicture, ExpeditionPicture, FriendshipPicture, ArchivePicture, LockPicture, FacilityTopEffect.RoomSprite,
            FacilityTopEffect.GlowSprite];

    /// <summary>
    /// Assigned in BuildTemplate, hence the null! start values.
    /// </summary>
    internal ButtonEx btnItem = null!, btnWeapon = null!, btnExpedition = null!, btnLockExpedition = null!, btnFriendship = null!, btnScenarioArchive = null!;
    internal GameObject goNoticeExpedition = null!, goNoticeArchive = null!;
    internal Transform prefabParent = null!;
    /// <summary>
    /// The decoration now shown, owned by this view; null before the first load and after one that
    /// gave nothing.
    /// </summary>
    private GameObject? effect;

    public ButtonEx BtnExpedition => btnExpedition;
    public ButtonEx BtnLockExpedition => btnLockExpedition;
    public ButtonEx BtnScenarioArchive => btnScenarioArchive;
    public GameObject NoticeExpedition => goNoticeExpedition;
    public GameObject NoticeArchive => goNoticeArchive;
    public Transform PrefabParent => prefabParent;
    public GameObject? Effect => effect;

    public IObservable<Unit> OnWeapon => btnWeapon.OnClickAsObservable();
    public IObservable<Unit> OnItem => btnItem.OnClickAsObservable();
    /// <summary>
    /// Both twins feed one stream, so a subscriber cannot tell from the value whether the locked
    /// card was tapped.
    /// </summary>
    public IObservable<Unit> OnExpedition => System.Reactive.Linq.Observable.Merge(btnExpedition.OnClickAsObservable(),
        btnLockExpedition.OnClickAsObservable());
    public IObservable<Unit> OnFriendship => btnFriendship.OnClickAsObservable();
    public IObservable<Unit> OnScenarioArcive => btnScenarioArchive.OnClickAsObservable();

    public static FacilityTopView Create() => UICreator.CreatePage<FacilityTopView>(TemplatePath);

    /// <summary>Places a new decoration under <see cref="prefabParent"/>, then gives one value.</summary>
    public IObservable<Unit> SetView() => System.Reactive.Linq.Observable.Defer(() =>
    {
        // Inside Defer, so this runs on each subscription and not when SetView is called. The old
        // decoration goes before the new one is loaded, which keeps two from piling up.
        if (effect is { IsDestroyed: false }) Destroy(effect);
        effect = null;
        return System.Reactive.Linq.Observable.Select(
            ResourceLoader.LoadFromAssetBundleAsync<GameObject>(FacilityTopEffect.Path, GameObject, autoRetry: false, askRetry: false, LoadPriority.Normal),
            loaded =>
            {
                // A load that gives null leaves effect null, but a value still goes out, so
                // whoever waits for it before showing the view can go on.
                if (loaded is not null)
                {
                    effect = loaded;
                    loaded.Transform.SetParent(prefabParent, false);
                    // Set after the parent, as local values are relative to it: the decoration
                    // ends up at the parent's origin, unscaled and unrotated.
                    loaded.Transform.LocalPosition = Vector3.Zero;
                    loaded.Transform.LocalScale = Vector3.One;
                    loaded.Transform.LocalRotation = Quaternion.Identity;
                }
                return Unit.Default;
            });
    });

    /// <summary>
    /// The twins share one place on the screen, so exactly one of them may be active.
    /// </summary>
    public void SetExpedition(bool unlock)
    {
        btnExpedition.GameObject.SetActive(unlock);
        btnLockExpedition.GameObject.SetActive(!unlock);
    }

    public void SetNotice(bool expedition, bool archive)
    {
        goNoticeExpedition.SetActive(expedition);
        goNoticeArchive.SetActive(archive);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("FacilityTopView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<FacilityTopView>();
        var t = go.Transform;
        // Created before the cards so that the decoration lies behind them.
        var effectParent = new GameObject("PrefabParent", t, rectTransform: true);
        effectParent.RectTransform!.Stretch();
        view.prefabParent = effectParent.Transform;
        // Each facility is a card: its picture over a name plate, three above and two below, clear of the header and the side menu.
        view.btnWeapon = Card(t, "WeaponButton", new Vector2(-360, 100), WeaponPicture, WordManager.GetWord("facility_btn_weapon"));
        view.btnItem = Card(t, "ItemButton", new Vector2(0, 100), ItemPicture, WordManager.GetWord("facility_btn_item"));
        view.btnExpedition = Card(t, "ExpeditionButton", new Vector2(360, 100), ExpeditionPicture, WordManager.GetWord("menu_btn_expedition"));
        // Same position and picture as the open card, so switching twins changes only the caption,
        // shade and padlock.
        view.btnLockExpedition = Card(t, "LockExpeditionButton", new Vector2(360, 100), ExpeditionPicture,
            WordManager.GetWord("facility_btn_expedition_locked"));
        Locked(view.btnLockExpedition.Transform);
        view.btnFriendship = Card(t, "FriendshipButton", new Vector2(-180, -170), FriendshipPicture, WordManager.GetWord("facility_btn_friendship"));
        view.btnScenarioArchive = Card(t, "ScenarioArchiveButton", new Vector2(180, -170), ArchivePicture, WordManager.GetWord("scenario_archive_title"));
        // Hangs on the open card only; the locked twin has no badge.
        view.goNoticeExpedition = Badge(view.btnExpedition.Transform);
        view.goNoticeArchive = Badge(view.btnScenarioArchive.Transform);
        return go;
    }

    /// <summary>
    /// The card positions in BuildTemplate depend on this size: columns 360 apart leave 60 between
    /// cards 300 wide, and rows 270 apart leave 40 between cards 230 high.
    /// </summary>
    internal static readonly Vector2 CardSize = new(300, 230);
    private static readonly Color CardColor = new(0.1f, 0.14f, 0.24f, 0.88f);
    private static readonly Color PlateColor = new(0.18f, 0.3f, 0.5f, 1f);

    /// <summary>
    /// Builds the box, picture and name plate, and puts the button on the box itself. Picture and
    /// plate ignore raycasts so that a tap on them reaches the card.
    /// </summary>
    private static ButtonEx Card(Transform parent, string name, Vector2 position, string picture, string caption)
    {
        var card = ViewFactory.Box(parent, name, CardSize, position, CardColor);
        var image = new GameObject("Picture", card.Transform, rectTransform: true);
        image.RectTransform!.SizeDelta = new Vector2(270, 162);
        // Centred 24 up, the 162 high picture spans -57 to 105, which leaves 6 above the plate and
        // 10 below the card's top edge.
        image.RectTransform.AnchoredPosition = new Vector2(0, 24);
        var sprite = image.AddComponent<Image>();
        sprite.RaycastTarget = false;
        sprite.PreserveAspect = true;
        sprite.Sprite = SpriteReference.GetImage(picture);
        // Sits flush with the bottom edge: (230 - 52) / 2 puts its centre at -89, so it spans -115
        // to -63.
        var plate = ViewFactory.Box(card.Transform, "Plate", new Vector2(CardSize.X, 52), new Vector2(0, -(CardSize.Y - 52) / 2), PlateColor, raycast: false);
        ViewFactory.Label(plate.Transform, "Text", 26, Color.White).Value = caption;
        return card.AddComponent<ButtonEx>();
    }

    // The locked twin: its picture dimmed under a padlock.
    private static void Locked(Transform card)
    {
        // Covers just the part above the plate, so the caption stays bright: 230 - 52 = 178 high
        // and centred 26 up, it spans -63 to 115. The 52 here must match the plate height in Card.
        ViewFactory.Box(card, "Shade", new Vector2(CardSize.X, CardSize.Y - 52), new Vector2(0, 26), new Color(0f, 0f, 0f, 0.55f), raycast: false);
        var padlock = new GameObject("Lock", card, rectTransform: true);
        padlock.RectTransform!.SizeDelta = new Vector2(72, 72);
        padlock.RectTransform.AnchoredPosition = new Vector2(0, 30);
        var image = padlock.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Sprite = SpriteReference.GetImage(LockPicture);
    }

    private static GameObject Badge(Transform button)
    {
        // Centred 14 inside the top right corner, at (136, 101), so the 40 wide badge sticks out
        // by 6 on both sides.
        var badge = ViewFactory.Box(button, "Notice", new Vector2(40, 40), new Vector2(CardSize.X / 2 - 14, CardSize.Y / 2 - 14), new Color(0.9f, 0.2f, 0.2f,
            1f), raycast: false);
        ViewFactory.Label(badge.Transform, "Mark", 26, Color.White).Value = "!";
        // Hidden until SetNotice turns it on.
        badge.SetActive(false);
        return badge;
    }
}
