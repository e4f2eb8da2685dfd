/*
 * Builds the friend card's object tree in code and stores the created parts in the internal fields
 * that SetUser later fills with a player's data. The four action groups and the points block share
 * one spot on the right and start hidden, and SetUser shows the one that fits the card's UIType.
 * Fixed captions are written here once; player texts are left to SetUser.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Icons;

public partial class FriendUserUI
{
    private static readonly Color CardColor = new(0.2f, 0.23f, 0.3f, 1f);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "FriendUserUI", new Vector2(680, 170));
        go.AddComponent<Image>().Color = CardColor;
        var card = go.AddComponent<FriendUserUI>();
        // The tap area is a stretched child and not the root itself, so SetUserButtonActive can
        // take it away without hiding the card. It is created before the other children and so
        // comes first among them, ahead of the action buttons.
        var hit = new GameObject("UserButton", go.Transform, rectTransform: true);
        hit.RectTransform!.Stretch();
        card.userButton = IconLayout.Button(hit);

        card.friendUnitIcon = FriendUnitIcon.Build(go.Transform);
        card.friendUnitIcon.GameObject.RectTransform!.AnchoredPosition = new Vector2(-270, 10);
        card.imgFriendIcon = IconLayout.Mark(go.Transform, "FriendIcon", new Vector2(30, 30), new Vector2(-310, 55), IconLayout.MarkColor);
        card.txtUserRank = IconLayout.Label(go.Transform, "UserRank", 20, new Vector2(70, 28), new Vector2(-170, 55), TextAnchor.MiddleLeft);
        card.txtUserRankValue = IconLayout.Label(go.Transform, "UserRankValue", 22, new Vector2(70, 28), new Vector2(-110, 55), TextAnchor.MiddleLeft);
        card.txtUserName = IconLayout.Label(go.Transform, "UserName", 26, new Vector2(260, 34), new Vector2(-60, 22), TextAnchor.MiddleLeft);
        card.txtLastLoginTime = IconLayout.Label(go.Transform, "LastLoginTime", 18, new Vector2(160, 28), new Vector2(150, 55), TextAnchor.MiddleRight);
        card.txtUnitName = IconLayout.Label(go.Transform, "UnitName", 20, new Vector2(260, 28), new Vector2(-60, -14), TextAnchor.MiddleLeft);
        card.txtSkillName = IconLayout.Label(go.Transform, "SkillName", 18, new Vector2(260, 28), new Vector2(-60, -44), TextAnchor.MiddleLeft);
        card.txtSkillName.Color = IconLayout.MarkColor;

        // The banner is built with a root of its own and then moved under the card.
        // worldPositionStays: false keeps its local values instead of recomputing them from its
        // world position; the place and the half scale are then set relative to the card.
        var banner = EmblemBanner.BuildTemplate(context);
        banner.Transform.SetParent(go.Transform, worldPositionStays: false);
        banner.RectTransform!.AnchoredPosition = new Vector2(-180, -68);
        banner.RectTransform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        card.emblemBanner = banner.GetComponent<EmblemBanner>()!;

        // One group for each UIType that offers actions: remove for Friend, approve and refuse for
        // Approval, cancel for Invite, invite for Recommend. The number is the button's height in
        // the group: 30 and -30 put two 50-high buttons 60 apart, which leaves a gap of 10.
        card.friendButtons = Group(go.Transform, "FriendButtons");
        card.removeButton = GroupButton(card.friendButtons, "RemoveButton", 0, PopupLayout.NegativeColor, "btn_friend_remove");
        card.approvalButtons = Group(go.Transform, "ApprovalButtons");
        card.approvalButton = GroupButton(card.approvalButtons, "ApprovalButton", 30, PopupLayout.PositiveColor, "btn_friend_approval");
        card.ngButton = GroupButton(card.approvalButtons, "NgButton", -30, PopupLayout.NegativeColor, "btn_friend_refuse");
        card.inviteButtons = Group(go.Transform, "InviteButtons");
        card.cancelButton = GroupButton(card.inviteButtons, "CancelButton", 0, PopupLayout.NegativeColor, "btn_friend_invite_cancel");
        card.recommendButtons = Group(go.Transform, "RecommendButtons");
        card.inviteButton = GroupButton(card.recommendButtons, "InviteButton", 0, PopupLayout.PositiveColor, "btn_friend_invite");

        // Uses Group just for its place and hidden start, as it holds labels and no button. It can
        // share the spot because the Quest type shows no action group.
        card.friendPointRoot = Group(go.Transform, "FriendPointRoot");
        IconLayout.Label(card.friendPointRoot.Transform, "Label", 18, new Vector2(160, 28), new Vector2(0, 24)).Value = WordManager.GetWord("friend_point");
        card.txtFriendPoint = IconLayout.Label(card.friendPointRoot.Transform, "FriendPoint", 24, new Vector2(160, 30), new Vector2(0, -4));
        card.goEventPointBoostRate = Group(go.Transform, "EventPointBoostRate");
        // Set 40 lower than the other groups, so the rate comes below the points: the points label
        // is at -10 - 4 = -14, the rate at -50.
        card.goEventPointBoostRate.RectTransform!.AnchoredPosition = new Vector2(230, -50);
        card.txtEventPointBoostRate = IconLayout.Label(card.goEventPointBoostRate.Transform, "Rate", 20, new Vector2(160, 28), Vector2.Zero);
        card.txtEventPointBoostRate.Color = IconLayout.MarkColor;
        return go;
    }

    private static GameObject Group(Transform parent, string name)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(170, 130);
        go.RectTransform.AnchoredPosition = new Vector2(230, -10);
        // Hidden until SetUser picks a group, since they would otherwise lie on top of each other.
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The caption is looked up while the template is built, and SetUser does not refresh it.
    /// </summary>
    private static ButtonEx GroupButton(GameObject group, string name, float y, Color color, string word) =>
        DetailLayout.Button(group.Transform, name, new Vector2(160, 50), new Vector2(0, y), color, WordManager.GetWord(word), out Text _);
}
