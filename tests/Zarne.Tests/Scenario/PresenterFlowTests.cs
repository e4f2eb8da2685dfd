/*
 * Plays whole scenes through the presenter and checks how they move from line to line and how they
 * end. PlayCommands loads a script and runs it to its first halt; from there taps, waits, auto
 * mode, choices, skipping and the back key decide when the next command runs. The end callback
 * raises the bed's Ended count, which should reach one when a script runs out and stay at zero
 * when the caller disposes the scene. The last tests call LoadAdvAsync themselves, to control what
 * happens between loading and the first command.
 */
using System.Reactive.Linq;
using Zarne.Scenario;

namespace Zarne.Tests.Scenario;

public sealed class PresenterFlowTests : IDisposable
{
    private readonly ScenarioTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private const string TwoLines =
        "<msg speaker=\"シオン\" text=\"おはようございます、先輩。\" stop=\"True\"/><msg text=\"今日は早いですね。\" stop=\"True\"/>";

    /// <summary>
    /// A script that cannot be read must still give control back to the caller, or the game would
    /// wait on an empty scene. The count is compared with exactly 1, so a second callback would
    /// fail too.
    /// </summary>
    [Theory]
    [InlineData("garbled")]
    [InlineData("truncated")]
    [InlineData("plain text")]
    public void A_script_that_does_not_decipher_ends_the_scene_through_its_end_callback(string damage)
    {
        var good = Zarne.Scenario.AdvCommandIO.XmlToByte(ScriptFixtures.Script(TwoLines, ""));
        _bed.Assets.Texts[Zarne.Scenario.AdvPresenter.GetFilePath("broken")] = damage switch
        {
            "garbled" => good.Select((b, i) => i % 7 == 3 ? (byte)(b ^ 0x55) : b).ToArray(),
            "truncated" => good[..(good.Length / 2)],
            _ => System.Text.Encoding.UTF8.GetBytes("not a script at all"),
        };
        var p = _bed.Play("broken");
        _bed.Host.RunFrames(5);
        Assert.Equal(1, _bed.Ended);
        Assert.True(p.View is null || !p.View.GameObject.ActiveSelf);
    }

    /// <summary>
    /// One tap does one thing: it completes a line that is typing or leaves a line that is done.
    /// The tap on the last line runs out of commands, which calls back and destroys the view.
    /// </summary>
    [Fact]
    public void A_tap_while_typing_completes_the_line_and_the_next_tap_advances_until_the_end()
    {
        var p = _bed.PlayCommands(TwoLines);
        Assert.False(p.View!.MessageWindow.Current.IsFinished);

        _bed.Tap(p);
        Assert.Equal("おはようございます、先輩。", _bed.ShownText(p));
        Assert.True(p.View.MessageWindow.Current.IsFinished);
        Assert.Equal("シオン", p.View.SpeakerText.CurrentSpeaker);

        _bed.Tap(p);
        Assert.Equal("今日は早いですね。", p.View.MessageWindow.Current.MessageStr);
        _bed.FinishTyping(p);
        Assert.Equal(0, _bed.Ended);

        // Held here because it is checked after the tap that ends the scene.
        var view = p.View;
        _bed.Tap(p);
        Assert.Equal(1, _bed.Ended);
        Assert.False(p.IsInitialized);
        Assert.True(view.IsDestroyed);
    }

    /// <summary>
    /// The second click falls within the cool time and is lost, so B stays. Four more frames are
    /// enough for the third to count.
    /// </summary>
    [Fact]
    public void Taps_closer_than_the_cool_time_are_dropped()
    {
        var p = _bed.PlayCommands("<msg text=\"A\" stop=\"True\"/><msg text=\"B\" stop=\"True\"/><msg text=\"C\" stop=\"True\"/>");
        _bed.FinishTyping(p);
        var next = p.View!.NextButton;
        _bed.Host.Click(next);
        _bed.Host.Click(next);   // three frames later: 50 ms
        _bed.FinishTyping(p);
        Assert.Equal("B", p.View.MessageWindow.Current.MessageStr);
        _bed.Host.RunFrames(4);
        _bed.Host.Click(next);
        Assert.Equal("C", p.View.MessageWindow.Current.MessageStr);
    }

