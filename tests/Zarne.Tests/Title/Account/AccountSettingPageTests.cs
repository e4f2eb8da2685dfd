/*
 * Tests the two account pages on which a player sets a password, one for transfer and one for
 * relation, in a running home scene. A test opens a page, types into the input popup, and answers
 * the captured request by hand, so the states before and after the server's answer can be told
 * apart. Between these steps the bed must settle, so that popups have opened or closed before they
 * are read. Theories run the shared behaviour on both pages, while the text rules are tried on the
 * transfer page.
 */
using Zarne.Home;
using Zarne.Title.Account;

namespace Zarne.Tests.Title.Account;

public sealed class AccountSettingPageTests : IDisposable
{
    private readonly AccountSettingTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Goes to the page first, because its view is read right after. A type other than
    /// AccountTransferSetting gives the relation view, so pass one of the two account pages.
    /// </summary>
    private AccountSettingView Open(PageType type)
    {
        _bed.Home.Go(type);
        return type == PageType.AccountTransferSetting ? _bed.Transfer.View! : _bed.Relation.View!;
    }

    /// <summary>
    /// A row holds the page, the word key of its header title, the end of the address its password
    /// is sent to and the message in its input popup.
    /// </summary>
    public static TheoryData<PageType, string, string, string> Pages => new()
    {
        { PageType.AccountTransferSetting, "page_title_account_transfer", "user/set_transfer_password",
            WordManager.GetWord("account_transfer_setting_popup_msg") },
        { PageType.AccountRelationSetting, "page_title_account_relation", "user/set_relation_password", "連携に使用するパスワードを設定してください" },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_password_is_typed_masked(PageType type, string titleWord, string path, string message)
    {
        // The rows of Pages have four values, so the method has to take four parameters. The
        // discard marks the three it has no use for.
        _ = (titleWord, path, message);
        var view = Open(type);
        _bed.Host.Click(view.BtnChangePassword);
        _bed.Settle();
        var popup = Assert.IsType<InputFieldPopup>(_bed.Popups.Top());
        popup.InputField.Text = "Agent007";
        _bed.Settle();
        var texts = _bed.Home.Host.DrawList.Select(r => r.Text).ToList();
        // Looks for the password inside longer texts as well, and skips draw entries that have no
        // text.
        Assert.DoesNotContain(texts, t => t is not null && t.Contains("Agent007", StringComparison.Ordinal));
        // The field still holds the plain text, so the mask is a matter of drawing and the real
        // password is what gets sent.
        Assert.Equal("Agent007", popup.InputField.Text);
    }

    /// <summary>
    /// Crosses both pages with the listed refusal statuses, so a status added to Refusals.All
    /// brings two more cases here.
    /// </summary>
    public static TheoryData<PageType, Zarne.Net.ResStatusCode> RefusedPasswords()
    {
        var data = new TheoryData<PageType, Zarne.Net.ResStatusCode>();
        foreach (var type in new[] { PageType.AccountTransferSetting, PageType.AccountRelationSetting })
            foreach (var status in Zarne.Tests.Net.Refusals.All) data.Add(type, status);
        return data;
    }

    [Theory]
    [MemberData(nameof(RefusedPasswords))]
    public void A_refused_password_is_not_shown_as_set_and_the_shared_error_popup_says_so(PageType type, Zarne.Net.ResStatusCode status)
    {
        // Sends error dialogs to the bed's recorder in place of the live popup layer, which is why
        // the message is read from Net.Dialogs below. It must be set before the refusal arrives.
        ErrorHandler.Presenter = _bed.Net.Dialogs;
        var view = Open(type);
        _bed.Decide(view, "Agent007");
        _bed.Answer(Assert.Single(_bed.Pending), (int)status);
        _bed.Settle();

        Assert.Equal(RefusalNotice.MessageOf(status), _bed.Net.Dialogs.Top.Message);
        // A refused password must leave the text of a page with no password set. A mask here would
        // tell the player that the change had worked.
        Assert.Equal(WordManager.GetWord("account_transfer_setting_pw_input"), view.TxtCurrentPassword.Value);
        Assert.False(Loading.IsShown);
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_valid_password_is_sent_and_once_answered_shows_as_a_mask_of_its_length(PageType type, string titleWord, string path, string message)
    {
        var view = Open(type);
        var header = CommonHeaderPresenter.Instance!;
        Assert.Equal((CommonHeaderPresenter.ElementFlag)62, header.CurrentElement);
        Assert.Equal(WordManager.GetWord(titleWord), header.Title.Title);
        Assert.Equal(AccountSettingTestBed.RelationId, view.TxtRelationId.Value);
        Assert.Equal(WordManager.GetWord("account_transfer_setting_pw_input"), view.TxtCurrentPassword.Value);

        _bed.Host.Click(view.BtnChangePassword);
        _bed.Settle();
        var texts = _bed.Home.Host.DrawList.Select(r => r.Text).ToList();
        Assert.Contains(message, texts);
        Assert.Contains(WordManager.GetWord("account_transfer_setting_popup_title"), texts);
        Assert.Contains(WordManager.GetWord("btn_decision"), texts);
        Assert.Contains(WordManager.GetWord("account_password_placeholder"), texts);
        // Closes the popup that was opened just to read its texts, so that Decide starts from the
        // bare page.
        _bed.Host.Click(((InputFieldPopup)_bed.Popups.Top()).BtnNegative);
        _bed.Settle();

        var popup = _bed.Decide(view, "Agent007");
        Assert.Equal(0, _bed.Popups.StackCount.Value);
        // The input popup is gone, but the loading overlay stays up while the request waits for
        // its answer.
        Assert.True(Loading.IsShown);
        var sent = Assert.Single(_bed.Pending);
        Assert.EndsWith(path, sent.Url);
        Assert.Equal("Agent007", AccountSettingTestBed.PasswordSent(sent));
        // Nothing changes on the page before the server has answered.
        Assert.Equal(WordManager.GetWord("account_transfer_setting_pw_input"), view.TxtCurrentPassword.Value);

        _bed.Answer(sent);
        // "Agent007" has eight characters, hence eight asterisks.
        Assert.Equal("********", view.TxtCurrentPassword.Value);
        Assert.DoesNotContain("Agent007", _bed.Home.Host.DrawList.Select(r => r.Text));
        Assert.False(popup.IsOpen);
    }

    /// <summary>
    /// The accepted length runs from 5 to 12: "abcd" (4) is too short, "abcde" (5) and
    /// "Ab3456789012" (12) pass, and "abcdefghijklm" (13) is too long. "a_b" breaks both the length
    /// and the character rule and gets the length error, which fixes the order of the checks. The
    /// full-width letter and the kana rows show that characters outside plain ASCII letters and
    /// digits are refused even when the length fits.
    /// </summary>
    public static TheoryData<string, string?> Texts => new()
    {
        { "abcd", string.Format(WordManager.GetWord("account_password_err1"), 5) },
        { "a_b", string.Format(WordManager.GetWord("account_password_err1"), 5) },
        { "", string.Format(WordManager.GetWord("account_password_err1"), 5) },
        { "abcde", null },
        { "Ab3456789012", null },
        { "abcdefghijklm", string.Format(WordManager.GetWord("account_password_err2"), 12) },
        { "abc de", WordManager.GetWord("account_password_err3") },
        { "abc_de", WordManager.GetWord("account_password_err3") },
        { "abcdeＡ", WordManager.GetWord("account_password_err3") },
        { "パスワード12", WordManager.GetWord("account_password_err3") },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_password_is_checked_on_the_device_length_first_and_a_refused_one_never_reaches_the_server(string text, string? error)
    {
        var view = Open(PageType.AccountTransferSetting);
        var input = _bed.Decide(view, text);

        // A null error marks a text that must be accepted: one request is waiting and it carries
        // the text unchanged.
        if (error is null)
        {
            Assert.Equal(text, AccountSettingTestBed.PasswordSent(Assert.Single(_bed.Pending)));
            return;
        }
        Assert.Empty(_bed.Pending);
        var popup = Assert.IsType<CommonPopup>(_bed.Popups.Top());
        // The error must be the page's own popup, and it lies on top of the input popup, which is
        // still needed afterwards.
        Assert.Same(_bed.Transfer.InvalidPasswordPopup, popup);
        Assert.Contains(error, _bed.Home.Host.DrawList.Select(r => r.Text));
        Assert.Contains(WordManager.GetWord("title_error"), _bed.Home.Host.DrawList.Select(r => r.Text));

        // Confirming the error brings the input back, where a valid text is then accepted.
        _bed.Host.Click(popup.BtnPositive);
        _bed.Settle();
        // The same popup object comes back, not a new one, so the test can go on typing through
        // the reference it holds.
        Assert.Same(input, _bed.Popups.Top());
        input.InputField.Text = "Valid123";
        _bed.Host.Click(input.BtnPositive);
        _bed.Settle();
        Assert.Equal("Valid123", AccountSettingTestBed.PasswordSent(Assert.Single(_bed.Pending)));
    }

    [Fact]
    public void Cancel_leaves_the_page_as_it_was_and_the_set_mark_survives_leaving_and_coming_back()
    {
        var view = Open(PageType.AccountTransferSetting);
        _bed.Host.Click(view.BtnChangePassword);
        _bed.Settle();
        var popup = Assert.IsType<InputFieldPopup>(_bed.Popups.Top());
        Assert.Equal(AccountSettingPageBase<AccountTransferSettingView, AccountTransferSettingModel>.MAX_PASSWORD_LENGTH, popup.InputField.CharacterLimit);
        popup.InputField.Text = "Typed12345";
        _bed.Host.Click(popup.BtnNegative);
        _bed.Settle();
        Assert.Equal(0, _bed.Popups.StackCount.Value);
        // Searches the whole list of transfers, and "password" is part of both pages' paths, so a
        // request sent to either of them would be found.
        Assert.DoesNotContain(_bed.Net.Server.Transfers, t => t.Url.Contains("password"));
        Assert.Equal(WordManager.GetWord("account_transfer_setting_pw_input"), view.TxtCurrentPassword.Value);

        _bed.Decide(view, "Secret1");
        _bed.Answer(_bed.Pending.Single());
        _bed.Home.Go(PageType.Top);
        Assert.False(view.GameObject.ActiveSelf);
        // Leaving hides the view and coming back shows the same object. The mask checked next,
        // seven asterisks for "Secret1", has therefore outlived the visit to the top page.
        Assert.Same(view, Open(PageType.AccountTransferSetting));
        Assert.Equal("*******", view.TxtCurrentPassword.Value);

        // The other page keeps its own password: none was set there.
        var relation = Open(PageType.AccountRelationSetting);
        Assert.Equal(WordManager.GetWord("account_transfer_setting_pw_input"), relation.TxtCurrentPassword.Value);
    }

    [Fact]
    public void An_answer_arriving_after_the_page_closed_still_counts()
    {
        var view = Open(PageType.AccountRelationSetting);
        _bed.Decide(view, "Later123");
        var sent = _bed.Pending.Single();
        // Leaves the page while the request is still unanswered. The 60 frames give the page time
        // to close before the answer comes, which is the order this test is about.
        _bed.Home.Router.ChangePage(PageRequest.Of(PageType.Top), registerToBackStack: false, byAccordionMenu: false);
        _bed.Host.RunFrames(60);
        _bed.Answer(sent);
        _bed.Home.RunUntilIdle("the top page");
        // Read from the model, since the page is no longer showing. The model holds the password
        // itself, where the view shows a mask.
        Assert.Equal("Later123", _bed.Relation.Model!.CurrentPassword.Value);
    }
}
