using Zarne.Home.Item;

namespace Zarne.Tests.UI.Views;

public sealed class QuestDropListViewTests : IDisposable
{
    private readonly ViewsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private void Tap(ButtonEx button)
    {
        // a button takes no second tap within its guard time
        _bed.Frames(40);
        _bed.Host.Click(button);
        _bed.Frame();
    }

    [Theory]
    [InlineData(0, 999, "0", "999")]
    [InlineData(1500, 1234567, "1,500", "1,234,567")]
    public void The_gold_texts_carry_thousands_separators(int get, int possess, string getText, string possessText)
    {
        var view = QuestDropListView.Create(_bed.Canvas.DefaultCanvas.Transform);
        view.SetGold(get, possess);
        Assert.Equal((getText, possessText), (view.GetGoldText, view.PossessGoldText));
    }

    [Fact]
    public void Each_button_reports_its_own_tap_and_a_hidden_panel_takes_none()
    {
        var view = QuestDropListView.Create(_bed.Canvas.DefaultCanvas.Transform);
        var taps = new List<string>();
        using var restart = view.OnRestart.Subscribe(_ => taps.Add("restart"));
        using var next = view.OnNext.Subscribe(_ => taps.Add("next"));

        Tap(view.NextButton);
        Tap(view.RestartButton);
        Assert.Equal(["next", "restart"], taps);

        view.SetActive(false);
        Tap(view.NextButton);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.Equal(2, taps.Count);
    }
}