    /// <summary>
    /// The message has no stop, so the wait command runs right behind it and WaitTime is already
    /// set while the text is still typing.
    /// </summary>
    [Fact]
    public void A_wait_holds_taps_and_continues_by_itself_once_the_message_is_shown()
    {
        var p = _bed.PlayCommands("<msg text=\"長い台詞がここに入ります。\"/><wait time=\"0.5\"/><msg text=\"次\" stop=\"True\"/>");
        Assert.Equal(0.5f, p.Model!.WaitTime);
        _bed.FinishTyping(p);
        // Ten frames are about 0.17 s of the 0.5 s, so the line must still be there; the rest fits
        // in the 40 frames allowed below.
        _bed.Host.RunFrames(10);
        Assert.Equal("長い台詞がここに入ります。", p.View!.MessageWindow.Current.MessageStr);
        _bed.Host.RunUntil(() => p.View.MessageWindow.Current.MessageStr == "次", 40, "wait over");
        Assert.Equal(0f, p.Model.WaitTime);
    }

    /// <summary>
    /// The voice plays for 0.5 s, longer than the whole wait, and WaitTime has not moved. Once the
    /// voice is off, 0.3 s is enough for the 0.2 s to run out.
    /// </summary>
    [Fact]
    public void The_wait_does_not_count_while_a_voice_sounds()
    {
        _bed.Sound.VoicePlaying = true;
        var p = _bed.PlayCommands("<wait time=\"0.2\"/><msg text=\"x\" stop=\"True\"/>");
        _bed.Wait(0.5f);
        Assert.Equal(0.2f, p.Model!.WaitTime, 3);
        _bed.Sound.VoicePlaying = false;
        _bed.Wait(0.3f);
        Assert.Equal("x", p.View!.MessageWindow.Current.MessageStr);
    }

    [Fact]
    public void Auto_mode_advances_after_the_larger_of_the_auto_wait_and_the_line_s_own_time()
    {
        _bed.Settings.AdvAutoWaitTime.Value = 1.0f;   // 0.2 s
        var p = _bed.PlayCommands("<msg text=\"A\" stop=\"True\"/><msg text=\"B\" stop=\"True\" stop_auto_time=\"0.5\"/><msg text=\"C\" stop=\"True\"/>",
            "");
        p.SetAuto(true);
        _bed.FinishTyping(p);
        _bed.Host.RunUntil(() => p.View!.MessageWindow.Current.MessageStr == "B", 30, "auto to B");
        _bed.FinishTyping(p);
        // B waits for the larger of 0.2 s and its own 0.5 s, which is 30 frames at 60 per second;
        // the range allows for a frame or two around the change.
        int frames = _bed.Host.RunUntil(() => p.View!.MessageWindow.Current.MessageStr == "C", 60, "auto to C");
        Assert.InRange(frames, 29, 32);
        Assert.Equal(1.6f, 2.2f - 2f * 0.3f, 3);
    }

    /// <summary>
    /// The line is fully typed, so the same tap would advance if auto were off. Here it is used up
    /// in switching auto off.
    /// </summary>
    [Fact]
    public void A_tap_during_auto_mode_turns_auto_off_without_advancing()
    {
        var p = _bed.PlayCommands("<msg text=\"A\" stop=\"True\"/><msg text=\"B\" stop=\"True\"/>");
        _bed.FinishTyping(p);
        p.SetAuto(true);
        Assert.Equal("AUTO ON", p.View!.AutoText);
        _bed.Tap(p);
        Assert.False(p.Model!.IsAuto.Value);
        Assert.Equal("AUTO", p.View.AutoText);
        Assert.Equal("A", p.View.MessageWindow.Current.MessageStr);
    }

    /// <summary>
    /// While a choice is open the command lock is on, and a click beside the buttons changes
    /// nothing. Picking button 1 jumps to stay, past the go branch, and after that branch the scene
    /// continues behind select_end.
    /// </summary>
    [Fact]
    public void Choices_lock_taps_and_jump_to_their_branch_then_past_the_block()
    {
        var p = _bed.PlayCommands(
            "<msg text=\"どうする？\"/><select msg1=\"行く\" pos1=\"go\" msg2=\"残る\" pos2=\"stay\"/>"
            + "<select_pos id=\"go\"/><msg text=\"行こう。\" stop=\"True\"/>"
            + "<select_pos id=\"stay\"/><msg text=\"残ろう。\" stop=\"True\"/><select_end/><msg text=\"そして。\" stop=\"True\"/>");
        var select = p.View!.SelectMsg;
        Assert.True(select.IsOpen);
        // Four buttons exist although the script offers two choices.
        Assert.Equal(4, select.Buttons.Count);
        Assert.True(p.Model!.IsCommandLock);

        _bed.Host.ClickAt(new System.Numerics.Vector2(20, 20));
        Assert.True(select.IsOpen);
        Assert.Equal("どうする？", p.View.MessageWindow.Current.MessageStr);
        _bed.Host.Click(select.Buttons[1].MessageButton);
        Assert.False(select.IsOpen);
        Assert.False(p.Model.IsCommandLock);
        Assert.Equal("残ろう。", p.View.MessageWindow.Current.MessageStr);
        _bed.FinishTyping(p);
        _bed.Tap(p);
        Assert.Equal("そして。", p.View.MessageWindow.Current.MessageStr);
    }

