/*
 * Drives the terms-of-service text and the agree-or-disagree question with simulated clicks, taps
 * and keys on a UI test bed. The text must start at its top each time it opens and close in three
 * ways, while the question must stay until it is answered. The popups report presses through
 * observables; the tests subscribe to these and log each report in a shared list, whose content
 * and order are then compared.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Input;
using Zarne.Tests.UI;
using Zarne.Title.Tutorial;

namespace Zarne.Tests.Title.Tutorial;

public sealed class TermsOfServicePopupTests : IDisposable
{
    private readonly UiTestBed _bed = new();
    private readonly List<string> _calls = new();

    /// <summary>
    /// The back key is enabled before each test; were it off, the check that Escape cannot dismiss
    /// the question would prove nothing.
    /// </summary>
    public TermsOfServicePopupTests() => DeviceBackButtonManager.Instance.SetEnable(true);

    public void Dispose() => _bed.Dispose();

    private TermsOfServicePopup OpenText()
    {
        var popup = TermsOfServicePopup.Create(_bed.Canvas.PopupParent);
        // The subscriber does the closing, so both the logged "close" and the emptied stack depend
        // on the popup raising OnClickClose.
        popup.OnClickClose.Subscribe(_ =>
        {
            _calls.Add("close");
            _bed.Popups.CloseLatest();
        });
        _bed.Popups.Open(popup);
        _bed.WaitOpen(popup);
        _bed.Wait(0.2f);
        return popup;
    }

    /// <summary>
    /// A point close to the screen's corner, which must lie outside the popup's window for these
    /// tests to mean anything.
    /// </summary>
    private void TapDimmedArea() => _bed.Host.ClickAt(new Vector2(8, 8));

    [Fact]
    public void Every_opening_of_the_terms_starts_at_the_top_of_the_text()
    {
        var popup = OpenText();
        Assert.Contains(WordManager.GetWord("terms_of_service_text"), _bed.DrawnTexts());
        // A vertical position of 1 is the top of the text and 0 the bottom; the last argument is
        // the number of decimals compared.
        Assert.Equal(1f, popup.Scroll.NormalizedPosition.Y, 3);
        // If the text fitted its window there would be nothing to scroll, and the check after
        // reopening would be empty.
        Assert.True(popup.Scroll.Content!.Rect.Height > popup.Scroll.ViewRect.Rect.Height, "the sample terms are longer than their window");

        popup.Scroll.NormalizedPosition = new Vector2(0, 0);
        _bed.Host.RunFrame();
        Assert.Equal(0f, popup.Scroll.NormalizedPosition.Y, 3);
        _bed.Host.Click(popup.BtnClose);
        _bed.Wait(0.5f);
        Assert.Equal(0, _bed.Popups.StackCount.Value);

        // Reopens the same instance, which was left scrolled to the bottom, so the position must
        // be reset on opening and not just on creation.
        _bed.Popups.Open(popup);
        _bed.WaitOpen(popup);
        _bed.Wait(0.1f);
        Assert.Equal(1f, popup.Scroll.NormalizedPosition.Y, 3);
    }

    public static TheoryData<string> CloseRequests => new() { "button", "dimmed area", "back key" };

    [Theory]
    [MemberData(nameof(CloseRequests))]
    public void The_terms_close_by_their_button_a_tap_beside_them_or_the_back_key(string how)
    {
        var popup = OpenText();
        switch (how)
        {
            case "button": _bed.Host.Click(popup.BtnClose); break;
            case "dimmed area": TapDimmedArea(); break;
            default: _bed.Host.Key(Key.Escape); break;
        }
        _bed.Wait(0.5f);
        // Exactly one entry: a single gesture must not report the close twice.
        Assert.Equal(["close"], _calls);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
    }

    [Fact]
    public void The_choice_reports_each_answer_and_cannot_be_dismissed_without_one()
    {
        var choice = TermsOfServiceChoicePopup.Create(_bed.Canvas.PopupParent);
        choice.OnClickRead.Subscribe(_ => _calls.Add("read"));
        choice.OnClickAgree.Subscribe(_ => _calls.Add("agree"));
        choice.OnClickDisagree.Subscribe(_ => _calls.Add("disagree"));
        _bed.Popups.Open(choice);
        _bed.WaitOpen(choice);
        Assert.Contains(WordManager.GetWord("terms_of_service_agree"), _bed.DrawnTexts());

        TapDimmedArea();
        _bed.Wait(0.6f);
        _bed.Host.Key(Key.Escape);
        _bed.Wait(0.6f);
        Assert.Same(choice, _bed.Popups.Top());
        Assert.True(choice.IsOpen);
        Assert.Empty(_calls);

        // The subscribers only log, so the question stays open and one instance can take all three
        // answers in turn.
        foreach (var button in new[] { choice.BtnRead, choice.BtnDisagree, choice.BtnAgree })
        {
            _bed.Host.Click(button);
            _bed.Wait(1.1f);
        }
        Assert.Equal(["read", "disagree", "agree"], _calls);
    }
}
