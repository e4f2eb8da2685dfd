/*
 * Checks the tilt and the tap state of the branch buttons on a headless host, with a new canvas
 * and view built in each test. Arrow types go one after another through SetArrowRotation and both
 * buttons' Z angle is read; SetButtonInteractable is checked for the named way, its opposite and a
 * value that names neither. xUnit makes a new instance for each case, so each has its own host,
 * which Dispose ends.
 */
using Zarne.Engine.Hosting;
using Zarne.Quest.Hud;
using Zarne.Quest.Model;

namespace Zarne.Tests.Quest.Hud;

/// <summary>The real branch buttons: a jump down tilts them, stairs straighten them, a jump up keeps what was.</summary>
public sealed class BranchButtonsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(new[] { 1 }, 35f)]
    [InlineData(new[] { 1, 2 }, 35f)]
    [InlineData(new[] { 1, 0 }, 0f)]
    [InlineData(new[] { 0, 2 }, 0f)]
    public void The_way_buttons_tilt_for_a_jump_down(int[] branchTypes, float degrees)
    {
        var view = BranchButtons.Create(ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform);
        // The types act in order on one view, so the end angle shows what each leaves behind: 1
        // then 2 stays at 35 degrees, 1 then 0 goes back to 0, and 2 after 0 stays at 0.
        foreach (var type in branchTypes) view.SetArrowRotation(type);

        foreach (var button in new[] { view.UpButton, view.DownButton })
            Assert.Equal(degrees, button.GameObject.Transform.LocalEulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(StageBranchDestination.Up, false, false, false, true, true)]
    [InlineData(StageBranchDestination.Up, true, true, true, true, true)]
    [InlineData(StageBranchDestination.Down, false, true, true, false, false)]
    [InlineData(StageBranchDestination.Down, true, true, true, true, true)]
    public void The_success_way_takes_taps_and_shows_its_arrow_only_when_the_party_may_take_it(StageBranchDestination success, bool branchable,
        bool upTaps, bool upArrow, bool downTaps, bool downArrow)
    {
        var view = BranchButtons.Create(ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform);
        // a locked way seen before must not stay locked in the next branch
        view.SetButtonInteractable(success == StageBranchDestination.Up ? StageBranchDestination.Down : StageBranchDestination.Up, false);
        // In the row (Down, false) the call before locked Up, yet Up must take taps again here. So
        // one call settles both ways: the named one by the flag, the other one open.
        view.SetButtonInteractable(success, branchable);

        Assert.Equal((upTaps, upArrow, downTaps, downArrow),
            (view.UpButton.Interactable, view.UpArrow.ActiveSelf, view.DownButton.Interactable, view.DownArrow.ActiveSelf));
    }

    [Fact]
    public void A_way_that_names_neither_button_changes_nothing()
    {
        var view = BranchButtons.Create(ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform);
        view.SetButtonInteractable(StageBranchDestination.Down, false);
        view.SetButtonInteractable((StageBranchDestination)0, true);

        // Down still being locked rules out both readings of the value: taken as Down the flag
        // would have opened it, and taken as Up the other way would have been opened.
        Assert.False(view.DownButton.Interactable);
        Assert.False(view.DownArrow.ActiveSelf);
        Assert.True(view.UpButton.Interactable);
    }
}