    /// <summary>
    /// The first pick runs on to the second select within the same click. The list therefore has to
    /// close before the commands go on; closing it afterwards would hide the new choice and leave
    /// the scene locked.
    /// </summary>
    [Fact]
    public void A_choice_right_after_a_choice_stays_open()
    {
        var p = _bed.PlayCommands(
            "<select msg1=\"A\" pos1=\"a\"/><select_pos id=\"a\"/><select msg1=\"B\" pos1=\"b\"/><select_pos id=\"b\"/><msg text=\"end\" " +
                "stop=\"True\"/><select_end/>");
        _bed.Host.Click(p.View!.SelectMsg.Buttons[0].MessageButton);
        Assert.True(p.View.SelectMsg.IsOpen);
        Assert.Equal("B", p.View.SelectMsg.Buttons[0].Label);
        _bed.Host.RunFrame();
        _bed.Host.Click(p.View.SelectMsg.Buttons[0].MessageButton);
        Assert.Equal("end", p.View.MessageWindow.Current.MessageStr);
    }

    /// <summary>
    /// With no matching select_pos there is nowhere to go on from, so the scene ends and does not
    /// fall through to the next message.
    /// </summary>
    [Fact]
    public void Picking_a_choice_without_a_branch_ends_the_scene()
    {
        var p = _bed.PlayCommands("<select msg1=\"A\" pos1=\"nowhere\"/><msg text=\"x\" stop=\"True\"/>");
        _bed.Host.Click(p.View!.SelectMsg.Buttons[0].MessageButton);
        Assert.Equal(1, _bed.Ended);
    }

    /// <summary>
    /// The music playing before the scene is remembered and restored at the end, even when the end
    /// is reached by skipping.
    /// </summary>
    [Fact]
    public void Skip_with_no_skip_pos_ahead_ends_the_scene_and_puts_the_earlier_music_back()
    {
        _bed.Sound.Bgm = "bgm_home";
        var p = _bed.PlayCommands("<sound type=\"Bgm\" cue_name=\"bgm_story\"/><msg text=\"A\" stop=\"True\"/>");
        Assert.Equal("bgm_story", _bed.Sound.Bgm);
        _bed.Host.Click(p.View!.SkipButton);
        var popup = p.View.SkipConfirmPopup!;
        _bed.Ui.WaitOpen(popup);
        _bed.Host.Click(popup.BtnPositive);
        // The skip starts after the question has closed, which takes some frames.
        _bed.Host.RunUntil(() => _bed.Ended == 1, 60, "skipped to the end");
        Assert.Equal("bgm_home", _bed.Sound.Bgm);
    }

    /// <summary>
    /// This script has no stop, so it has run to its end by the time PlayCommands returns. In the
    /// ADV1 state the story's music is left playing.
    /// </summary>
    [Fact]
    public void The_earlier_music_is_not_played_again_during_the_tutorial_s_first_scene()
    {
        _bed.Tutorial = Zarne.Player.Models.TutorialStatus.ADV1;
        _bed.Sound.Bgm = "bgm_title";
        var p = _bed.PlayCommands("<sound type=\"Bgm\" cue_name=\"bgm_story\"/>");
        Assert.Equal(1, _bed.Ended);
        Assert.Equal("bgm_story", _bed.Sound.Bgm);
    }

    [Fact]
    public void Skip_goes_on_from_the_next_skip_pos()
    {
        var p = _bed.PlayCommands("<msg text=\"A\" stop=\"True\"/><msg text=\"skipped\" stop=\"True\"/><skip_pos/><msg text=\"B\" stop=\"True\"/>");
        _bed.Host.Click(p.View!.SkipButton);
        var popup = p.View.SkipConfirmPopup!;
        _bed.Ui.WaitOpen(popup);
        _bed.Host.Click(popup.BtnPositive);
        _bed.Host.RunUntil(() => p.View!.MessageWindow.Current.MessageStr == "B", 60, "skipped to B");
        // Lines jumped over are not run, so they do not enter the log either.
        Assert.DoesNotContain(p.View.LogWindow.LogList, l => l.message == "skipped");
    }

