using System.Numerics;

namespace Zarne.Tests.Title;

/// <summary>Where the title menu waits and where it opens, on each shape of screen the title is laid out for.</summary>
public sealed class TitleMenuPlaceTests
{
    [Theory]
    [InlineData(1334, 750)]
    [InlineData(1024, 768)]
    [InlineData(2340, 1080)]
    public void The_closed_menu_waits_wholly_past_the_screen_s_right_edge_and_slides_in_whole(int width, int height)
    {
        using var bed = new TitleTestBed();
        // the UI area is fitted to the screen as the scene wakes
        bed.Host.ScreenSize = new Vector2(width, height);
        bed.StartAtTitle();
        void Settle() => bed.Host.RunFrames(40);
        Settle();
        var panel = bed.View.menuPanel;
        Assert.True(panel.WorldRect.XMin >= width, $"closed menu from x = {panel.WorldRect.XMin} on a screen {width} wide");

        bed.Host.Click(bed.View.BtnMenu);
        Settle();
        var open = panel.WorldRect;
        Assert.True(open.XMin >= 0 && open.XMax <= width, $"open menu from x = {open.XMin} to {open.XMax} on a screen {width} wide");

        bed.Host.Click(bed.View.BtnMenu);
        Settle();
        Assert.True(panel.WorldRect.XMin >= width, $"closed again from x = {panel.WorldRect.XMin} on a screen {width} wide");
    }
}
