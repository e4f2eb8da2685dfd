/*
 * Shows the support friend chosen for a sortie, or a mark that none is set. Build lays out the
 * card with the unit icon's parent and the mark on the same spot, and SetData switches between the
 * two. The whole card is one button, whose clicks the owning screen listens to. The unit icon
 * itself is made at the first friend shown and reused afterwards.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Deck.UI;

/// <summary>The support friend's card: his lent unit, its support skill and his name, or the "not set" mark.</summary>
public sealed class FriendMemberContentUI : MonoBehaviour
{
    internal Transform unitIconParent = null!;
    internal GameObject notSet = null!, eventBoost = null!;
    internal Text txtSkillName = null!, txtFriendName = null!, txtEventBoost = null!;
    internal ButtonEx button = null!;
    /// <summary>
    /// Stays null until SetData first receives a friend. It is kept while the card shows no friend,
    /// since hiding its parent hides it too.
    /// </summary>
    private UnitIcon? unitIcon;

    public ButtonEx Button => button;
    public GameObject NotSet => notSet;
    public UnitIcon? UnitIcon => unitIcon;
    public Text TxtSkillName => txtSkillName;
    public Text TxtFriendName => txtFriendName;

    public void SetData(FriendUserUIModel? friend)
    {
        // Null means no friend is chosen: the icon, the boost badge and both texts are cleared so
        // nothing of an earlier friend remains.
        if (friend is null)
        {
            unitIconParent.GameObject.SetActive(false);
            notSet.SetActive(true);
            eventBoost.SetActive(false);
            txtSkillName.Value = string.Empty;
            txtFriendName.Value = string.Empty;
            return;
        }
        unitIconParent.GameObject.SetActive(true);
        notSet.SetActive(false);
        // Created once, then refilled with each new friend's unit, rarity and style.
        unitIcon ??= UnitIcon.Create(unitIconParent);
        unitIcon.SetDataPlane(friend.FriendUnitId, friend.FriendUnitRarity, friend.Style);
        // The skill name takes two lookups: the unit's skill row gives friend_skill_id, and that
        // id gives the skill whose name is shown.
        if (Zarne.Master.UnitSkill.Get(friend.FriendUnitId) is { } unitSkill && Zarne.Master.Skill.Get(unitSkill.friend_skill_id) is { } skill)
            txtSkillName.Value = skill.name;
        txtFriendName.Value = friend.UserName;
        // A rate of 0 hides the badge, while 1 or more shows it with the rate.
        bool boosted = friend.EventPointBoostRate >= 1;
        eventBoost.SetActive(boosted);
        if (boosted)
        {
            // The looked-up word serves as the format string, and the rate fills its {0} place.
            txtEventBoost.Value = string.Format(CultureInfo.InvariantCulture, WordManager.GetWord("quest_event_boost_rate"),
                friend.EventPointBoostRate);
        }
    }

    internal static FriendMemberContentUI Build(Transform parent)
    {
        var go = ViewFactory.Box(parent, "FriendMemberContentUI", new Vector2(340, 130), new Vector2(390, -216), new Color(0.12f, 0.18f, 0.26f, 0.95f));
        var ui = go.AddComponent<FriendMemberContentUI>();
        // The button sits on the card's root object, beside this component, so the card as a whole
        // is the click target. The mark and the badge are made with raycast off.
        ui.button = go.AddComponent<ButtonEx>();
        IconLayout.Label(go.Transform, "Title", 20, new Vector2(320, 26), new Vector2(0, 48)).Value = WordManager.GetWord("deck_btn_friend_select");
        var iconGo = new GameObject("UnitIconParent", go.Transform, rectTransform: true);
        iconGo.RectTransform!.SizeDelta = new Vector2(90, 90);
        iconGo.RectTransform.AnchoredPosition = new Vector2(-115, -12);
        // the unit icon is drawn at its own size: scaled down into the card
        iconGo.RectTransform.LocalScale = new System.Numerics.Vector3(0.68f, 0.68f, 1f);
        ui.unitIconParent = iconGo.Transform;
        // Has the same size and position as the icon's parent, so it fills the gap when that is
        // hidden. SetData keeps one of the two visible.
        ui.notSet = ViewFactory.Box(go.Transform, "NotSet", new Vector2(90, 90), new Vector2(-115, -12), new Color(0.2f, 0.24f, 0.34f, 1f), raycast: false);
        ViewFactory.Label(ui.notSet.Transform, "Text", 20, new Color(0.7f, 0.75f, 0.85f, 1f)).Value = WordManager.GetWord("deck_friend_not_set");
        // Both texts are 210 wide and centred at x 50, so they start at -55, clear of the 90-wide
        // icon place that ends at -70.
        ui.txtFriendName = IconLayout.Label(go.Transform, "FriendName", 22, new Vector2(210, 30), new Vector2(50, 10), Zarne.Engine.Text.TextAnchor.MiddleLeft);
        ui.txtSkillName = IconLayout.Label(go.Transform, "SkillName", 18, new Vector2(210, 30), new Vector2(50, -30), Zarne.Engine.Text.TextAnchor.MiddleLeft);
        ui.eventBoost = ViewFactory.Box(go.Transform, "EventBoost", new Vector2(150, 26), new Vector2(80, -56), new Color(0.9f, 0.6f, 0.1f, 0.95f),
            raycast: false);
        ui.txtEventBoost = ViewFactory.Label(ui.eventBoost.Transform, "Text", 18, Color.White);
        // Hidden until SetData finds a boost rate to show.
        ui.eventBoost.SetActive(false);
        return ui;
    }
}
