/*
 * Opens and closes popups through LivePopups and reads the outcome from its stack, the drawn texts
 * and the static guard. Popups open and close over several frames, so a test opens one, waits for
 * it on the bed, clicks its button and then checks callbacks and stack. The later tests cover the
 * shared message and question popups, which are reused between calls, and the error entry, which
 * depends on the static ErrorHandler.Presenter.
 */
using Zarne.Engine.Core;
using Zarne.Wiring;

namespace Zarne.Tests.UI;

/// <summary>The game's popup layer on the headless host: the one stack, the shared popups and the installed error dialogs.</summary>
public sealed class LivePopupsTests : IDisposable
{
    private readonly UiTestBed _bed = new();
    private readonly IPopups _popups = new LivePopups();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Returns only once the popup is fully open, so tests can stack several without overlapping
    /// their movements.
    /// </summary>
    private CommonPopup Message(string text)
    {
        var popup = _popups.CreatePopup<CommonPopup>(CommonPopup.TemplatePath);
        popup.SetData("T", text, "OK", null);
        _popups.Open(popup);
        _bed.WaitOpen(popup);
        return popup;
    }

    [Fact]
    public void Closing_the_latest_shows_the_one_below_and_closing_all_lifts_the_guard()
    {
        var below = Message("下");
        var top = Message("上");
        Assert.Same(_bed.Canvas.PopupParent, below.Transform.Parent);
        // Opening the second popup hides the first but keeps it on the stack, ready to be shown
        // again.
        Assert.False(below.GameObject.ActiveSelf);
        Assert.Equal([top, below], _popups.Stack);
        Assert.Equal(2, _popups.StackCount.Value);

        bool closed = false;
        _popups.CloseLatest(() => closed = true);
        _bed.WaitOpen(below);
        // The popup below reopening and the end of the top's closing are separate events, so each
        // is waited for.
        _bed.Host.RunUntil(() => closed, 60, "the top's closing ended");
        Assert.False(top.GameObject.ActiveSelf);
        // the live layer is the process's one stack, which the guard and the back key read
        Assert.Equal([below], PopupManager.PopupStack);
        Assert.Equal(1, _popups.StackCount.Value);

        Message("もう一つ");
        _popups.CloseAll();
        // The guard outlasts the stack by a short while, so its hiding is waited for and not
        // checked at once.
        _bed.Host.RunUntil(() => !TouchGuardUnderPopup.IsShown, 60, "the guard under popups hidden");
        Assert.Empty(_popups.Stack);
        Assert.Equal(0, _popups.StackCount.Value);
        Assert.DoesNotContain("下", _bed.DrawnTexts());
    }

    [Fact]
    public void A_message_and_a_question_use_the_shared_popups_and_their_buttons_close_them()
    {
        bool read = false;
        _popups.OpenSimplePopup("お知らせ", () => read = true);
        var message = _popups.Stack.OfType<CommonPopup>().First();
        _bed.WaitOpen(message);
        _bed.Host.Click(message.BtnPositive.GameObject);
        Assert.True(read);
        // The test makes no close call: the message's own button takes it off the stack.
        Assert.Empty(_popups.Stack);

        var answers = new List<string>();
        // Unlike the message, the question stays open until a callback closes it, so this one
        // calls CloseLatest. The null is the action of the negative button.
        _popups.OpenPopup("進めますか？", "はい", "いいえ", () => { answers.Add("yes"); _popups.CloseLatest(); }, null);
        var question = _popups.Stack.OfType<CommonPopup>().First();
        _bed.WaitOpen(question);
        // Message and question are two separate shared popups, which lets one stand above the
        // other.
        Assert.NotSame(message, question);
        _bed.Host.Click(question.BtnPositive.GameObject);
        Assert.Equal(["yes"], answers);
        Assert.Empty(_popups.Stack);
    }

    // Each button of the shared question reads the label handed for it and gives its own answer.
    [Theory]
    [InlineData(true, "はい", "yes")]
    [InlineData(false, "いいえ", "no")]
    public void A_questions_button_reads_its_own_label_and_gives_its_own_answer(bool positive, string label, string answer)
    {
        var answers = new List<string>();
        _popups.OpenPopup("進めますか？", "はい", "いいえ", () => answers.Add("yes"), () => answers.Add("no"));
        _bed.WaitOpen(Top);
        var question = Top;
        // Both labels are compared in either case, so swapped labels fail whichever button is
        // clicked.
        Assert.Equal(("はい", "いいえ"), (question.txtPositive!.Value, question.txtNegative!.Value));

        var button = positive ? question.BtnPositive : question.BtnNegative;
        // Finds the label among the texts inside the button itself, which ties the wording to the
        // object clicked next and not just to the popup's field.
        Assert.Contains(label, button.GameObject.GetComponentsInChildren<Zarne.Engine.UI.Text>().Select(t => t.Value));
        _bed.Host.Click(button.GameObject);
        Assert.Equal([answer], answers);
    }

