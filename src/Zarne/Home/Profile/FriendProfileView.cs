/*
 * Draws another player's card and offers the friendship buttons that fit the relation.
 * BuildTemplate takes the common card from the inherited BuildCard and adds the last-login line
 * and the button groups, which lie over one another; Draw shows the group of the user's state.
 * Create returns the view hidden, so the caller draws first and activates it afterwards. Taps
 * leave as streams, and what they do is up to the subscriber.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Status = Zarne.UI.Icons.FriendUserUIModel.Status;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Profile;

/// <summary>Another player's card with the friendship buttons of the current relation.</summary>
public sealed class FriendProfileView : ProfileView
{
    public const string TemplatePath = "Prefabs/UI/Profile/FriendProfileUI";

    internal Text txtLastLogin = null!;
    /// <summary>
    /// One group per relation: inviteGroup is for a request the player has sent and can withdraw,
    /// invitedGroup for one received, to be accepted or refused.
    /// </summary>
    internal GameObject noneGroup = null!, friendGroup = null!, inviteGroup = null!, invitedGroup = null!;
    internal ButtonEx btnInvite = null!, btnRemove = null!, btnCancel = null!, btnAccept = null!, btnRefuse = null!;

    public Text TxtLastLogin => txtLastLogin;
    public ButtonEx BtnInvite => btnInvite;
    public ButtonEx BtnRemove => btnRemove;
    public ButtonEx BtnCancel => btnCancel;
    public ButtonEx BtnAccept => btnAccept;
    public ButtonEx BtnRefuse => btnRefuse;

    public IObservable<Unit> OnInvite => btnInvite.OnClickAsObservable();
    public IObservable<Unit> OnRemove => btnRemove.OnClickAsObservable();
    public IObservable<Unit> OnCancel => btnCancel.OnClickAsObservable();
    public IObservable<Unit> OnAccept => btnAccept.OnClickAsObservable();
    public IObservable<Unit> OnRefuse => btnRefuse.OnClickAsObservable();

    public static FriendProfileView Create()
    {
        var view = UICreator.CreatePage<FriendProfileView>(TemplatePath);
        view.SetActive(false);
        return view;
    }

    public void Draw(FriendUserUIModel user)
    {
        ArgumentNullException.ThrowIfNull(user);
        // Each group is set on or off at every draw, so a redraw also hides the former one: from
        // Invite to Friend, the cancel button gives way to the remove button. A state that matches
        // none of these leaves all groups hidden.
        noneGroup.SetActive(user.State == Status.None);
        friendGroup.SetActive(user.State == Status.Friend);
        inviteGroup.SetActive(user.State == Status.Invite);
        invitedGroup.SetActive(user.State == Status.Invited);
        SetUserName(user.UserName);
        txtLastLogin.Value = user.GetLastLoginMsg();
        SetComment(user.Comment);
        SetUserId(user.ViewUserId);
        SetRank(user.UserLv);
        SetFriendUnit(user.FriendUnitId, user.FriendUnitRarity);
        SetUnitCard(user.HomeUnitId1);
        // Emblem id 0 means none: the area is hidden and never asked to show id 0. It is set both
        // ways, so a redraw from 5 to 0 hides the old emblem.
        emblemArea.SetActive(user.EmblemId != 0);
        if (user.EmblemId != 0)
        {
            // The emblem belongs to the other player, so the area offers no change button here.
            emblemArea.SetActiveChangeButton(false);
            emblemArea.SetEmblem(user.EmblemId);
        }
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("FriendProfileUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<FriendProfileView>();
        // Has to come first, as it returns the two sides that the parts below are attached to.
        var (left, right) = BuildCard(view, go);
        view.txtLastLogin = Label(left, "LastLogin", 20, new Vector2(240, 30), new Vector2(130, 198), TextAnchor.MiddleRight, CaptionColor);
        view.noneGroup = Group(right, "NoneGroup");
        view.btnInvite = Button(view.noneGroup, "InviteButton", "btn_friend_invite", new Vector2(0, 0), ButtonColor);
        view.friendGroup = Group(right, "FriendGroup");
        view.btnRemove = Button(view.friendGroup, "RemoveButton", "btn_friend_remove", new Vector2(0, 0), PopupLayout.NegativeColor);
        view.inviteGroup = Group(right, "InviteGroup");
        view.btnCancel = Button(view.inviteGroup, "CancelButton", "btn_friend_invite_cancel", new Vector2(0, 0), PopupLayout.NegativeColor);
        view.invitedGroup = Group(right, "InvitedGroup");
        // Two buttons 180 wide, centred at -95 and 95, cover -185 to -5 and 5 to 185, which leaves
        // a gap of 10 inside the 400-wide group.
        view.btnAccept = Button(view.invitedGroup, "AcceptButton", "btn_friend_approval", new Vector2(-95, 0), PopupLayout.PositiveColor);
        view.btnRefuse = Button(view.invitedGroup, "RefuseButton", "btn_friend_refuse", new Vector2(95, 0), PopupLayout.NegativeColor);
        return go;
    }

    /// <summary>
    /// The groups share one size and place because Draw shows only the matching one. They start
    /// inactive, so no action is offered before the first Draw.
    /// </summary>
    private static GameObject Group(Transform parent, string name)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(400, 80);
        go.RectTransform.AnchoredPosition = new Vector2(0, -200);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The word is a key looked up while the template is built; Draw does not touch the captions.
    /// </summary>
    private static ButtonEx Button(GameObject group, string name, string word, Vector2 position, Color color) =>
        DetailLayout.Button(group.Transform, name, new Vector2(180, 64), position, color, WordManager.GetWord(word), out _);
}
