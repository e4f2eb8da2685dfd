/*
 * Drives the read-only overlay form of the unit detail over a bed that stands on the top page.
 * Each test opens the overlay directly with a unit, a first tab and an optional closing callback,
 * runs frames so that the view can follow, then reads the view or clicks it through the bed's
 * host. The overlay is not handed to the bed as a page, so the class disposes it separately.
 */
using Zarne.Home;
using Zarne.Home.Units;

namespace Zarne.Tests.Home.Units;

public sealed class UnitDetailOverlayPageTests : IDisposable
{
    private readonly UnitPagesBed _bed;
    private readonly UnitDetailOverlayPage _overlay = new(Zarne.TestSupport.TestScene.Home());

    public UnitDetailOverlayPageTests()
    {
        _bed = new UnitPagesBed();
        _bed.Bed.Go(PageType.Top);
    }

    public void Dispose()
    {
        _overlay.Dispose();
        _bed.Dispose();
    }

    [Fact]
    public void It_shows_the_unit_read_only_with_its_own_title_and_no_stepping()
    {
        _overlay.Open(2, DetailType.Equip, null);
        _bed.Bed.Host.RunFrames(5);
        var view = _overlay.View!;
        Assert.Equal(Zarne.WordManager.GetWord("page_title_unit_detail"), _overlay.Header!.Title.Title);
        Assert.Equal("Lv 30 / 50", view.LevelText);
        Assert.True(view.EquipContent.GameObject.ActiveInHierarchy);
        Assert.All(new[] { view.LevelupButton, view.BoardButton, view.LockBoardButton, view.ChangeEquipButton, view.WeaponDetailButton },
            b => Assert.False(b.Interactable));
        // The step buttons belong to the page's frame: the overlay has none.
        Assert.Null(view.Transform.Find("NextButton"));
        Assert.Null(view.Transform.Find("PreviewButton"));
        Assert.DoesNotContain(_bed.Bed.Host.Recorder.Records, d => d.Text is "▶" or "◀");
        Assert.False(view.EquipContent.WeaponIcon!.Button.Enabled);
        // Opening a unit here leaves a seen mark under a key that ends in the unit's id, as the
        // detail page does.
        Assert.Equal(1, _bed.Fixture.Preferences.GetInt("Zarne_UnitDetail_2"));

        // Tapping a tab still switches the content; nothing leads to another page.
        _bed.Bed.Host.Click(view.TabButton(DetailType.Status).GameObject);
        _bed.Bed.Host.RunFrames(5);
        Assert.Equal(DetailType.Status, _overlay.Model!.CurrentDetailType);
        // The button is not interactable, so even 30 frames after the click the bed must still be
        // on the top page.
        _bed.Bed.Host.Click(view.LevelupButton.GameObject);
        _bed.Bed.Host.RunFrames(30);
        Assert.Equal(PageType.Top, _bed.Bed.Current);
    }

    [Fact]
    public void Back_tears_it_down_and_calls_the_opener_once()
    {
        int closed = 0;
        _overlay.Open(2, DetailType.Status, () => closed++);
        _bed.Bed.Host.RunFrames(5);
        // View and header are held from before the close, because they are asked afterwards
        // whether they were destroyed and whether the second opening made a different view.
        var view = _overlay.View!;
        var header = _overlay.Header!;
        _bed.Bed.Host.Click(header.btnBack.GameObject);
        _bed.Bed.Host.RunFrames(5);
        Assert.Equal(1, closed);
        Assert.True(view.IsDestroyed);
        Assert.True(header.IsDestroyed);
        Assert.False(_overlay.IsOpen);

        // A second opening builds a fresh view.
        _overlay.Open(5, DetailType.Profile, null);
        _bed.Bed.Host.RunFrames(5);
        Assert.NotSame(view, _overlay.View);
        Assert.Equal("Lv 20 / 50", _overlay.View!.LevelText);
    }
}
