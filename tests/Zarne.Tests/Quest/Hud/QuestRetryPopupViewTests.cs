using Zarne.Quest.Hud;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Quest.Hud;

/// <summary>The quest's continue offer on its popup layer: answered while opening or once open, it goes; under another popup, it stays.</summary>
public sealed class QuestRetryPopupViewTests : IDisposable
{
    private readonly ViewsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private static QuestRetryPopupView Offer(IPopups popups)
    {
        var view = new QuestRetryPopupView(popups);
        view.Set(QuestRetryType.Failed, (int)Zarne.Player.Models.ResourceType.Crystal, 300, 50, 0);
        return view;
    }

    [Theory]
    [InlineData(2)] // a tap that answers the offer before its opening has ended
    [InlineData(40)]
    public void Closing_the_offer_takes_it_off_the_stack_whether_or_not_its_opening_has_ended(int framesOpen)
    {
        var view = Offer(_bed.Popups);
        view.Open();
        _bed.Frames(framesOpen);

        view.Close();
        _bed.Wait(0.5f);

        Assert.DoesNotContain(view.Popup, _bed.Popups.Stack);
        Assert.False(view.Popup.GameObject.ActiveSelf);
        Assert.False(view.IsOpen);
    }

    [Fact]
    public void Closing_when_another_popup_lies_over_the_offer_leaves_both_alone()
    {
        var view = Offer(_bed.Popups);
        view.Open();
        var other = Zarne.UI.Popups.Small.QuestRetryPopup.Create(_bed.Popups);
        _bed.Popups.Open(other);
        _bed.Wait(0.5f);

        view.Close();
        _bed.Wait(0.5f);

        Assert.Same(other, _bed.Popups.Top());
        Assert.Contains(view.Popup, _bed.Popups.Stack);
    }

    public enum Over { Nothing, AnotherPopup, NotOpened }

    // The offer closes only itself, on the layer it was made with: never a popup over it, never one it did not open.
    [Theory]
    [InlineData(Over.Nothing, new[] { "open:QuestRetryPopup", "close" }, 0)]
    [InlineData(Over.AnotherPopup, new[] { "open:QuestRetryPopup", "open:QuestRetryPopup" }, 2)]
    [InlineData(Over.NotOpened, new[] { "open:QuestRetryPopup" }, 1)]
    public void The_offer_closes_on_its_own_layer_only_when_it_is_on_top(Over over, string[] calls, int left)
    {
        var popups = new RecordingPopups(popupParent: _bed.Canvas.PopupParent);
        var view = Offer(popups);
        var other = Zarne.UI.Popups.Small.QuestRetryPopup.Create(_bed.Popups);
        if (over == Over.NotOpened) popups.Open(other);
        else view.Open();
        if (over == Over.AnotherPopup) popups.Open(other);

        view.Close();

        Assert.Equal(calls, popups.Calls);
        Assert.Equal(left, popups.StackCount.Value);
        Assert.Empty(_bed.Popups.Stack);
    }
}
