/*
 * Exercises the title's menu: account transfer and link, the full download, the contact page and
 * the notice page. The constructor wraps the scripted server's handler so that the two account
 * requests answer with a status the test picks, then brings the bed to the title, where each test
 * begins. A test clicks a menu button, lets the popup settle and reads popups, drawn texts and
 * server paths. Refusals without words of their own go through the shared ErrorHandler, whose
 * presenter the tests concerned replace with a fake.
 */
using Zarne.Navigation;
using Zarne.Tests.Net;
using Zarne.Title;
using Zarne.Title.Account;
using Zarne.Title.Download;
using Zoq.Regist;
using Scene = Zarne.LevelManager.SceneType;

namespace Zarne.Tests.Title;

public sealed class TitleMenuTests : IDisposable
{
    private readonly TitleTestBed _bed = new();
    /// <summary>
    /// Read by the handler at each account request, so a test can change it between two tries; 0 is
    /// success.
    /// </summary>
    private int _transferStatus;

    public TitleMenuTests()
    {
        // The earlier handler is kept and answers every other request, which the start-up needs to
        // reach the title.
        var inner = _bed.Bed.Server.Handler;
        _bed.Bed.Server.Handler = t => t.Url.EndsWith("regist/transfer", StringComparison.Ordinal) || t.Url.EndsWith("regist/relation",
            StringComparison.Ordinal)
            ? FakeServer.Answer(new ResponseTransfer(), status: _transferStatus, token: "next-token")
            : inner(t);
        _bed.StartAtTitle();
    }

    public void Dispose() => _bed.Dispose();

    private void Settle() => _bed.Host.RunFrames(30);

    /// <summary>
    /// Opens the transfer popup from the menu and waits out its opening. IsType accepts just
    /// AccountTransferPopup, though the caller gets the base type.
    /// </summary>
    private AccountInputPopup OpenTransfer()
    {
        _bed.Host.Click(_bed.View.BtnTransfer);
        Settle();
        return Assert.IsType<AccountTransferPopup>(_bed.Popups.Top());
    }

    [Fact]
    public void The_menu_button_opens_and_closes_the_menu_with_repeats_dropped_for_half_a_second()
    {
        _bed.Host.Click(_bed.View.BtnMenu);
        _bed.Host.RunFrames(1);
        Assert.True(_bed.View.MenuOpen);
        // The second click comes 11 frames after the first, inside the half second, and is
        // dropped; the 60 frames after it let the third one through.
        _bed.Host.RunFrames(10);
        _bed.Host.Click(_bed.View.BtnMenu);
        Assert.True(_bed.View.MenuOpen);
        _bed.Host.RunFrames(60);
        _bed.Host.Click(_bed.View.BtnMenu);
        _bed.Host.RunFrames(1);
        Assert.False(_bed.View.MenuOpen);
    }

    [Fact]
    public void The_transfer_ok_is_tappable_only_once_both_fields_hold_text_and_cancel_empties_them()
    {
        var popup = OpenTransfer();
        Assert.False(popup.BtnOK.Interactable);
        popup.InputRelationId.Text = "ABC123";
        _bed.Host.RunFrames(1);
        Assert.False(popup.BtnOK.Interactable);
        popup.InputPassword.Text = "password1234567";
        // The button follows the fields on the next frame, so a frame has to run before
        // Interactable is read.
        _bed.Host.RunFrames(1);
        Assert.True(popup.BtnOK.Interactable);
        // The 15 characters typed are cut to the field's 12.
        Assert.Equal("password1234", popup.InputPassword.Text);

        _bed.Host.Click(popup.BtnCancel);
        Settle();
        Assert.Equal(0, _bed.Popups.StackCount.Value);
        var again = OpenTransfer();
        // The popup object is used again on the next opening, so text left by a cancel would come
        // back with it.
        Assert.Same(popup, again);
        Assert.Equal("", again.InputRelationId.Text);
        Assert.Equal("", again.InputPassword.Text);
    }

