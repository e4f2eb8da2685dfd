/*
 * Plays scripts that show text and checks the message windows, voices, lip sync, auto mode,
 * choices and the command object's tween ids. PlayCommands runs a script up to a stop; from there
 * a test moves on either like a player, with FinishTyping and then Tap, or directly with
 * CommandExecutor.Next. Several rules concern state that outlives a single command, such as lip
 * sync targets, a hidden window and the auto wait, so many tests look both before and after such a
 * step.
 */
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Tests.Scenario;

public sealed class TextCommandTests : IDisposable
{
    private readonly ScenarioTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_speaker_speaks_in_front_with_lip_sync_and_the_lip_sync_targets_serve_one_line_only()
    {
        // The lip_sync command only notes ミナ for the next line, so two characters move their lips
        // for the first message: the speaker and the noted one. The second message switches off
        // both lip sync and bringing the speaker to the front.
        var p = _bed.PlayCommands(
            "<create obj_id=\"シオン\" data_id=\"1\"/><create obj_id=\"カイ\" data_id=\"2\"/><create obj_id=\"ミナ\" data_id=\"3\"/>" +
            "<lip_sync target1=\"ミナ\"/>" +
            "<msg speaker=\"シオン\" text=\"a\" lip_sync_volume=\"0.2\" stop=\"True\"/>" +
            "<msg speaker=\"カイ\" text=\"b\" lip_sync=\"False\" speaker_front=\"False\" stop=\"True\"/>");
        var (shion, kai, mina) = (_bed.Units.Made[0], _bed.Units.Made[1], _bed.Units.Made[2]);
        Assert.Same(_bed.Sound, shion.LipSyncSource);
        Assert.Equal(0.2f, shion.LipSyncRms);
        Assert.Same(_bed.Sound, mina.LipSyncSource);
        Assert.Null(kai.LipSyncSource);
        var root = p.View!.CharacterRoot;
        // Later siblings are drawn on top, so being the last child means standing in front.
        Assert.Same(shion.GameObject.Transform, root.GetChild(root.ChildCount - 1));
        Assert.Empty(p.Model!.NextMsgLipSyncTargets);

        // Typing has to be finished first, so that the tap goes on to the next line.
        _bed.FinishTyping(p);
        _bed.Tap(p);
        Assert.Null(shion.LipSyncSource);
        Assert.Null(mina.LipSyncSource);
        Assert.Null(kai.LipSyncSource);
        // シオン is still last, because カイ's line has speaker_front set to False.
        Assert.Same(shion.GameObject.Transform, root.GetChild(root.ChildCount - 1));
    }

    [Fact]
    public void A_line_without_stop_goes_on_at_once_and_the_next_line_replaces_it_while_it_types()
    {
        var p = _bed.PlayCommands("<msg text=\"とても長い最初の台詞です\"/><msg text=\"次\" stop=\"True\"/>");
        var window = p.View!.MessageWindow.Current;
        Assert.Equal("次", window.MessageStr);
        // The log holds both lines, although the first was replaced before it was fully typed.
        Assert.Equal(2, p.View.LogWindow.LogList.Count);
        _bed.FinishTyping(p);
        Assert.Equal("次", window.MessageText!.Value);
    }

    [Fact]
    public void A_line_s_voice_plays_only_from_the_loaded_voice_sheet()
    {
        // The sheet named in the script's info holds v_001 only, so the request for v_404 leads to
        // no voice call at all.
        _bed.Sound.SheetsOnServer["voice_101"] = ["v_001"];
        _bed.PlayCommands("<msg text=\"a\" voice=\"v_001\"/><msg text=\"b\" voice=\"v_404\" stop=\"True\"/>", "<VoiceCueSheet value=\"voice_101\"/>");
        Assert.Equal(["voice:v_001:True"], _bed.Sound.Calls.Where(c => c.StartsWith("voice:")));
    }

