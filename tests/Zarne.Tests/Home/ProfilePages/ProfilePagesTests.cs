/*
 * Drives the player's own profile page and the pages opened from it for emblems, units and
 * backgrounds, using a scripted server and the shared LocalUser cache. A typical test fills the
 * cache, navigates through the bed, clicks, answers the request the page sent, and then checks the
 * request, the cache and the view. The rename tests go through ChangeUserNamePresenter, whose
 * input, confirmation and result popups follow one another. As LocalUser is a single shared
 * instance, the constructor writes the player's starting data for each test case.
 */
using Zarne.Home;
using Zarne.Home.Profile;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.User;

namespace Zarne.Tests.Home.ProfilePages;

public sealed class ProfilePagesTests : IDisposable
{
    /// <summary>
    /// The first two units share character 5 and the third has character 6, which lets the unit
    /// lists show that they exclude by character and not by unit id.
    /// </summary>
    private const int UnitA1 = 501, UnitA2 = 502, UnitB = 601;

    private readonly HomeServices _home = Zarne.TestSupport.TestScene.Home();
    private readonly MyProfilePage _profile;
    private readonly EmblemSelectPage _emblems;
    private readonly MyProfileUnitSelectPage _units;
    private readonly MyProfileBGSelectPage _backgrounds;
    private readonly ServerPageTestBed _bed;

    public ProfilePagesTests()
    {
        _profile = new(_home);
        _emblems = new(_home);
        _units = new(_home);
        _backgrounds = new(_home);
        // The pages exist before the bed because it takes them as arguments, together with the
        // master rows. The player's data is written afterwards, with no second home unit and no
        // emblem, and several tests rely on those gaps.
        _bed = new ServerPageTestBed(Master, _profile, _emblems, _units, _backgrounds);
        LocalUser.Instance.Update([PlayerFixture.UnitRecord(UnitA1), PlayerFixture.UnitRecord(UnitA2), PlayerFixture.UnitRecord(UnitB)]);
        LocalUser.Instance.Update(new TUser { Name = "旧名", Comment = "前のコメント", HomeUnitId1 = UnitA1, FriendUnitId = UnitB, ViewUserId = 4242 });
    }

    public void Dispose()
    {
        _bed.Dispose();
        _profile.Dispose();
        _emblems.Dispose();
        _units.Dispose();
        _backgrounds.Dispose();
    }

    private static void Master(MasterTables t)
    {
        PlayerFixture.Install(t, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(UnitA1, character: 5), PlayerFixture.UnitRow(UnitA2, character: 5),
            PlayerFixture.UnitRow(UnitB, character: 6));
        PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
        PlayerFixture.Install(t, Emblem.Table, new Emblem { emblem_id = 1, name = "新人" }, new Emblem { emblem_id = 2, name = "英雄" });
    }

    /// <summary>
    /// The view is read after navigation, since the page may have none before its first visit.
    /// </summary>
    private MyProfileView Open()
    {
        _bed.Home.Go(PageType.MyProfile);
        return _profile.View!;
    }

    /// <summary>
    /// Setting the text does not stand for the end of editing, so the event is raised by hand with
    /// the same text. Settling then lets the page show its refusal or send its request.
    /// </summary>
    private void EndComment(MyProfileView view, string text)
    {
        view.InputComment.Text = text;
        view.InputComment.OnEndEdit.Invoke(text);
        _bed.Settle();
    }

