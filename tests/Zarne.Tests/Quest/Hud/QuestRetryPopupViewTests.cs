using Zarne.Quest.Hud;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Quest.Hud;

/// <summary>The quest's continue offer on the popup stack: answered while opening or once open, it goes.</summary>
public sealed class QuestRetryPopupViewTests : IDisposable
{
    private readonly ViewsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(2)] // a tap that answers the offer before its opening has ended
    [InlineData(40)]
    public void Closing_the_offer_takes_it_off_the_stack_whether_or_not_its_opening_has_ended(int framesOpen)
    {
        var view = new QuestRetryPopupView();
        view.Set(QuestRetryType.Failed, (int)Zarne.Player.Models.ResourceType.Crystal, 300, 50, 0);
        view.Open();
        _bed.Frames(framesOpen);

        view.Close();
        _bed.Wait(0.5f);

        Assert.DoesNotContain(view.Popup, PopupManager.PopupStack);
        Assert.False(view.Popup.GameObject.ActiveSelf);
        Assert.False(view.IsOpen);
    }

    [Fact]
    public void Closing_when_another_popup_lies_over_the_offer_leaves_both_alone()
    {
        var view = new QuestRetryPopupView();
        view.Set(QuestRetryType.Failed, (int)Zarne.Player.Models.ResourceType.Crystal, 300, 50, 0);
        view.Open();
        var other = Zarne.UI.Popups.Small.QuestRetryPopup.Create();
        PopupManager.Open(other);
        _bed.Wait(0.5f);

        view.Close();
        _bed.Wait(0.5f);

        Assert.Same(other, PopupManager.GetCurrentPopup());
        Assert.Contains(view.Popup, PopupManager.PopupStack);
    }
}