    [Fact]
    public void The_back_key_hides_the_interface_and_a_second_shows_it_again()
    {
        var p = _bed.PlayCommands("<msg text=\"A\" stop=\"True\"/>");
        p.OnBack!.OnNext(System.Reactive.Unit.Default);
        Assert.True(p.Model!.IsFullScreen.Value);
        Assert.False(p.View!.IsFunctionButtonShown);
        Assert.False(p.View.MessageWindow.Current.View!.ActiveSelf);
        p.OnBack.OnNext(System.Reactive.Unit.Default);
        Assert.False(p.Model.IsFullScreen.Value);
        Assert.True(p.View.IsFunctionButtonShown);
        Assert.True(p.View.MessageWindow.Current.View!.ActiveSelf);
    }

    /// <summary>
    /// Drama mode switches full screen and auto on with it. Back undoes all three in one press,
    /// where undoing full screen alone would leave auto running.
    /// </summary>
    [Fact]
    public void Drama_mode_ignores_taps_and_the_back_key_turns_drama_full_screen_and_auto_off_together()
    {
        var p = _bed.PlayCommands("<msg text=\"A\" stop=\"True\"/><msg text=\"B\" stop=\"True\"/>");
        _bed.FinishTyping(p);
        p.Model!.IsDramaMode.Value = true;
        Assert.True(p.Model.IsFullScreen.Value && p.Model.IsAuto.Value);
        Assert.True(p.View!.IsDramaModeShown);
        p.OnBack!.OnNext(System.Reactive.Unit.Default);
        Assert.False(p.Model.IsDramaMode.Value || p.Model.IsFullScreen.Value || p.Model.IsAuto.Value);
        Assert.Equal("A", p.View.MessageWindow.Current.MessageStr);
    }

    /// <summary>
    /// Called on a running scene, the change shows at once. Called ahead of loading, it has to be
    /// remembered and applied to the view when that is shown.
    /// </summary>
    [Fact]
    public void ShowMenu_false_hides_the_function_buttons_before_and_after_loading()
    {
        var p = _bed.PlayCommands("<msg text=\"A\" stop=\"True\"/>");
        p.ShowMenu(false);
        Assert.False(p.View!.IsFunctionButtonShown);
        var q = _bed.Play("test", presenter => presenter.ShowMenu(false));
        Assert.False(q.View!.IsFunctionButtonShown);
    }

    /// <summary>
    /// Each Dispose runs the sound steps, hence two volumes calls, and everything else must cope
    /// with nothing having been loaded. Disposing is not an end of the scene, so the callback stays
    /// silent.
    /// </summary>
    [Fact]
    public void Dispose_twice_or_before_any_load_only_runs_the_sound_steps()
    {
        var p = new AdvPresenter(() => _bed.Ended++, _bed.Ui.Canvas.PageParent, _bed.Popups);
        p.Dispose();
        p.Dispose();
        Assert.Equal(2, _bed.Sound.Calls.Count(c => c == "volumes"));
        Assert.Equal(0, _bed.Ended);
    }

    /// <summary>
    /// Unlike the damaged scripts above, these bytes go through XmlToByte untouched; it is the
    /// content that gives nothing to play. The scene ends within Play, before the test runs a
    /// frame.
    /// </summary>
    [Fact]
    public void An_empty_or_unreadable_script_ends_the_scene_at_once()
    {
        _bed.Assets.Texts[AdvPresenter.GetFilePath("broken")] = AdvCommandIO.XmlToByte("<adv><command><Msg/></command></adv>");
        _bed.Play("broken");
        Assert.Equal(1, _bed.Ended);
    }

    [Fact]
    public void Nothing_of_a_closed_scene_keeps_reacting()
    {
        var p = _bed.PlayCommands("<msg text=\"A\" stop=\"True\"/>");
        // Both are taken before Dispose so that what is left of them can be checked afterwards.
        var model = p.Model!;
        var view = p.View!;
        p.Dispose();
        _bed.Host.RunFrames(2);
        Assert.True(view.IsDestroyed);
        Assert.Empty(model.ObjectList);
        Assert.Null(p.OnBack);
        _bed.Host.RunFrames(5);
        Assert.Equal(0, _bed.Ended);
    }

