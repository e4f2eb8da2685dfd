/*
 * Checks the friend card, the model behind it and the popup that wraps the card. The bed is filled
 * with master rows for one support unit, its friend skill and an event boost. Profile builds a
 * user who lends that unit, a FriendUserUIModel joins the profile to a place and an optional event
 * id, and SetUser or OpenPopup draws the result, whose widgets the tests then read. xUnit creates
 * a new instance of the class for each test case, so no bed is shared between cases and Dispose
 * ends it.
 */
using System.Globalization;
using Zarne.Engine.Core;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.UI.Views;

public sealed class FriendPopupTests : IDisposable
{
    private const int Support = 7, Event = 3;
    /// <summary>
    /// The rows form a chain: a profile names unit 7, the UnitSkill row of unit 7 names friend
    /// skill 40, and the Skill row of 40 holds the text on the card. The boost row carries both
    /// event 3 and unit 7, so a test has to pass Event to reach its rate of 20.
    /// </summary>
    private readonly ViewsBed _bed = new(rows: tables =>
    {
        var unit = PlayerFixture.UnitRow(Support);
        unit.name = "リナ";
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, unit);
        PlayerFixture.Install(tables, UnitSkill.Table, new UnitSkill { unit_id = Support, friend_skill_id = 40 });
        PlayerFixture.Install(tables, Skill.Table, new Skill { skill_id = 40, name = "仲間の鼓舞" });
        PlayerFixture.Install(tables, EventBoostPoint.Table, new EventBoostPoint { event_id = Event, unit_id = Support, friend_boost_rate = 20 });
    });

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Cutting to whole seconds puts the login up to a second earlier, so its age is the given span
    /// or slightly more. A span on a lower bound, such as 30 minutes, therefore lands past that
    /// bound, and spans near an upper bound keep a minute of slack, such as 29 minutes.
    /// </summary>
    private static string Ago(TimeSpan span) =>
        (TimeEx.NowDateTime - span).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// The defaults describe a friend without an emblem who logged in three minutes ago, so a test
    /// passes just the value it varies.
    /// </summary>
    private static UserProfile Profile(bool friend = true, int emblem = 0, string? lastLogin = null) => new()
    {
        UserId = 5, ViewUserId = 500, Name = "相棒", Lv = 42, LastLogin = lastLogin ?? Ago(TimeSpan.FromMinutes(3)),
        FriendUnitId = Support, FriendUnitRarity = 2, FriendPoint = 15, IsFriend = friend, EmblemId = emblem,
    };

    /// <summary>
    /// The number is the label of a bucket, not the exact age: 4 minutes reads 5 m, 29 minutes
    /// reads 30 m and 30 minutes already reads 1 h. Among the days the label does not round up: 1
    /// day 23 hours and 2 days both read 1 d, 6 days reads 5 d, and 9 and 30 days both read 7 d.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 5, "m")]
    [InlineData(0, 0, 14, 15, "m")]
    [InlineData(0, 0, 29, 30, "m")]
    [InlineData(0, 0, 30, 1, "h")]
    [InlineData(0, 1, 10, 3, "h")]
    [InlineData(0, 2, 59, 3, "h")]
    [InlineData(0, 3, 0, 6, "h")]
    [InlineData(0, 11, 59, 12, "h")]
    [InlineData(0, 23, 0, 24, "h")]
    [InlineData(1, 23, 0, 1, "d")]
    [InlineData(2, 0, 0, 1, "d")]
    [InlineData(3, 0, 0, 3, "d")]
    [InlineData(6, 0, 0, 5, "d")]
    [InlineData(9, 0, 0, 7, "d")]
    [InlineData(30, 0, 0, 7, "d")]
    [InlineData(-2, 0, 0, 5, "m")] // a login in the future counts as just now
    public void The_last_login_falls_into_its_bucket(int days, int hours, int minutes, int number, string unit)
    {
        var model = new FriendUserUIModel(Profile(lastLogin: Ago(new TimeSpan(days, hours, minutes, 0))), FriendUserUI.UIType.Friend, null);
        Assert.Equal(WordManager.GetWordFormat("friend_last_login_suffix_" + unit, number), model.GetLastLoginMsg());
    }

    /// <summary>
    /// The flags are ranked friend, invite, invited. The rows with several flags set pin that
    /// order, since a user with all three set must come out as Friend.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, FriendUserUIModel.Status.Friend)]
    [InlineData(false, true, true, FriendUserUIModel.Status.Invite)]
    [InlineData(false, false, true, FriendUserUIModel.Status.Invited)]
    [InlineData(false, false, false, FriendUserUIModel.Status.None)]
    public void The_relation_comes_from_the_first_set_flag(bool friend, bool invite, bool invited, FriendUserUIModel.Status status) =>
        Assert.Equal(status, FriendUserUIModel.ToStatus(friend, invite, invited));

    /// <summary>
    /// The last row has the shape of a date but month 13 and hour 99, so a check of the shape alone
    /// would not pass. None of the texts may make the model throw.
    /// </summary>
    [Theory]
    [InlineData("昨日")]
    [InlineData("")]
    [InlineData("2025-13-45 99:00:00")]
    public void An_unreadable_last_login_is_shown_as_unknown_and_sorts_as_the_oldest(string lastLogin)
    {
        var user = new FriendUserUIModel(Profile(lastLogin: lastLogin), FriendUserUI.UIType.Friend, null);
        Assert.False(user.IsLastLoginKnown);
        Assert.Equal(WordManager.GetWord("unknown"), user.GetLastLoginMsg());
        Assert.Equal(DateTime.MinValue, user.LastLoginDateTime);
    }

    [Theory]
    [InlineData(FriendUserUI.UIType.None, "")]
    [InlineData(FriendUserUI.UIType.Friend, "FriendButtons")]
    [InlineData(FriendUserUI.UIType.Approval, "ApprovalButtons")]
    [InlineData(FriendUserUI.UIType.Invite, "InviteButtons")]
    [InlineData(FriendUserUI.UIType.Recommend, "RecommendButtons")]
    [InlineData(FriendUserUI.UIType.Quest, "")]
    public void The_card_shows_the_button_group_of_its_place(FriendUserUI.UIType type, string group)
    {
        var card = FriendUserUI.Create(_bed.Parent());
        card.SetUser(new FriendUserUIModel(Profile(), type, null));
        GameObject[] groups = [card.friendButtons, card.approvalButtons, card.inviteButtons, card.recommendButtons];
        // Comparing the names with the group covers the places without buttons too: no group has
        // an empty name, so all four must then be inactive.
        Assert.Equal(groups.Select(g => g.Name == group), groups.Select(g => g.ActiveSelf));
        Assert.Equal(type != FriendUserUI.UIType.None, card.UserButton.Enabled);
        Assert.Equal(type == FriendUserUI.UIType.Quest, card.friendPointRoot.ActiveSelf);
        Assert.Equal(("相棒", "42", "リナ", "仲間の鼓舞"), (card.txtUserName.Value, card.txtUserRankValue.Value, card.txtUnitName.Value, card.txtSkillName.Value));
        Assert.True(card.imgFriendIcon.ActiveSelf);
    }

    [Fact]
    public void A_card_of_no_place_ignores_a_tap()
    {
        var card = FriendUserUI.Create(_bed.Parent());
        card.SetUser(new FriendUserUIModel(Profile(), FriendUserUI.UIType.None, null));
        int taps = 0;
        using var _ = card.OnUserButtonClickAsObservable.Subscribe(_ => taps++);
        // A frame runs before the tap so that the card is set up in the scene; the count of 0 then
        // comes from the disabled button.
        _bed.Frame();
        _bed.Host.Click(card.UserButton);
        Assert.Equal(0, taps);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_quest_card_shows_friend_points_and_only_a_friend_shows_the_event_bonus(bool friend, bool bonus)
    {
        var card = FriendUserUI.Create(_bed.Parent());
        var model = new FriendUserUIModel(Profile(friend), FriendUserUI.UIType.Quest, Event);
        card.SetUser(model);
        Assert.Equal("15", card.txtFriendPoint.Value);
        Assert.Equal(bonus, card.goEventPointBoostRate.ActiveSelf);
        // The boost row matches event 3 and unit 7 in both cases, so the 0 for a stranger comes
        // from the friend flag and not from a failed lookup.
        Assert.Equal(bonus ? 20 : 0, model.EventPointBoostRate);
        if (bonus) Assert.Equal(WordManager.GetWordFormat("quest_event_boost_rate", 20), card.txtEventPointBoostRate.Value);
        Assert.Equal(friend, card.imgFriendIcon.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(12, true)]
    public void The_emblem_banner_shows_only_a_set_emblem_and_never_takes_a_tap(int emblem, bool shown)
    {
        var card = FriendUserUI.Create(_bed.Parent());
        card.SetUser(new FriendUserUIModel(Profile(emblem: emblem), FriendUserUI.UIType.Friend, null));
        Assert.Equal(shown, card.emblemBanner.GameObject.ActiveSelf);
        // The banner's own button stays disabled for emblem 12 as well, not just while the banner
        // is hidden.
        Assert.False(card.emblemBanner.btn.Enabled);
    }

    [Fact]
    public void A_missing_support_unit_leaves_its_names_empty()
    {
        var profile = Profile();
        // No unit row is installed for 999, so the name, the skill and the style all have to fall
        // back instead of throwing.
        profile.FriendUnitId = 999;
        var card = FriendUserUI.Create(_bed.Parent());
        card.SetUser(new FriendUserUIModel(profile, FriendUserUI.UIType.Friend, null));
        Assert.Equal(("", ""), (card.txtUnitName.Value, card.txtSkillName.Value));
        Assert.Equal(0, card.UserData!.Style);
    }

    [Theory]
    [InlineData(true, "-")]  // two buttons: the title close button counts as no
    [InlineData(false, "+")] // one button: it counts as yes
    public void Closing_with_the_title_button_runs_the_callback_of_the_popups_negative_or_only_button(bool twoButtons, string expected)
    {
        var log = new List<string>();
        var user = new FriendUserUIModel(Profile(), FriendUserUI.UIType.Friend, Event);
        var popup = FriendPopup.Create(Zarne.TestSupport.TestScene.Shell(_bed.Popups));
        // A null negative callback is what turns the popup into its one-button form; the message
        // and the positive callback stay the same.
        popup.OpenPopup(user, "T", "msg", u => log.Add("+" + u!.UserName), twoButtons ? u => log.Add("-" + u!.UserName) : null);
        _bed.WaitOpen(popup);
        Assert.Equal(twoButtons, popup.BtnNegative.GameObject.ActiveSelf);
        Assert.Equal(Constants.BUTTON_YES, popup.txtPositive!.Value);
        _bed.Host.Click(popup.BtnTitleClose!);
        _bed.Until(() => popup.IsDestroyed, "popup gone");
        // The log must hold a single entry, so closing runs one callback and runs it once, with
        // the user that was passed in.
        Assert.Equal([expected + "相棒"], log);
    }

    [Fact]
    public void The_card_in_the_popup_has_no_actions_and_the_callback_may_open_the_next_popup_without_a_user()
    {
        FriendPopup? next = null;
        var popup = FriendPopup.Create(Zarne.TestSupport.TestScene.Shell(_bed.Popups));
        // The next popup is created inside the callback, while the first one is still being
        // answered, so the closing of the first must not take the second with it.
        popup.OpenPopup(new FriendUserUIModel(Profile(), FriendUserUI.UIType.Recommend, Event), "T", "msg", _ =>
        {
            next = FriendPopup.Create(Zarne.TestSupport.TestScene.Shell(_bed.Popups));
            next.OpenPopup(null, "T", "done", null, null);
        }, null);
        var card = popup.UserUI!;
        // The model went in with Recommend and Event, yet the card holds None and no event. The
        // popup strips both, which turns off the buttons and the tap on the card.
        Assert.Equal((FriendUserUI.UIType.None, (int?)null), (card.UserData!.UIType, card.UserData.EventId));
        Assert.False(card.recommendButtons.ActiveSelf);
        // With a card the message sits 80 lower to make room; without a user it returns to 0, as
        // the last part of the test shows.
        Assert.Equal(-80f, popup.txtMessage!.Transform.LocalPosition.Y);

        _bed.WaitOpen(popup);
        _bed.Host.Click(popup.BtnPositive);
        _bed.Until(() => next is { IsOpen: true }, "next popup");
        Assert.True(popup.IsDestroyed);
        Assert.False(next!.UserUI!.GameObject.ActiveSelf);
        Assert.Equal(0f, next.txtMessage!.Transform.LocalPosition.Y);
        // The stack holds the second popup alone, so the first was removed and not merely covered.
        Assert.Same(next, Assert.Single(_bed.Popups.Stack));
    }
}
