/*
 * Fills a friend card from a FriendUserUIModel and reports taps on it. SetUser stores the model,
 * writes texts and icons, hides the parts that depend on the card's type and then shows those its
 * UIType asks for, so a card can be given another user later. The click streams emit the card
 * itself, and a listener reads UserData to learn which player is meant. The fields come from
 * BuildTemplate and must be filled before SetUser runs.
 */
using System.Globalization;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Master;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Icons;

/// <summary>Another player's card: name, rank, last login, support unit and its friend skill, emblem, and one group of actions.</summary>
public partial class FriendUserUI : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/FriendList/FriendUserUI";

    /// <summary>
    /// Picks what SetUser shows at the right of the card. None shows no actions and also disables
    /// the card's tap; Quest shows friend points in place of buttons.
    /// </summary>
    public enum UIType
    {
        None = 0,
        Friend = 1,
        Approval = 2,
        Invite = 3,
        Recommend = 4,
        Quest = 5,
    }

    internal FriendUnitIcon friendUnitIcon = null!;
    internal Text txtUserRankValue = null!, txtUserRank = null!, txtUserName = null!, txtLastLoginTime = null!;
    internal ButtonEx userButton = null!;
    internal Text txtSkillName = null!, txtUnitName = null!;
    internal GameObject friendPointRoot = null!;
    internal Text txtFriendPoint = null!;
    internal GameObject imgFriendIcon = null!;
    internal ButtonEx approvalButton = null!, ngButton = null!, removeButton = null!, cancelButton = null!, inviteButton = null!;
    internal GameObject friendButtons = null!, inviteButtons = null!, approvalButtons = null!, recommendButtons = null!;
    internal EmblemBanner emblemBanner = null!;
    internal GameObject goEventPointBoostRate = null!;
    internal Text txtEventPointBoostRate = null!;
    /// <summary>
    /// Null until the first SetUser, although the click streams can be subscribed before that.
    /// </summary>
    internal FriendUserUIModel? userData;

    public FriendUserUIModel? UserData => userData;
    public ButtonEx UserButton => userButton;

    public static FriendUserUI Create(Transform parent) => UICreator.Create<FriendUserUI>(TemplatePath, parent);

    public void SetUser(FriendUserUIModel userData)
    {
        this.userData = userData;
        txtUserName.Value = userData.UserName;
        userButton.Enabled = userData.UIType != UIType.None;
        txtUserRank.Value = WordManager.GetWord("rank_text");
        txtUserRankValue.Value = userData.UserLv.ToString(CultureInfo.InvariantCulture);
        txtLastLoginTime.Value = userData.GetLastLoginMsg();
        // The rarity comes from the profile; FriendUnitIcon.Set would take the one in the master
        // row instead.
        friendUnitIcon.SetFriendIcon(userData.FriendUnitId, userData.FriendUnitRarity);
        imgFriendIcon.SetActive(userData.State == FriendUserUIModel.Status.Friend);

        // Emblem id 0 means no emblem: SetData is skipped and the banner hidden. The banner's own
        // button is disabled in both cases, so it is display only on this card.
        bool hasEmblem = userData.EmblemId != 0;
        if (hasEmblem) emblemBanner.SetData(userData.EmblemId);
        emblemBanner.GameObject.SetActive(hasEmblem);
        emblemBanner.SetButtonEnable(false);

        // A unit id without a master row is logged but does not stop the card; the unit and skill
        // names become empty.
        var unit = Zarne.Master.Unit.Get(userData.FriendUnitId);
        if (unit is null) Log.Error("friend_unit_idがm_unitに存在しない : " + userData.FriendUnitId);
        txtUnitName.Value = unit?.Name ?? string.Empty;
        // Goes from the unit to its UnitSkill row and from there, by friend_skill_id, to the Skill
        // row; a missing row at any step gives an empty name.
        txtSkillName.Value = unit is not null && UnitSkill.Get(unit.unit_id) is { } skills && Skill.Get(skills.friend_skill_id) is { } skill
            ? skill.name : string.Empty;

        // The switch below just turns parts on, so they are all turned off first. Without this, a
        // card changed from Quest to Friend would keep its points over the remove button.
        HideAllButtons();
        friendPointRoot.SetActive(false);
        goEventPointBoostRate.SetActive(false);
        switch (userData.UIType)
        {
            case UIType.Friend: friendButtons.SetActive(true); break;
            case UIType.Approval: approvalButtons.SetActive(true); break;
            case UIType.Invite: inviteButtons.SetActive(true); break;
            case UIType.Recommend: recommendButtons.SetActive(true); break;
            case UIType.Quest:
                friendPointRoot.SetActive(true);
                txtFriendPoint.Value = userData.FriendPoint.ToString(CultureInfo.InvariantCulture);
                // Read once into a local because the model looks the rate up on each read. It is 0
                // for a non-friend or without an event, and the rate line then stays hidden.
                int rate = userData.EventPointBoostRate;
                if (rate >= 1)
                {
                    goEventPointBoostRate.SetActive(true);
                    txtEventPointBoostRate.Value = WordManager.GetWordFormat("quest_event_boost_rate", rate);
                }
                break;
        }
    }

    /// <summary>
    /// Covers the action groups; the points and the boost rate are separate and SetUser hides them
    /// itself.
    /// </summary>
    public void HideAllButtons()
    {
        friendButtons.SetActive(false);
        inviteButtons.SetActive(false);
        approvalButtons.SetActive(false);
        recommendButtons.SetActive(false);
    }

    /// <summary>
    /// Hides the tap area's object, apart from the Enabled flag that SetUser sets; a later SetUser
    /// does not bring it back.
    /// </summary>
    public void SetUserButtonActive(bool active) => userButton.GameObject.SetActive(active);

    public IObservable<FriendUserUI> OnUserButtonClickAsObservable => userButton.OnClickAsObservable(this);
    public IObservable<FriendUserUI> OnApprovalButtonClickAsObservable => approvalButton.OnClickAsObservable(this);
    public IObservable<FriendUserUI> OnNgButtonClickAsObservable => ngButton.OnClickAsObservable(this);
    public IObservable<FriendUserUI> OnCancelButtonClickAsObservable => cancelButton.OnClickAsObservable(this);
    public IObservable<FriendUserUI> OnRemoveButtonClickAsObservable => removeButton.OnClickAsObservable(this);
    public IObservable<FriendUserUI> OnInviteButtonClickAsObservable => inviteButton.OnClickAsObservable(this);
}
