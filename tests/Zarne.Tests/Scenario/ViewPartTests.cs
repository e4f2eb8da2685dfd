/*
 * Exercises parts of AdvView directly, without a script or presenter: flashes, telop, choice
 * buttons, transitions, object moves and the menu switches. The view is built on the test bed's
 * canvas, and the bed's host advances frames and time, so effects can be checked at exact moments.
 * Several tests finish with AdvView.Init, which has to bring the view back to its starting state
 * whatever was running.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Scenario.Views;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Tests.Scenario;

public sealed class ViewPartTests : IDisposable
{
    private readonly ScenarioTestBed _bed = new();
    private readonly AdvView _view;

    public ViewPartTests()
    {
        // The view is created by hand here, and one frame runs before a test touches it.
        _view = AdvView.Create(_bed.Ui.Canvas.PageParent, _bed.Popups);
        _bed.Host.RunFrame();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>The frames (from 0) in which the flash image was lit.</summary>
    private List<int> FlashFrames(Action play, int frames)
    {
        // The image is looked up before playing, since the first flash can be lit as soon as Play
        // returns.
        var image = _view.FlashEffect.Transform.Find("Image")!.GameObject;
        play();
        var lit = new List<int>();
        for (int f = 0; f < frames; f++)
        {
            // Sampling comes before the frame is run, so index 0 is the state right after play.
            if (image.ActiveInHierarchy) lit.Add(f);
            _bed.Host.RunFrame();
        }
        return lit;
    }

    [Fact]
    public void Flashes_are_spread_over_the_time_each_lit_for_one_frame()
    {
        var red = new Color(1, 0, 0, 1);
        // 0, 0.1 and 0.2 s at 60 frames a second
        Assert.Equal([0, 6, 12], FlashFrames(() => _view.FlashEffect.Play(0.3f, 3, red), 30));
        // A count of zero lights nothing, and neither do lists of unequal length, here one time
        // and two colours.
        Assert.Empty(FlashFrames(() => _view.FlashEffect.Play(0.3f, 0, red), 30));
        Assert.Empty(FlashFrames(() => _view.FlashEffect.Play([0.1f], [red, red]), 30));
    }

    [Fact]
    public void A_second_flash_cancels_what_is_left_of_the_first()
    {
        var white = new Color(1, 1, 1, 1);
        // This plans flashes at 0 and 0.5 seconds. After three frames the second is still 27
        // frames away and would fall inside the 60 sampled below, so finding only frame 12 (0.2 s)
        // proves it was cancelled.
        _view.FlashEffect.Play(1f, 2, white);
        _bed.Host.RunFrames(3);
        var lit = FlashFrames(() => _view.FlashEffect.Play([0.2f], [white]), 60);
        Assert.Equal([12], lit);
        Assert.Equal(0, _view.FlashEffect.Pending);
    }

    [Fact]
    public void A_telop_is_fully_visible_between_its_fade_in_and_fade_out_and_transparent_after()
    {
        // The fade-in ends at 0.5 s, the hold at 2.5 s and the fade-out at 3 s; the samples are
        // taken at about 0.6, 2.3 and 3.1 s.
        _view.Telop.Show("一年後", 0.5f, 2f, 0.5f);
        Assert.Equal("一年後", _view.Telop.Text);
        _bed.Wait(0.6f);
        Assert.Equal(1f, _view.Telop.Alpha, 2);
        _bed.Wait(1.7f);
        Assert.Equal(1f, _view.Telop.Alpha, 2);
        _bed.Wait(0.8f);
        Assert.Equal(0f, _view.Telop.Alpha, 2);
        // A finished telop is only transparent; its object stays active until Init switches it
        // off.
        Assert.True(_view.Telop.GameObject.ActiveSelf);
        _view.Init();
        Assert.False(_view.Telop.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_choice_clicked_twice_quickly_is_taken_once_and_a_new_choice_clears_the_old_buttons()
    {
        var picked = new List<string?>();
        var select = _view.SelectMsg;
        select.Init();
        select.Add("右へ", "right");
        select.Add("左へ", "left");
        select.Open(b => picked.Add(b.GotoPos));
        _bed.Host.RunFrame();
        var button = select.Buttons[1];
        // Both clicks arrive before another frame runs, so the choice itself must ignore the
        // second; the frames after them give the callback time to come.
        _bed.Host.Click(button.MessageButton);
        _bed.Host.Click(button.MessageButton);
        _bed.Host.RunFrames(5);
        Assert.Equal(["left"], picked);
        Assert.False(select.IsOpen);

        // Init drops the old buttons, and after a frame they are destroyed, so references to them
        // must not be kept across choices.
        select.Init();
        select.Add("はい", "yes");
        _bed.Host.RunFrame();
        Assert.Single(select.Buttons);
        Assert.True(button.IsDestroyed);
    }

    [Fact]
    public void A_transition_of_one_name_is_reused_and_reports_its_time_and_init_stops_it()
    {
        var first = _view.GetTransition("Default")!;
        Assert.Same(first, _view.GetTransition("Default"));
        Assert.NotSame(first, _view.GetTransition("Shutter"));
        // Out and In return the duration they will take, so a caller can wait for it. Once out,
        // the transition stays active and covers the screen fully.
        Assert.Equal(0.5f, first.Out(0.5f), 3);
        Assert.True(first.GameObject.ActiveSelf);
        _bed.Wait(0.6f);
        Assert.Equal(1f, first.Coverage, 2);
        Assert.Equal(2f, first.In(2f), 3);
        // The 2-second In has only just started, so this shows Init ending a transition in
        // mid-run.
        _view.Init();
        Assert.False(first.GameObject.ActiveSelf);
    }

    [Fact]
    public void Moves_by_value_or_to_a_value_and_scaling_complete_when_asked()
    {
        var go = new GameObject("Obj", _view.CharacterRoot, rectTransform: true);
        var obj = AdvObject.Add(go, "o", ObjectType.ItemIcon, null);
        obj.SetPosition(30, 40);
        // From (30, 40), MoveTo sets x to 100 while MoveValue adds 100 to y, giving 140.
        // ForceComplete finishes both axes and the scaling together.
        obj.MoveX(100, 1f, MoveType.MoveTo);
        obj.MoveY(100, 1f, MoveType.MoveValue);
        obj.ScaleTo(2f, 1f);
        obj.ForceComplete();
        Assert.Equal(new Vector3(100, 140, 0), go.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f), go.Transform.LocalScale);
        // A move type outside the two used above must not add: x stays at 100, where MoveValue
        // would have made it 200.
        obj.MoveX(100, 1f, (MoveType)5);
        obj.MoveComplete();
        Assert.Equal(100f, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_menu_drama_overlay_and_function_buttons_follow_their_switches()
    {
        _view.ShowFunctionButton(false);
        Assert.False(_view.IsFunctionButtonShown);
        _view.ShowDramaModeButton(true);
        Assert.True(_view.IsDramaModeShown);
        _view.OpenMenu();
        Assert.True(_view.IsMenuOpen);
        _view.CloseMenu();
        Assert.False(_view.IsMenuOpen);
        // Init shows the function buttons again, although they were hidden at the start of the
        // test.
        _view.Init();
        Assert.True(_view.IsFunctionButtonShown);
    }
}