    [Theory]
    [InlineData(3000000, TitlePresenter.TransferFailedMessage)]
    [InlineData(0, TitlePresenter.TransferSucceededMessage)]
    public void A_transfer_refused_by_the_server_shows_the_failure_and_a_success_the_success(int status, string message)
    {
        _transferStatus = status;
        var popup = OpenTransfer();
        popup.InputRelationId.Text = "ABC123";
        popup.InputPassword.Text = "pw";
        _bed.Host.RunFrames(1);
        _bed.Host.Click(popup.BtnOK);
        // The input popup may still be on top while the request runs, so the wait is for the popup
        // type of the answer. The count is checked first because the stack can be empty.
        _bed.Bed.RunUntil(() => _bed.Popups.StackCount.Value > 0 && _bed.Popups.Top() is CommonPopup, "the answer's popup");
        Settle();

        Assert.Contains("regist/transfer", _bed.Bed.ServerPaths);
        Assert.Contains(message, _bed.Bed.DrawnTexts());
        Assert.False(Loading.IsShown);
        var answer = (CommonPopup)_bed.Popups.Top();
        _bed.Host.Click(answer.BtnPositive);
        // A refusal just closes. A success restarts from the first scene, seen as a second
        // regist/check after the one made by the constructor's start.
        if (status == 0)
        {
            // The account taken over loads again from the registration check on.
            _bed.Bed.RunUntil(() => _bed.Bed.ServerPaths.Count(p => p == "regist/check") == 2, "the return to the first scene");
        }
        Settle();
        Assert.Equal(0, _bed.Popups.StackCount.Value);
        Assert.Equal(Scene.Title, _bed.CurrentScene);
    }

