/*
 * Drives a real item bar on a headless host and checks which of its two buttons can be pressed
 * while an opening or closing wait runs. Each test calls Open or Close, steps frames, then reads
 * the button states, the last trigger and the callback counts. Sixty frames make one second here.
 */
using Zarne.Engine.Hosting;
using Zarne.Quest.Hud;

namespace Zarne.Tests.Quest.Hud;

/// <summary>The real item menu on the headless host: its open and close waits lock both buttons.</summary>
public sealed class QuestItemBarTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly QuestItemBar _bar;

    public QuestItemBarTests()
    {
        _bar = QuestItemBar.Create(ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform);
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Opening_locks_both_buttons_for_half_a_second_then_offers_only_the_close()
    {
        int opened = 0;
        _bar.Open(() => opened++);
        Assert.True(_bar.IsOpen);
        Assert.Equal("Open", _bar.LastTrigger);
        Assert.False(_bar.OpenButton.Interactable);
        Assert.False(_bar.CloseButton.Interactable);

        _host.RunFrames(24); // 0.4 s
        Assert.False(_bar.CloseButton.Interactable);
        // 24 frames have already run, so 12 more end at 0.6 s; with the check above, this brackets
        // the half second.
        _host.RunUntil(() => _bar.CloseButton.Interactable, 12, "the close button by 0.6 s");
        Assert.Equal(1, opened);
        Assert.False(_bar.OpenButton.Interactable);
    }

    [Fact]
    public void A_second_opening_restarts_the_wait()
    {
        _bar.Open();
        _host.RunFrames(24);
        _bar.Open();
        _host.RunFrames(24);
        // 48 frames have passed since the first opening but only 24 since the second. A wait that
        // had not restarted would have freed the button at frame 30.
        Assert.False(_bar.CloseButton.Interactable);
        _host.RunUntil(() => _bar.CloseButton.Interactable, 12, "the close button half a second after the last opening");
    }

    [Fact]
    public void Closing_keeps_the_menu_open_until_its_wait_ends_then_offers_only_the_open()
    {
        _bar.Open();
        // 40 frames outlast the 30-frame opening wait, so the closing starts from a settled menu.
        _host.RunFrames(40);
        int closed = 0;
        _bar.Close(() => closed++);
        Assert.Equal("Close", _bar.LastTrigger);
        Assert.True(_bar.IsOpen);
        Assert.False(_bar.CloseButton.Interactable);

        _host.RunUntil(() => !_bar.IsOpen, 40, "the end of the closing");
        Assert.Equal(1, closed);
        Assert.True(_bar.OpenButton.Interactable);
        Assert.False(_bar.CloseButton.Interactable);
        Assert.False(_bar.Menu.ActiveSelf);
    }
}
