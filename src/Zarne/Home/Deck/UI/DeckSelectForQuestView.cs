/*
 * Extends the common deck screen with what a sortie needs: stamina before and after, chosen items,
 * the support friend's card, the start button and a beginner's arrow. Create ties the view to its
 * overlays and user and decides whether the arrow exists. SetView then refreshes the stamina,
 * items and arrow after the base has filled the deck, and it runs again on each paging through
 * Switch. The friend's card is not part of that refresh; SetFriend fills it separately. The
 * buttons do nothing here but raise the observables.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Deck.UI;

/// <summary>The sortie page's screen: the deck screen plus the stamina, the chosen items, the support friend and the start button.</summary>
public sealed class DeckSelectForQuestView : DeckSelectViewBase
{
    public const string TemplatePath = "Prefabs/UI/Deck/DeckSelectForQuestView";
    public static readonly Vector3 ANNOUNCE_ARROW_POSITION = new(-155, 0, 0);

    internal ButtonEx btnStart = null!;
    internal QuestItemsUI questItemsUI = null!;
    internal FriendMemberContentUI friendMemberContentUI = null!;
    internal Text txtCurrentStamina = null!, txtAfterStamina = null!, txtNeedStamina = null!;
    /// <summary>
    /// Null when the user had already cleared the announce-end mission at creation, or once SetView
    /// has removed the arrow.
    /// </summary>
    internal BeginnersGuidance? announceArrow;
    // whose story progress the beginner's arrow follows
    private LocalUser user = null!;
    /// <summary>
    /// Read by SetView to show or hide the arrow, so it has to be set before the SetView call it
    /// should affect.
    /// </summary>
    internal bool isMainStory;

    public ButtonEx BtnStart => btnStart;
    public QuestItemsUI QuestItemsUI => questItemsUI;
    public FriendMemberContentUI FriendMemberContentUI => friendMemberContentUI;
    public Text TxtCurrentStamina => txtCurrentStamina;
    public Text TxtAfterStamina => txtAfterStamina;
    public Text TxtNeedStamina => txtNeedStamina;
    public BeginnersGuidance? AnnounceArrow => announceArrow;

    public IObservable<Unit> OnStart => btnStart.OnClickAsObservable();
    public IObservable<Unit> OnFriend => friendMemberContentUI.Button.OnClickAsObservable();
    public IObservable<Unit> OnItems => questItemsUI.BtnItems.OnClickAsObservable();
    public IObservable<Unit> OnBoost => questItemsUI.BtnBoost.OnClickAsObservable();

    /// <param name="shell">the overlays the deck's drag and slide work over</param>
    public static DeckSelectForQuestView Create(ShellServices shell, LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var view = WithShell(UICreator.CreatePage<DeckSelectForQuestView>(TemplatePath), shell);
        view.user = user;
        if (!LockUnlock.IsClearedAnnounceEndMission(user))
        {
            view.announceArrow = BeginnersGuidance.Create(view.btnStart.Transform);
            view.announceArrow.Transform.LocalPosition = ANNOUNCE_ARROW_POSITION;
            // Starts hidden because whether this is a main story sortie is known only when SetView
            // reads isMainStory.
            view.announceArrow.SetActive(false);
        }
        return view;
    }

    /// <summary>
    /// Stores the flag without touching the arrow; the next SetView applies it.
    /// </summary>
    public void SetMainStoryFlg(bool isMain) => isMainStory = isMain;

    public override void SetView(DeckSelectModelBase model)
    {
        base.SetView(model);
        // A model of another kind still fills the common deck parts, but leaves stamina, items and
        // arrow as they were.
        if (model is not DeckSelectForQuestModel quest) return;
        SetStamina(quest.User.CurrentStamina.Value, quest.NeedResource.amount);
        UpdateItems(quest);
        if (announceArrow is null) return;
        // The mission may have been cleared since Create, so the arrow is checked again. Setting
        // the field to null makes later calls leave early instead of touching a destroyed object;
        // Create alone builds the arrow, so it does not come back on this view.
        if (LockUnlock.IsClearedAnnounceEndMission(user))
        {
            Destroy(announceArrow.GameObject);
            announceArrow = null;
            return;
        }
        announceArrow.SetActive(isMainStory);
    }

    /// <summary>
    /// Shows the cost without spending it: current 30 and use 12 give "30", "18" and "(-12)". The
    /// difference is not clamped at zero.
    /// </summary>
    public void SetStamina(int current, int use)
    {
        txtCurrentStamina.Value = current.ToString(CultureInfo.InvariantCulture);
        txtAfterStamina.Value = (current - use).ToString(CultureInfo.InvariantCulture);
        txtNeedStamina.Value = string.Format(CultureInfo.InvariantCulture, "(-{0})", use);
    }

    public void UpdateItems(DeckSelectForQuestModel model)
    {
        questItemsUI.SetItem(model.ItemIdList, model.ItemMaxCount);
        questItemsUI.SetBoost(model.BoostItemId);
    }

    public void SetFriend(FriendUserUIModel? friend) => friendMemberContentUI.SetData(friend);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var view = BuildBase<DeckSelectForQuestView>(context, "DeckSelectForQuestView");
        var t = view.Transform;
        view.questItemsUI = QuestItemsUI.Build(t);
        view.friendMemberContentUI = FriendMemberContentUI.Build(t);
        // The labels read from left to right as name, current, arrow, after and need. Their
        // offsets run from -110 to 125 inside a box 340 wide, so the last label ends at 125 + 40 =
        // 165, just within the edge at 170.
        var stamina = ViewFactory.Box(t, "Stamina", new Vector2(340, 50), new Vector2(390, 120), new Color(0.1f, 0.12f, 0.2f, 0.95f), raycast: false);
        IconLayout.Label(stamina.Transform, "Label", 20, new Vector2(110, 40), new Vector2(-110, 0)).Value = WordManager.GetWord("deck_stamina");
        view.txtCurrentStamina = IconLayout.Label(stamina.Transform, "Current", 22, new Vector2(60, 40), new Vector2(-25, 0));
        IconLayout.Label(stamina.Transform, "Arrow", 22, new Vector2(30, 40), new Vector2(15, 0)).Value = "→";
        view.txtAfterStamina = IconLayout.Label(stamina.Transform, "After", 22, new Vector2(60, 40), new Vector2(55, 0));
        view.txtNeedStamina = IconLayout.Label(stamina.Transform, "Need", 20, new Vector2(80, 40), new Vector2(125, 0));
        view.btnStart = DetailLayout.Button(t, "StartButton", new Vector2(290, 80), new Vector2(365, -325), new Color(0.85f, 0.42f, 0.18f, 1f),
            WordManager.GetWord("deck_btn_sortie"), out var label);
        label.FontSize = 32;
        return view.GameObject;
    }
}