    // The stack lists the top popup first.
    private CommonPopup Top => _popups.Stack.OfType<CommonPopup>().First();

    private static (string Title, string Message, string Button) Texts(CommonPopup popup) =>
        (popup.txtTitle!.Value, popup.txtMessage!.Value, popup.txtPositive!.Value);

    [Fact]
    public void A_second_message_after_a_close_shows_in_the_same_popup_with_its_own_button()
    {
        _popups.OpenSimplePopup("最初のお知らせ");
        _bed.WaitOpen(Top);
        var first = Top;
        // With only a message given, the title and the button fall back to words from the word
        // table.
        Assert.Equal((WordManager.GetWord("btn_confirm"), "最初のお知らせ", WordManager.GetWord("btn_ok")), Texts(first));
        _bed.Host.Click(first.BtnPositive.GameObject);
        // The shared popup is reused below, so the first message has to be off the stack before
        // the second one opens.
        _bed.Host.RunUntil(() => _popups.StackCount.Value == 0, 120, "the first message closed");

        _popups.OpenSimplePopup("二度目のお知らせ", "閉じる");
        _bed.WaitOpen(Top);
        // The same object comes back with the new message and label; nothing of the first message
        // may remain.
        Assert.Same(first, Top);
        Assert.Equal((WordManager.GetWord("btn_confirm"), "二度目のお知らせ", "閉じる"), Texts(first));
    }

    [Fact]
    public void A_message_opens_above_an_open_question_and_closing_it_goes_back_to_the_question()
    {
        var answers = new List<string>();
        _popups.OpenPopup("進めますか？", "はい", "いいえ", () => answers.Add("yes"), () => answers.Add("no"));
        _bed.WaitOpen(Top);
        // Kept now, because Top will mean the message once that is open.
        var question = Top;
        bool closed = false;
        _popups.OpenSimplePopup("先にこちらを", () => closed = true);
        _bed.WaitOpen(Top);
        var message = Top;
        Assert.NotSame(question, message);

        _bed.Host.Click(message.BtnPositive.GameObject);
        Assert.True(closed);
        // Closing the message reopens the question by itself, and its text and its answers must
        // have survived being covered.
        _bed.WaitOpen(question);
        Assert.Equal("進めますか？", question.txtMessage!.Value);
        _bed.Host.Click(question.BtnNegative.GameObject);
        Assert.Equal(["no"], answers);
        // The question's callbacks close it themselves: still open until one does.
        Assert.Equal(1, _popups.StackCount.Value);
    }

    [Fact]
    public void The_out_of_term_notice_reads_its_own_sentence_and_runs_its_close_action()
    {
        bool closed = false;
        _popups.OpenOutOfTermPopup(() => closed = true);
        _bed.WaitOpen(Top);
        // The sentence is a fixed text here, while the title and button come from the word table.
        Assert.Equal((WordManager.GetWord("btn_confirm"), "期間外です。", WordManager.GetWord("btn_ok")), Texts(Top));
        _bed.Host.Click(Top.BtnPositive.GameObject);
        Assert.True(closed);
        Assert.Equal(0, _popups.StackCount.Value);
    }

    [Fact]
    public void A_shared_popup_is_one_object_until_its_scene_destroys_it()
    {
        var offer = _popups.Shared.FillDeficit;
        Assert.Same(offer, _popups.Shared.FillDeficit);
        Assert.Same(_bed.Canvas.PopupParent, offer.Transform.Parent);

        GameObject.Destroy(offer.GameObject);
        // The frame lets the destruction take effect; the next read then finds the old popup gone
        // and makes a new one.
        _bed.Host.RunFrame();
        var remade = _popups.Shared.FillDeficit;
        Assert.NotSame(offer, remade);
        Assert.False(remade.IsDestroyed);
    }

    [Fact]
    public void The_error_entry_follows_the_presenter_a_host_swaps_in_and_its_title_button_goes_to_the_title()
    {
        var dialogs = new FakeErrorDialogs();
        // Swapped in after the popups object was built, so the error entry must look the presenter
        // up when called and not keep an earlier one.
        ErrorHandler.Presenter = dialogs;

        _popups.Errors.WaitInputToTitle(ErrorCode.UnknownError);
        Assert.Equal(ErrorHandler.GetErrorCodeMessage(ErrorCode.UnknownError), dialogs.Top.Message);
        dialogs.Press(0);
        // Pressing the dialog's first button goes to the title once and also takes the dialog off
        // the fake's stack.
        Assert.Equal(1, _bed.ToTitle);
        Assert.Empty(dialogs.Stack);

        ErrorHandler.Presenter = null;
        // With no presenter an error call throws, so an error cannot vanish unseen.
        Assert.Throws<InvalidOperationException>(() => _popups.Errors.WaitInputToTitle(ErrorCode.UnknownError));
    }
}
