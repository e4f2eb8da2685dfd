/*
 * Drives the shared popups through their openers and real button clicks, reading the popup stack
 * to find the one on top. Opening and closing take frames, so each test waits for a popup to be
 * open, or for the stack to be empty, before it goes on.
 */
namespace Zarne.Tests.UI;

/// <summary>The shared one-button and yes/no popups: one instance each, refilled on every use.</summary>
public sealed class SharedPopupsTests : IDisposable
{
    private readonly UiTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // The stack lists the top popup first.
    private static CommonPopup Top => PopupManager.PopupStack.OfType<CommonPopup>().First();

    [Fact]
    public void A_second_message_after_a_close_shows_in_the_same_popup_with_its_own_button()
    {
        UICreator.OpenSimplePopup("最初のお知らせ");
        _bed.WaitOpen(Top);
        var first = Top;
        Assert.Equal((WordManager.GetWord("btn_confirm"), "最初のお知らせ", WordManager.GetWord("btn_ok")), Texts(first));
        _bed.Host.Click(first.BtnPositive.GameObject);
        // The popup has to leave the stack before the next message, or the second call would meet
        // one that is still closing.
        _bed.Host.RunUntil(() => PopupManager.StackCount.Value == 0, 120, "the first message closed");

        UICreator.OpenSimplePopup("二度目のお知らせ", "閉じる");
        _bed.WaitOpen(Top);
        // The same object must come back with the new texts, which shows that nothing of the first
        // message is left in it.
        Assert.Same(first, Top);
        Assert.Equal((WordManager.GetWord("btn_confirm"), "二度目のお知らせ", "閉じる"), Texts(first));
    }

    [Fact]
    public void A_message_opens_above_an_open_question_and_closing_it_goes_back_to_the_question()
    {
        var answers = new List<string>();
        UICreator.OpenPopup("進めますか？", "はい", "いいえ", () => answers.Add("yes"), () => answers.Add("no"));
        _bed.WaitOpen(Top);
        var question = Top;
        bool closed = false;
        UICreator.OpenSimplePopup("先にこちらを", () => closed = true);
        _bed.WaitOpen(Top);
        var message = Top;
        // The message and the question are separate instances, so opening one can't overwrite the
        // text or the callbacks of the other.
        Assert.NotSame(question, message);

        _bed.Host.Click(message.BtnPositive.GameObject);
        Assert.True(closed);
        _bed.WaitOpen(question);
        Assert.Equal("進めますか？", question.txtMessage!.Value);
        _bed.Host.Click(question.BtnNegative.GameObject);
        // One entry shows that the click on the message beforehand didn't reach the question.
        Assert.Equal(["no"], answers);
        // The question's callbacks close it themselves: still open until one does.
        Assert.Equal(1, PopupManager.StackCount.Value);
    }

    [Fact]
    public void The_out_of_term_notice_reads_its_own_sentence_and_runs_its_close_action()
    {
        bool closed = false;
        UICreator.OpenOutOfTermPopup(() => closed = true);
        _bed.WaitOpen(Top);
        Assert.Equal("期間外です。", Top.txtMessage!.Value);
        _bed.Host.Click(Top.BtnPositive.GameObject);
        Assert.True(closed);
    }

    private static (string Title, string Message, string Button) Texts(CommonPopup popup) =>
        (popup.txtTitle!.Value, popup.txtMessage!.Value, popup.txtPositive!.Value);
}