    /// <summary>
    /// Pairs both flows with each status in Refusals.All, less those the flow words itself: its own
    /// failure and the paused check. The other flow's failure stays in, so a transfer answered with
    /// AccountRelationFailed must reach the shared popup.
    /// </summary>
    public static TheoryData<string, Zarne.Net.ResStatusCode> OtherRefusals()
    {
        var data = new TheoryData<string, Zarne.Net.ResStatusCode>();
        foreach (var flow in new[] { "transfer", "relation" })
        {
            foreach (var status in Refusals.All)
            {
                var ownWords = status == (flow == "transfer" ? Zarne.Net.ResStatusCode.AccountTransferFailed : Zarne.Net.ResStatusCode.AccountRelationFailed)
                    || status == Zarne.Net.ResStatusCode.AccountCheckPaused;
                if (!ownWords) data.Add(flow, status);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(OtherRefusals))]
    public void Any_other_refusal_of_a_transfer_or_link_is_no_success_and_goes_to_the_shared_error_popup(string flow, Zarne.Net.ResStatusCode status)
    {
        var dialogs = new FakeErrorDialogs();
        // Sends shared errors to the fake, where the test can read their message instead of
        // searching the popup layer.
        ErrorHandler.Presenter = dialogs;
        _transferStatus = (int)status;
        // Both flows open a popup derived from AccountInputPopup, so the rest of the test is the
        // same for either button.
        _bed.Host.Click(flow == "transfer" ? _bed.View.BtnTransfer : _bed.View.BtnRelation);
        Settle();
        var popup = Assert.IsAssignableFrom<AccountInputPopup>(_bed.Popups.Top());
        popup.InputRelationId.Text = "ABC123";
        popup.InputPassword.Text = "pw";
        _bed.Host.RunFrames(1);
        _bed.Host.Click(popup.BtnOK);
        _bed.Bed.RunUntil(() => dialogs.Stack.Count > 0, "the refusal's popup");
        Settle();

        Assert.Equal(RefusalNotice.MessageOf(status), dialogs.Top.Message);
        Assert.DoesNotContain(TitlePresenter.TransferSucceededMessage, _bed.Bed.DrawnTexts());
        Assert.DoesNotContain(TitlePresenter.RelationSucceededMessage, _bed.Bed.DrawnTexts());
        // The one check is from the start-up: a refusal must not reload the account as a success
        // does.
        Assert.Equal(1, _bed.Bed.ServerPaths.Count(p => p == "regist/check"));
        Assert.False(Loading.IsShown);
        Assert.Equal(Scene.Title, _bed.CurrentScene);
    }

    [Theory]
    [InlineData("transfer", TitlePresenter.TransferFailedMessage)]
    [InlineData("relation", TitlePresenter.RelationFailedMessage)]
    public void A_try_the_server_did_not_check_says_so_and_goes_back_to_the_input_for_the_next_try(string flow, string wrongPassword)
    {
        var dialogs = new FakeErrorDialogs();
        ErrorHandler.Presenter = dialogs;
        _transferStatus = (int)Zarne.Net.ResStatusCode.AccountCheckPaused;
        _bed.Host.Click(flow == "transfer" ? _bed.View.BtnTransfer : _bed.View.BtnRelation);
        Settle();
        var input = Assert.IsAssignableFrom<AccountInputPopup>(_bed.Popups.Top());
        input.InputRelationId.Text = "ABC123";
        input.InputPassword.Text = "Secret123";
        _bed.Host.RunFrames(1);
        _bed.Host.Click(input.BtnOK);
        _bed.Bed.RunUntil(() => _bed.Popups.Top() is CommonPopup, "the unchecked try's notice");
        Settle();

        var notice = (CommonPopup)_bed.Popups.Top();
        Assert.Equal(WordManager.GetWord(AccountFlow.CheckPausedWord), notice.txtMessage!.Value);
        Assert.Contains(WordManager.GetWord(AccountFlow.CheckPausedWord), _bed.Bed.DrawnTexts());
        // The password was not checked, so the player must not be told that it was wrong.
        Assert.DoesNotContain(wrongPassword, _bed.Bed.DrawnTexts());
        // The notice comes from the flow's own popup; the shared error dialog stays unused.
        Assert.Empty(dialogs.Stack);
        Assert.False(Loading.IsShown);

        // Its OK goes back to the input, not out of the flow; a later try that is checked goes through.
        _bed.Host.Click(notice.BtnPositive);
        Settle();
        Assert.Same(input, _bed.Popups.Top());
        Assert.Equal(1, _bed.Popups.StackCount.Value);
        // Both fields are filled again, so the retry does not depend on what the notice left in
        // them.
        input.InputRelationId.Text = "ABC123";
        input.InputPassword.Text = "Secret123";
        _bed.Host.RunFrames(1);
        _transferStatus = 0;
        _bed.Host.Click(input.BtnOK);
        // Excluding the first notice keeps the wait from ending on the old popup before the new
        // answer has come.
        _bed.Bed.RunUntil(() => _bed.Popups.Top() is CommonPopup c && c != notice, "the success");
        Settle();
        Assert.Contains(flow == "transfer" ? TitlePresenter.TransferSucceededMessage : TitlePresenter.RelationSucceededMessage, _bed.Bed.DrawnTexts());
    }

    [Fact]
    public void The_full_download_offers_even_nothing_missing_at_zero_size_and_returns_to_a_fresh_title()
    {
        // Kept to tell the title that comes back from the one that was left.
        var first = _bed.Presenter;
        _bed.Host.Click(_bed.View.BtnAllDownload);
        Settle();
        var popup = Assert.IsType<AllDownloadPopup>(_bed.Popups.Top());
        Assert.Contains("必要容量 : 0.0MB", popup.Message);

        _bed.Host.Click(popup.BtnPositive);
        // A different presenter alone could still be in its opening; the blinking tap-to-start
        // text shows that the new title is ready.
        _bed.Bed.RunUntil(() => TitlePresenter.Instance is { } p && p != first && p.View.IsTapToStartBlinking, "a fresh title");
        // Nothing is missing, so both stages are called with empty name lists and the recorded
        // entries end at the colon.
        Assert.Equal(["bundles:", "sheets:"], _bed.Downloads.Calls);
        Assert.Equal(Scene.Title, _bed.CurrentScene);
    }

    [Fact]
    public void The_full_download_takes_every_missing_name_with_the_summed_size()
    {
        // The full download reads the All lists, not the Must lists. 1048576 + 524288 bytes is 1.5
        // MiB.
        _bed.Content.AllBundles.Add(_bed.Content.Bundle("a", 1048576));
        _bed.Content.AllSheets.Add(_bed.Content.Sheet("Shop/Shop", 524288));
        _bed.Host.Click(_bed.View.BtnAllDownload);
        Settle();
        var popup = Assert.IsType<AllDownloadPopup>(_bed.Popups.Top());
        Assert.Contains("必要容量 : 1.5MB", popup.Message);

        _bed.Host.Click(popup.BtnNegative);
        Settle();
        Assert.Equal(0, _bed.Popups.StackCount.Value);
        Assert.Empty(_bed.Downloads.Calls);
    }

    [Fact]
    public void The_contact_button_opens_the_support_page()
    {
        _bed.Host.Click(_bed.View.BtnContact);
        Assert.Equal(["support"], _bed.Routes);
    }

    [Fact]
    public void The_notice_page_hides_the_title_while_open_and_restores_it_when_left()
    {
        Action? leave = null;
        // The test plays the notice page: it keeps the close action it is handed and calls it to
        // leave.
        _bed.Navigation.Connect(Destinations.TitleNotice, r => leave = r.OnClose);
        _bed.Host.Click(_bed.View.BtnNotice);
        Assert.NotNull(leave);
        Assert.False(_bed.View.GameObject.ActiveSelf);
        // The title image is checked by itself because it sits on a game object with its own
        // active state.
        Assert.False(_bed.View.TitleImage.GameObject.ActiveSelf);

        var closed = 0;
        leave!();
        Assert.True(_bed.View.GameObject.ActiveSelf);
        Assert.True(_bed.View.TitleImage.GameObject.ActiveSelf);

        // Opened by a maintenance notice, leaving it runs that notice's action.
        TitlePresenter.OpenInfoPageOrClose(() => closed++);
        Assert.False(_bed.View.GameObject.ActiveSelf);
        // The handler has stored the second request's close action by now, so this runs the
        // maintenance callback and not the first page's.
        leave!();
        Assert.Equal(1, closed);
    }
}