    [Fact]
    public void A_caller_that_takes_only_the_loaded_value_still_sees_the_scene_play()
    {
        // The background arrives later, as a download does: the preload ends after the caller has subscribed.
        _bed.Assets.Textures["TextureAdvBG/room"] = (1334, 750);
        _bed.Assets.HoldTextures = true;
        _bed.AddScript("once", ScriptFixtures.Script("<bg file=\"room\"/><msg text=\"first\" stop=\"True\"/>"));
        var p = new AdvPresenter(() => _bed.Ended++, _bed.Ui.Canvas.PageParent, _bed.Popups);
        int seen = 0;
        // Take(1) drops its subscription at the first value, so playing must not depend on the
        // caller staying subscribed.
        using var load = p.LoadAdvAsync("once").Take(1).Subscribe(_ => seen++);
        _bed.Host.RunFrame();
        _bed.Assets.Release();
        _bed.Host.RunUntil(() => p.View is { GameObject.ActiveSelf: true } && p.View.MessageWindow.Current.MessageStr == "first", 120, "the first line");
        Assert.Equal(1, seen);
        _bed.FinishTyping(p);
        _bed.Tap(p);
        _bed.Host.RunUntil(() => _bed.Ended == 1, 120, "the end of the scene");
    }

    [Fact]
    public void A_scene_view_destroyed_while_its_resources_load_does_not_start_playing()
    {
        // As at shutdown: the view goes while a background is still downloading.
        _bed.Assets.Textures["TextureAdvBG/room"] = (1334, 750);
        // Holding the caching step keeps the load unfinished, with the view already made and no
        // command run.
        _bed.Assets.HoldCaching = true;
        _bed.AddScript("gone", ScriptFixtures.Script("<bg file=\"room\"/><msg text=\"first\" stop=\"True\"/>"));
        var p = new AdvPresenter(() => _bed.Ended++, _bed.Ui.Canvas.PageParent, _bed.Popups);
        bool completed = false;
        using var load = p.LoadAdvAsync("gone").Subscribe(_ => { }, () => completed = true);
        _bed.Host.RunFrame();
        var view = p.View!;
        Assert.False(completed);
        Assert.Equal("", view.MessageWindow.Current.MessageStr);
        // The view is destroyed directly, without Dispose on the presenter, so the presenter has
        // to notice by itself when the load resumes.
        Zarne.Engine.Core.GameObject.Destroy(view.GameObject);
        _bed.Host.RunFrames(2);
        _bed.Assets.Release();
        _bed.Host.RunFrames(5);
        // The load still completes for its subscriber, but no line is shown and the end callback
        // is not called.
        Assert.True(completed);
        Assert.True(view.IsDestroyed);
        Assert.Equal("", view.MessageWindow.Current.MessageStr);
        Assert.Equal(0, _bed.Ended);
    }

    [Fact]
    public void Auto_switched_on_by_the_caller_before_the_first_command_holds_the_first_advance_for_the_auto_wait()
    {
        _bed.AddScript("auto", ScriptFixtures.Script("<msg text=\"first\" stop=\"True\"/>"));
        var p = new AdvPresenter(() => _bed.Ended++, _bed.Ui.Canvas.PageParent, _bed.Popups);
        int seen = 0;
        // The loaded value arrives before the first command runs, so auto set here already applies
        // to that command.
        using var load = p.LoadAdvAsync("auto").Subscribe(_ => { seen++; p.SetAuto(true); });
        _bed.Host.RunFrame();
        Assert.Equal(1, seen);
        Assert.Equal("", p.View!.MessageWindow.Current.MessageStr);
        // A setting of 0.3 gives 2.2 less 0.6, or 1.6 s. The lower bound leaves room for a frame
        // already counted off.
        Assert.InRange(p.Model!.AutoModeWaitTime, 1.5f, 1.6f);
        _bed.Host.RunUntil(() => p.View.MessageWindow.Current.MessageStr == "first", 120, "first line after the auto wait");
        Assert.True(p.Model.IsAuto.Value);
    }

    /// <summary>
    /// Indexes count from zero, so 4 is the message after. Commands 0 to 3 are run and completed:
    /// the stop does not halt, the five-second move lands on x 100, its wait is cleared, and
    /// message here is left showing. A target behind the current position is ignored.
    /// </summary>
    [Fact]
    public void Fast_forward_runs_to_the_index_completing_each_command_and_refuses_to_go_back()
    {
        var p = _bed.PlayCommands(
            "<stop/><create obj_id=\"a\" data_id=\"1\" anchor=\"Center\"/><move obj_id=\"a\" x=\"100\" time=\"5\" wait=\"True\"/>" +
            "<msg text=\"here\"/><msg text=\"after\" stop=\"True\"/>");
        p.ForceSkip(4);
        Assert.Equal(4, p.GetCurrentCommandPosition());
        Assert.Equal(100f, p.Model!.ObjectList["a"].Transform.LocalPosition.X);
        Assert.Equal(0f, p.Model.WaitTime);
        Assert.Equal("here", p.View!.MessageWindow.Current.MessageStr);
        p.ForceSkip(2);
        Assert.Equal(4, p.GetCurrentCommandPosition());
        Assert.Equal(5, p.GetCommands()!.Length);
    }
}