    [Fact]
    public void The_window_type_picks_the_window_and_a_hidden_window_stays_hidden_in_full_screen_until_it_ends()
    {
        // The stop after the hiding commands keeps the script in the hidden state while full
        // screen is switched on and off; the last message serves to show how that state ends.
        var p = _bed.PlayCommands(
            "<msg window_type=\"SystemMsg\" text=\"夜。\" stop=\"True\"/>" +
            "<msg_window_show show=\"False\"/><function_menu_show show=\"False\"/><msg_window_pos y=\"-120\"/><stop/>" +
            "<msg text=\"x\" stop=\"True\"/>");
        var windows = p.View!.MessageWindow;
        Assert.Equal(MsgWindowType.SystemMsg, windows.CurrentWindowType);
        Assert.True(windows.SystemMessageWindow.View!.ActiveSelf);
        Assert.False(windows.MessageWindow.View!.ActiveSelf);

        _bed.FinishTyping(p);
        _bed.Tap(p);
        Assert.False(windows.SystemMessageWindow.View.ActiveSelf);
        Assert.False(p.View.IsFunctionButtonShown);
        Assert.Equal(-120f, windows.SystemMessageWindow.View.RectTransform!.AnchoredPosition.Y);

        // Leaving full screen normally shows the window and buttons again; here both must respect
        // that the script has hidden them.
        p.Model!.IsFullScreen.Value = true;
        p.Model.IsFullScreen.Value = false;
        Assert.False(windows.SystemMessageWindow.View.ActiveSelf);
        Assert.False(p.View.IsFunctionButtonShown);

        p.Model.IsFullScreen.Value = true;
        _bed.Tap(p);    // a tap leaves full screen only
        _bed.Tap(p);
        // The second tap reaches the next message, which has no window_type and so uses CharMsg;
        // that new line ends the hiding by msg_window_show.
        Assert.Equal(MsgWindowType.CharMsg, windows.CurrentWindowType);
        Assert.True(windows.MessageWindow.View.ActiveSelf);
    }

    [Fact]
    public void A_line_in_full_screen_is_typed_but_its_window_stays_hidden()
    {
        var p = _bed.PlayCommands("<stop/><msg text=\"見えない\" stop=\"True\"/>");
        // Full screen is switched on before the line starts, so the window has to stay hidden when
        // the message would open it.
        p.Model!.IsFullScreen.Value = true;
        p.Model.CommandExecutor!.Next(false);
        var window = p.View!.MessageWindow.Current;
        Assert.False(window.View!.ActiveSelf);
        _bed.FinishTyping(p);
        Assert.Equal("見えない", window.MessageText!.Value);
    }

    [Fact]
    public void Auto_mode_and_stop_set_the_auto_wait_only_in_auto_mode()
    {
        var p = _bed.PlayCommands("<stop auto_time=\"3\"/><auto_mode active=\"True\"/><stop auto_time=\"0.7\"/><msg text=\"x\" stop=\"True\"/>");
        Assert.False(p.Model!.IsAuto.Value);
        // The first stop asks for 3 seconds, but auto mode is off, so its time is disregarded.
        Assert.Equal(0f, p.Model.AutoModeWaitTime);
        p.Model.CommandExecutor!.Next(false);
        Assert.True(p.Model.IsAuto.Value);
        // switching auto on set the auto wait (1.6 s); the stop then replaces it by its own time
        Assert.Equal(0.7f, p.Model.AutoModeWaitTime, 3);
    }

    [Fact]
    public void A_choice_always_makes_four_buttons_and_shows_those_with_a_text()
    {
        // Only two of the four slots have a text; the other buttons exist but are inactive and
        // have no position to jump to.
        var p = _bed.PlayCommands("<select msg1=\"はい\" pos1=\"y\" msg2=\"いいえ\" pos2=\"n\"/><select_pos id=\"y\"/><select_end/>");
        var buttons = p.View!.SelectMsg.Buttons;
        Assert.Equal(4, buttons.Count);
        Assert.Equal(["y", "n", null, null], buttons.Select(b => b.GotoPos));
        Assert.Equal([true, true, false, false], buttons.Select(b => b.GameObject.ActiveSelf));
    }

    [Fact]
    public void Tween_ids_grow_from_one_and_are_not_reused()
    {
        var p = _bed.PlayCommands("<stop/>");
        var command = p.Command!;
        var tweens = p.View!.Context.Tweens;
        float v = 0;
        int a = command.AddTween(tweens.To(() => v, x => v = x, 1f, 5f));
        int b = command.AddTween(tweens.To(() => v, x => v = x, 1f, 5f));
        // Tween a is killed where it stands, while ForceComplete drives b to its end value, which
        // is why v is 1. Both are gone by then, yet the next id is 3, so an old id cannot reach a
        // newer tween.
        command.KillTween(a);
        command.ForceComplete();
        int c = command.AddTween(tweens.To(() => v, x => v = x, 1f, 5f));
        Assert.Equal((1, 2, 3), (a, b, c));
        Assert.Equal(1f, v);
        command.KillAllTweens();
        Assert.Equal(0, command.RunningTweenCount);
    }
}