    [Fact]
    public void The_card_is_drawn_from_the_player_cache_with_the_empty_second_unit_mark()
    {
        var view = Open();

        Assert.Equal("旧名", view.TxtUserName!.Value);
        Assert.Equal(WordManager.GetWordFormat("profile_uid", 4242), view.TxtUserId!.Value);
        Assert.Equal("前のコメント", view.InputComment.Text);
        Assert.True(view.EmptySecondUnit.ActiveSelf);
        Assert.False(view.UnitIconTwo.GameObject.ActiveSelf);
        Assert.True(view.EmblemArea.NoEmblem.ActiveSelf);
        Assert.Equal(string.Empty, view.EmblemArea.TxtName.Value);

        // The cache changes while the page stays open, so the second unit's icon must replace the
        // empty mark without a new visit.
        LocalUser.Instance.Update(new TUser { Name = "旧名", HomeUnitId1 = UnitA1, HomeUnitId2 = UnitB, FriendUnitId = UnitB });
        _bed.Settle();
        Assert.False(view.EmptySecondUnit.ActiveSelf);
        Assert.True(view.UnitIconTwo.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("ばかだな", "msg_contains_ng_word")]
    public void A_refused_comment_is_never_sent_and_the_text_from_before_comes_back(string typed, string word)
    {
        var view = Open();
        _bed.Click(view.BtnComment);

        EndComment(view, typed);

        var popup = Assert.IsType<CommonPopup>(_home.Popups.Top());
        Assert.Same(_profile.CommentErrorPopup, popup);
        Assert.Equal(WordManager.GetWord(word), popup.txtMessage!.Value);
        _bed.Click(popup.BtnPositive);
        // The old comment is checked after the error popup has been confirmed, when the refused
        // text must be gone from the input.
        Assert.Equal("前のコメント", view.InputComment.Text);
        Assert.Equal(0, _bed.CountRequests("user/change_comment"));
    }

    [Fact]
    public void A_comment_is_sent_at_the_end_of_editing_and_the_answer_is_taken_over()
    {
        var view = Open();
        _bed.Click(view.BtnComment);

        EndComment(view, "よろしく");
        var sent = _bed.Answer("user/change_comment", new ResponseChangeComment { TUser = new TUser { Name = "旧名", Comment = "よろしく", HomeUnitId1 = UnitA1 } });

        Assert.Equal("よろしく", FakeServer.Read(sent, RequestChangeComment.Parser).Comment);
        Assert.Equal("よろしく", LocalUser.Instance.UserComment.Value);
    }

    [Fact]
    public void Typing_an_emoji_leaves_no_trace_in_the_comment()
    {
        var view = Open();
        // This emoji takes two UTF-16 units, a surrogate pair, and both must go: five units become
        // the two kanji around it. One frame is enough for the page to do it.
        view.InputComment.Text = "夜\U0001F600鷹";
        _bed.Host.RunFrame();
        Assert.Equal("夜鷹", view.InputComment.Text);
    }

    /// <summary>
    /// Three spaces count as no input at all, so the name is not judged by its length alone. Both
    /// refusals happen before any request.
    /// </summary>
    [Theory]
    [InlineData("   ", "msg_no_input")]
    [InlineData("あほう", "msg_contains_ng_word")]
    public void A_refused_name_shows_why_above_the_input_and_sends_nothing(string name, string word)
    {
        var view = Open();
        _bed.Click(view.BtnChangeName);
        var input = _profile.ChangeUserNamePresenter!.ProfilePopup!;
        input.InputField.Text = name;

        _bed.Click(input.BtnPositive!);

        var error = _profile.ChangeUserNamePresenter.ErrorMessagePopup!;
        Assert.Same(error, _home.Popups.Top());
        Assert.Equal(WordManager.GetWord(word), error.txtMessage!.Value);
        _bed.Click(error.BtnPositive);
        // The error lies on top of the input popup. Closing it uncovers the same popup with the
        // typed name intact, so the player can correct it.
        Assert.Same(input, _home.Popups.Top());
        Assert.Equal(name, input.InputField.Text);
        Assert.Equal(0, _bed.CountRequests("user/change_name"));
    }

    [Theory]
    [MemberData(nameof(Refusals.Each), MemberType = typeof(Refusals))]
    public void A_refused_name_is_shown_changes_nothing_and_the_confirmation_stays(Zarne.Net.ResStatusCode status)
    {
        var dialogs = new Zarne.TestSupport.FakeErrorDialogs();
        // The presenter is static, so the fake must be in place before the refused answer arrives;
        // it records the message that would be shown.
        ErrorHandler.Presenter = dialogs;
        var view = Open();
        _bed.Click(view.BtnChangeName);
        var presenter = _profile.ChangeUserNamePresenter!;
        presenter.ProfilePopup!.InputField.Text = "夜鷹";
        _bed.Click(presenter.ProfilePopup.BtnPositive!);
        _bed.Click(presenter.ConfirmPopup!.BtnPositive);

        // The refused answer still carries a user with the new name. The old name staying in the
        // cache and on the card shows that the status is judged before the body is taken over.
        _bed.Answer("user/change_name", new ResponseChangeName { TUser = new TUser { Name = "夜鷹" } }, (int)status);

        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        Assert.NotSame(presenter.SubmitPopup, _home.Popups.Top());
        Assert.Same(presenter.ConfirmPopup, _home.Popups.Top());
        Assert.Equal("旧名", LocalUser.Instance.UserName.Value);
        Assert.Equal("旧名", view.TxtUserName!.Value);
    }

    /// <summary>
    /// The presenter is used without a profile page here, with its own popup stack, so the top
    /// popup is read from that stack and not from the home services.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals.Each), MemberType = typeof(Refusals))]
    public void A_refused_name_in_the_tutorial_is_shown_changes_nothing_and_names_no_one(Zarne.Net.ResStatusCode status)
    {
        var dialogs = new Zarne.TestSupport.FakeErrorDialogs();
        ErrorHandler.Presenter = dialogs;
        var named = 0;
        // The mark the presenter was given, counted each time it is reached.
        var mark = Loading.Of(new SeededRandom(1));
        var reached = 0;
        var popups = new Zarne.Wiring.LivePopups();
        var presenter = new ChangeUserNamePresenter(Zarne.Player.LocalUser.Instance, () => { reached++; return mark; }, popups);
        // The callback is what carries the tutorial on. It must run once, after the player
        // confirms the result popup, and not when the request is sent or refused.
        presenter.OpenForTutorial(() => named++);
        _bed.Settle();
        presenter.TutorialPopup!.InputField.Text = "夜鷹";
        _bed.Click(presenter.TutorialPopup.BtnPositive!);
        _bed.Click(presenter.ConfirmPopup!.BtnPositive);
        // While the request is under way the loading mark is visible, and the function that
        // supplies it has been called once.
        Assert.True(mark.GameObject.ActiveSelf);
        Assert.Equal(1, reached);

        _bed.Answer("tutorial/register_name", new Zoq.Tutorial.ResponseRegisterName { TUser = new TUser { Name = "夜鷹" } }, (int)status);

        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        Assert.Same(presenter.ConfirmPopup, popups.Top());
        // The mark must be hidden after a refusal as well as after success, and the confirmation
        // must still be there, since the retry below clicks it again.
        Assert.False(Loading.IsShown);
        Assert.Equal(0, named);
        Assert.Equal("旧名", LocalUser.Instance.UserName.Value);

        // The player may send again from the question that stayed.
        _bed.Click(presenter.ConfirmPopup.BtnPositive);
        // No status is given this time, so the same answer counts as a success and the name
        // reaches the cache.
        _bed.Answer("tutorial/register_name", new Zoq.Tutorial.ResponseRegisterName { TUser = new TUser { Name = "夜鷹" } });
        _bed.Click(presenter.SubmitPopup!.BtnPositive);
        Assert.Equal(1, named);
        Assert.Equal("夜鷹", LocalUser.Instance.UserName.Value);
    }

    [Fact]
    public void A_name_is_confirmed_sent_shown_and_every_dialog_closes()
    {
        var view = Open();
        _bed.Click(view.BtnChangeName);
        var presenter = _profile.ChangeUserNamePresenter!;
        presenter.ProfilePopup!.InputField.Text = "夜鷹";
        _bed.Click(presenter.ProfilePopup.BtnPositive!);
        Assert.Equal(WordManager.GetWordFormat("profile_change_name_confirm_1", "夜鷹"), presenter.ConfirmPopup!.txtMessage!.Value);

        _bed.Click(presenter.ConfirmPopup.BtnPositive);
        var sent = _bed.Answer("user/change_name", new ResponseChangeName { TUser = new TUser { Name = "夜鷹", HomeUnitId1 = UnitA1 } });
        Assert.Same(presenter.SubmitPopup, _home.Popups.Top());
        // One click on the result popup closes the whole chain, input and confirmation included,
        // which the empty stack below proves.
        _bed.Click(presenter.SubmitPopup!.BtnPositive);

        Assert.Equal("夜鷹", FakeServer.Read(sent, RequestChangeName.Parser).Name);
        Assert.Empty(_home.Popups.Stack);
        Assert.Equal("夜鷹", view.TxtUserName!.Value);
    }

    [Fact]
    public void The_worn_emblem_offers_its_removal_which_sends_none_and_goes_back()
    {
        // The emblems are stored as 2 then 1, while the cells must come out as 1 then 2, so the
        // page sorts them by id.
        LocalUser.Instance.UserEmblemList.Update([new TUserEmblem { EmblemId = 2 }, new TUserEmblem { EmblemId = 1 }]);
        LocalUser.Instance.Update(new TUser { HomeUnitId1 = UnitA1, EmblemId = 2 });
        Open();
        _bed.Click(_profile.View!.EmblemArea.BtnChange);
        _bed.Home.RunUntilIdle("the emblem page");
        Assert.Equal(PageType.EmblemSelect, _bed.Home.Current);

        var cells = _emblems.View!.Cells;
        Assert.Equal([1, 2], cells.Select(c => c.emblemId));
        var worn = cells.Single(c => c.emblemId == 2);
        // The worn emblem's cell swaps its select button for the removal button, so clicking it
        // can take the emblem off but not choose it again.
        Assert.True(worn.BtnRemove.GameObject.ActiveSelf && worn.Selected.ActiveSelf && !worn.BtnSelect.GameObject.ActiveSelf);
        _bed.Click(worn.BtnRemove);
        var sent = _bed.Answer("user/change_emblem", new ResponseChangeEmblem { TUser = new TUser { HomeUnitId1 = UnitA1, EmblemId = 0 } });
        _bed.Home.RunUntilIdle("the way back");

        // Removal uses the ordinary emblem change request with id 0, and the page returns to the
        // profile by itself once the answer is in.
        Assert.Equal(0, FakeServer.Read(sent, RequestChangeEmblem.Parser).EmblemId);
        Assert.Equal(PageType.MyProfile, _bed.Home.Current);
        Assert.True(_profile.View.EmblemArea.NoEmblem.ActiveSelf);
    }

    /// <summary>
    /// The constructor gives the player no emblems, so the page opens with nothing to list.
    /// </summary>
    [Fact]
    public void A_player_without_emblems_sees_the_empty_text()
    {
        _bed.Home.Go(PageType.EmblemSelect);
        Assert.True(_emblems.View!.NoData.ActiveSelf);
        Assert.Empty(_emblems.View.Cells);
    }

    [Fact]
    public void The_first_home_unit_list_leaves_out_the_second_ones_character_and_only_the_second_list_can_remove()
    {
        // With unit 501 in the second slot, the list for the first slot loses both 501 and 502,
        // which share character 5, and 601 is left.
        LocalUser.Instance.Update(new TUser { HomeUnitId1 = UnitB, HomeUnitId2 = UnitA1, FriendUnitId = UnitB });
        _bed.Home.Go(new MyProfileUnitSelectRequest(SelectUnitType.HomeUnitOne));
        Assert.Equal([UnitB], _units.View!.Rows.Select(u => u.UnitID));

        _bed.Home.Go(PageType.MyProfile);
        _bed.Home.Go(new MyProfileUnitSelectRequest(SelectUnitType.FriendUnit));
        // The friend unit list excludes nobody, so all three owned units appear even though two of
        // them fill home slots.
        Assert.Equal(3, _units.View.Rows.Count);

        _bed.Home.Go(PageType.MyProfile);
        _bed.Home.Go(new MyProfileUnitSelectRequest(SelectUnitType.HomeUnitTwo));
        // A null at the front of the second slot's list stands for the removal cell. Code that
        // reads the rows must allow for it, as the Skip below does.
        Assert.Null(_units.View.Rows[0]);
        Assert.DoesNotContain(_units.View.Rows.Skip(1), u => u.UnitID == UnitB);
        var remove = _units.View.Contents.First(c => c.UnitRemoveIcon!.GameObject.ActiveInHierarchy).UnitRemoveIcon!;
        // The button may sit on the icon itself or on a child named Button, so both places are
        // tried.
        _bed.Click(remove.GetComponent<ButtonEx>() ?? remove.GameObject.Transform.Find("Button")!.GetComponent<ButtonEx>()!);
        var sent = _bed.Answer("user/change_home_unit_sub", new ResponseChangeHomeUnitSub { TUser = new TUser { HomeUnitId1 = UnitB } });

        // Clearing the second slot sends unit id 0, and the answer, which leaves that slot unset,
        // brings the cache to 0.
        Assert.Equal(0, FakeServer.Read(sent, RequestChangeHomeUnitSub.Parser).UnitId);
        Assert.Equal(0, LocalUser.Instance.HomeUnitIdTwo.Value);
    }

    [Fact]
    public void The_emblem_sort_popup_offers_the_id_key_and_its_ok_redraws_on_every_visit()
    {
        LocalUser.Instance.UserEmblemList.Update([new TUserEmblem { EmblemId = 2 }, new TUserEmblem { EmblemId = 1 }]);
        _bed.Home.Go(PageType.EmblemSelect);
        var bar = _emblems.View!.FilterSortContent;
        Assert.False(bar.FilterButton.GameObject.ActiveSelf);
        Assert.Equal(WordManager.GetWord("sort_id"), bar.SortText);

        // One click on the order button turns 1, 2 into 2, 1. That choice outlives the next visit,
        // as the last redraw below still runs downwards.
        _bed.Click(bar.SortOrderButton);
        Assert.Equal([2, 1], _emblems.View.Cells.Select(c => c.emblemId));
        Assert.True(bar.IsSortOrderOn);

        // The popup is kept across visits: its OK must still redraw after the page was left and opened again.
        _bed.Home.Go(PageType.MyProfile);
        _bed.Home.Go(PageType.EmblemSelect);
        _bed.Click(bar.SortButton);
        var popup = _emblems.SortPopupView!;
        Assert.Same(popup, _home.Popups.Stack.Last());
        Assert.Equal([(int)Zarne.Player.FilterSort.EmblemSortType.Id], popup.Sort!.Pairs.Select(p => p.Id));
        // Emblem 3 is added while the popup is open, so its cell after OK shows that the list was
        // built again from the cache. The master rows hold no emblem 3, yet it is listed.
        LocalUser.Instance.UserEmblemList.Update([new TUserEmblem { EmblemId = 3 }, new TUserEmblem { EmblemId = 2 }, new TUserEmblem { EmblemId = 1 }]);
        _bed.Click(popup.PositiveButton);

        Assert.Empty(_home.Popups.Stack);
        Assert.Equal([3, 2, 1], _emblems.View.Cells.Select(c => c.emblemId));
        _bed.Click(bar.SortButton);
        Assert.Same(popup, _emblems.SortPopupView);
        _bed.Click(popup.NegativeButton);
        Assert.Empty(_home.Popups.Stack);
    }

    [Fact]
    public void The_background_list_reverses_twice_to_its_first_order_and_its_sort_popup_follows_the_new_model()
    {
        // Backgrounds 7 and 9 share time 20 and 8 has time 10, so the first order is 8, 7, 9. The
        // tie shows that the order button reverses the finished list to 9, 7, 8; sorting again by
        // falling time with ties by id would give 7, 9, 8.
        LocalUser.Instance.Update(new List<TUserBackground>
        {
            new() { BackgroundId = 7, ObtainedTime = 20 }, new() { BackgroundId = 8, ObtainedTime = 10 }, new() { BackgroundId = 9, ObtainedTime = 20 },
        });
        _bed.Home.Go(PageType.MyProfileBGSelect);
        var view = _backgrounds.View!;
        Assert.Equal([8, 7, 9], view.Shown.Select(c => c.BGId));
        Assert.Equal(WordManager.GetWord("get_order"), view.FilterSortContent.SortText);

        _bed.Click(view.FilterSortContent.SortOrderButton);
        // After one click the model reports Ascending while the times run 20, 20, 10, so the
        // direction cannot be read from the name of the value.
        Assert.Equal(Zarne.Player.FilterSort.SortOrder.Ascending, _backgrounds.Model!.ListWithFilterSort.CurrentSortOrder);
        Assert.Equal([9, 7, 8], _backgrounds.Model!.bgList);
        Assert.Equal([9, 7, 8], view.Shown.Select(c => c.BGId));
        _bed.Click(view.FilterSortContent.SortOrderButton);
        Assert.Equal([8, 7, 9], view.Shown.Select(c => c.BGId));

        _bed.Click(view.FilterSortContent.SortButton);
        var first = _backgrounds.SortPopupView!;
        _bed.Click(first.PositiveButton);
        Assert.Empty(_home.Popups.Stack);

        // The page makes its model anew at every visit; the popup must hold the new model's choice.
        _bed.Home.Go(PageType.MyProfile);
        _bed.Home.Go(PageType.MyProfileBGSelect);
        _bed.Click(_backgrounds.View!.FilterSortContent.SortButton);
        // Identity is compared, not content: a popup still holding the earlier model's sort could
        // look the same, but its OK would act on a model the page no longer uses.
        Assert.Same(_backgrounds.Model!.ListWithFilterSort.Sort, _backgrounds.SortPopupView!.Sort);
        _bed.Click(_backgrounds.SortPopupView.PositiveButton);
        Assert.Equal([8, 7, 9], _backgrounds.View.Shown.Select(c => c.BGId));
    }
}
