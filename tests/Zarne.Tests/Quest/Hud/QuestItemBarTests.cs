using Zarne.Engine.Hosting;
using Zarne.Quest.Hud;

namespace Zarne.Tests.Quest.Hud;

/// <summary>The real item menu on the headless host: its open and close waits lock both buttons.</summary>
public sealed class QuestItemBarTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly QuestItemBar bar;

    public QuestItemBarTests()
    {
        bar = QuestItemBar.Create(ViewFactory.RootCanvas(host.Context, "Canvas", 0).Transform);
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Opening_locks_both_buttons_for_half_a_second_then_offers_only_the_close()
    {
        int opened = 0;
        bar.Open(() => opened++);
        Assert.True(bar.IsOpen);
        Assert.Equal("Open", bar.LastTrigger);
        Assert.False(bar.OpenButton.Interactable);
        Assert.False(bar.CloseButton.Interactable);

        host.RunFrames(24); // 0.4 s
        Assert.False(bar.CloseButton.Interactable);
        host.RunUntil(() => bar.CloseButton.Interactable, 12, "the close button by 0.6 s");
        Assert.Equal(1, opened);
        Assert.False(bar.OpenButton.Interactable);
    }

    [Fact]
    public void A_second_opening_restarts_the_wait()
    {
        bar.Open();
        host.RunFrames(24);
        bar.Open();
        host.RunFrames(24);
        Assert.False(bar.CloseButton.Interactable);
        host.RunUntil(() => bar.CloseButton.Interactable, 12, "the close button half a second after the last opening");
    }

    [Fact]
    public void Closing_keeps_the_menu_open_until_its_wait_ends_then_offers_only_the_open()
    {
        bar.Open();
        host.RunFrames(40);
        int closed = 0;
        bar.Close(() => closed++);
        Assert.Equal("Close", bar.LastTrigger);
        Assert.True(bar.IsOpen);
        Assert.False(bar.CloseButton.Interactable);

        host.RunUntil(() => !bar.IsOpen, 40, "the end of the closing");
        Assert.Equal(1, closed);
        Assert.True(bar.OpenButton.Interactable);
        Assert.False(bar.CloseButton.Interactable);
        Assert.False(bar.Menu.ActiveSelf);
    }
}
