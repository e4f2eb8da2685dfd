/*
 * Builds and drives the screen of four category buttons with its event lock and beginner's arrow.
 * BuildTemplate lays out the object tree and fills the internal fields; Create makes the page from
 * that template, hands it the user and adds the arrow while it is still needed. After that the
 * page paints it with SetTexture, switches it with SetActive and SetUnlockEvent, and listens to
 * OnClick.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Player;

namespace Zarne.Home.QuestSelect;

/// <summary>The four category buttons of the quest select top page.</summary>
public sealed class QuestSelectTopPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/QuestSelectTopUI";
    public static readonly Vector3 ANNOUNCE_ARROW_POSITION = new(-250, 85, 0);
    public static readonly Vector2 ButtonSize = new(520, 200);

    internal GameObject root = null!;
    // the template fields keep their given names
#pragma warning disable IDE1006
    internal QuestCategoryButton MainQuestButton = null!;
    internal QuestCategoryButton SubQuestButton = null!;
    internal QuestCategoryButton CharacterQuestButton = null!;
    internal QuestCategoryButton EventQuestButton = null!;
#pragma warning restore IDE1006
    internal GameObject goUnlockEventParent = null!;
    internal GameObject goLockEventParent = null!;
    /// <summary>
    /// Null when the announce end mission was already cleared at creation, or once SetActive has
    /// removed the arrow.
    /// </summary>
    internal BeginnersGuidance? announceArrow;
    // whose story progress the beginner's arrow follows
    private LocalUser user = null!;
    /// <summary>
    /// Set at the first showing with an arrow, so its position is written only once.
    /// </summary>
    private bool placed;

    public QuestCategoryButton Main => MainQuestButton;
    public QuestCategoryButton Sub => SubQuestButton;
    public QuestCategoryButton Character => CharacterQuestButton;
    public QuestCategoryButton EventButton => EventQuestButton;
    public GameObject UnlockEventLook => goUnlockEventParent;
    public GameObject LockEventLook => goLockEventParent;
    public BeginnersGuidance? AnnounceArrow => announceArrow;
    public bool IsActive => root.ActiveSelf;

    public static QuestSelectTopPageView Create(LocalUser user)
    {
        var view = UICreator.CreatePage<QuestSelectTopPageView>(TemplatePath);
        // The user is not part of the template; SetActive needs it to decide whether the arrow
        // stays.
        view.user = user;
        if (!LockUnlock.IsClearedAnnounceEndMission(user)) view.announceArrow = BeginnersGuidance.Create(view.MainQuestButton.Transform);
        return view;
    }

    /// <summary>
    /// Each read builds a new merged stream in which a button's click becomes its category, so the
    /// listener need not know the buttons.
    /// </summary>
    public IObservable<QuestCategory> OnClick => Observable.Merge(
        MainQuestButton.OnClick.Select(_ => QuestCategory.Main),
        SubQuestButton.OnClick.Select(_ => QuestCategory.Sub),
        CharacterQuestButton.OnClick.Select(_ => QuestCategory.Character),
        EventQuestButton.OnClick.Select(_ => QuestCategory.Event));

    public void SetActive(bool active)
    {
        // The root is switched before the arrow is looked at, so the early returns below never
        // keep the page from showing or hiding.
        root.SetActive(active);
        if (announceArrow is null) return;
        // Asked again at each call, because the mission may be cleared after the view was made.
        // The arrow is then destroyed and the field set to null, which makes later calls stop at
        // the null check.
        if (LockUnlock.IsClearedAnnounceEndMission(user))
        {
            Destroy(announceArrow.GameObject);
            announceArrow = null;
            return;
        }
        // A hide before the first showing, as the page does right after Create, leaves the
        // position to be set later.
        if (active && !placed)
        {
            announceArrow.Transform.LocalPosition = ANNOUNCE_ARROW_POSITION;
            placed = true;
        }
        announceArrow.SetActive(active);
    }

    public void SetTexture()
    {
        MainQuestButton.SetTexture(QuestCategory.Main);
        SubQuestButton.SetTexture(QuestCategory.Sub);
        CharacterQuestButton.SetTexture(QuestCategory.Character);
        EventQuestButton.SetTexture(QuestCategory.Event);
    }

    /// <summary>
    /// Exactly one of the two looks is active after this call.
    /// </summary>
    public void SetUnlockEvent(bool unlocked)
    {
        goUnlockEventParent.SetActive(unlocked);
        goLockEventParent.SetActive(!unlocked);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("QuestSelectTopUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<QuestSelectTopPageView>();
        view.root = go;
        // With buttons of 520 by 200 and centres at 280 and 120 either side of the middle, the
        // gaps are 40 both ways: 560 - 520 across and 240 - 200 down.
        view.MainQuestButton = Category(go.Transform, "MainQuestButton", "quest_category_main", new Vector2(-280, 120));
        view.SubQuestButton = Category(go.Transform, "SubQuestButton", "quest_category_sub", new Vector2(280, 120));
        view.CharacterQuestButton = Category(go.Transform, "CharacterQuestButton", "quest_category_character", new Vector2(-280, -120));
        view.EventQuestButton = Category(go.Transform, "EventQuestButton", "quest_category_event", new Vector2(280, -120));
        // Both event looks hang under the event button, so they move and hide with it.
        var evt = view.EventQuestButton.Transform;
        view.goUnlockEventParent = new GameObject("UnlockEvent", evt, rectTransform: true);
        view.goUnlockEventParent.RectTransform!.Stretch();
        // The locked look lets a tap through: the event list refuses it with the notice naming the quest that opens it.
        var locked = ViewFactory.Panel(evt, "LockEvent", new Color(0.02f, 0.02f, 0.05f, 0.7f), raycast: false);
        ViewFactory.Label(locked.Transform, "Label", 26, new Color(0.85f, 0.85f, 0.9f, 1f)).Value = WordManager.GetWord("quest_category_event_locked");
        view.goLockEventParent = locked;
        return go;
    }

    /// <summary>
    /// Builds one category button: a box that takes the tap, a picture inset by 6 on each side, and
    /// a captioned band along the bottom.
    /// </summary>
    private static QuestCategoryButton Category(Transform parent, string name, string word, Vector2 position)
    {
        var go = ViewFactory.Box(parent, name, ButtonSize, position, new Color(0.12f, 0.16f, 0.27f, 1f));
        var button = go.AddComponent<QuestCategoryButton>();
        button.root = go;
        button.button = go.AddComponent<ButtonEx>();
        var picture = new GameObject("Picture", go.Transform, rectTransform: true);
        picture.RectTransform!.Stretch(6, 6, 6, 6);
        var image = picture.AddComponent<RawImage>();
        // Clear until a texture is set, so a category without a picture shows the plain box.
        image.Color = Color.Clear;
        // The picture covers most of the button, so it must not catch the taps meant for it.
        image.RaycastTarget = false;
        button.images = [image];
        // The width of 520 - 12 = 508 matches the picture's inset of 6 on both sides.
        var band = ViewFactory.Box(go.Transform, "Band", new Vector2(ButtonSize.X - 12, 56), Vector2.Zero, new Color(0, 0, 0, 0.55f), raycast: false);
        var rt = band.RectTransform!;
        // Anchor and pivot both move to the bottom centre, so the offset of 6 counts from the
        // button's lower edge and the band spans 6 to 62.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0);
        rt.Pivot = new Vector2(0.5f, 0);
        rt.AnchoredPosition = new Vector2(0, 6);
        ViewFactory.Label(band.Transform, "Label", 30, Color.White).Value = WordManager.GetWord(word);
        return button;
    }
}
