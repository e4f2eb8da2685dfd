/*
 * Runs the commands that show messages, pause the script and branch on a choice. Msg sets the
 * speaker, lip sync, voice, window and log in one pass, using the targets that earlier LipSync
 * commands queued. Select halts the executor and locks commands until OnSelected unlocks them and
 * jumps to the chosen branch. The window and menu commands keep their wanted visibility in flags,
 * and touch the views only outside full screen.
 */
using Zarne.Scenario.Views;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

public sealed partial class AdvCommand
{
    /// <summary>The speaker as shown: without the part from the first 《 to the last 》 when they are in order.</summary>
    public static string SpeakerToViewString(string? speaker)
    {
        if (string.IsNullOrEmpty(speaker)) return "";
        int open = speaker.IndexOf('《');
        int close = speaker.LastIndexOf('》');
        // "A《b》C" has its marks at 1 and 3, so three characters go and "AC" is left; "》A《" comes
        // back unchanged.
        if (open < 0 || close < 0 || close < open) return speaker;
        return speaker.Remove(open, close - open + 1);
    }

    private void Stop(AdvCommandArgs args)
    {
        // The script's own waiting time matters only in auto mode, so it is stored just then,
        // before the executor stops.
        if (modelData.IsAuto.Value) modelData.AutoModeWaitTime = args.To<stop>().auto_time;
        Executor.Stop();
    }

    private void Wait(AdvCommandArgs args) => WaitCommand(args.To<wait>().time);

    private void Msg(AdvCommandArgs args)
    {
        var a = args.To<msg>();
        var speaker = a.speaker ?? "";
        var settings = modelData.CommonSettings;
        AdvCommonCharacterSettings? character = null;
        // A speaker without settings falls back to the CharacterSettingsOther entry. If that is
        // missing too, character stays null and the log gets empty icon names.
        if (settings is not null && !settings.characterSettings.TryGetValue(speaker, out character))
            settings.characterSettings.TryGetValue(CharacterSettingsOther, out character);

        advView.SpeakerText.Set(SpeakerToViewString(speaker), null);
        advView.SpeakerText.GameObject.SetActive(a.speaker_show);

        var speakerUnit = modelData.GetObject(speaker)?.StandingUnit;
        if (a.speaker_front) modelData.SortUnitDepth(speaker);
        // Lip sync is reset on all units before the speaker and the queued targets get theirs;
        // resetting later would silence them. The queue is then emptied, so it serves one message
        // only.
        foreach (var obj in modelData.ObjectList.Values) obj.StandingUnit?.SetLipSync(null, 0.05f);
        if (a.lip_sync && speakerUnit is not null) speakerUnit.SetLipSync(Sound, a.lip_sync_volume);
        foreach (var id in modelData.NextMsgLipSyncTargets) modelData.GetObject(id)?.StandingUnit?.SetLipSync(Sound, 0.05f);
        modelData.NextMsgLipSyncTargets.Clear();

        if (!string.IsNullOrEmpty(a.voice) && modelData.HasVoice(a.voice)) Sound.PlayVoice(a.voice, true);

        if (a.stop)
        {
            // Auto mode waits at least AutoMsgSpeed; a longer stop_auto_time wins.
            if (modelData.IsAuto.Value) modelData.AutoModeWaitTime = MathF.Max(AdvPresenter.AutoMsgSpeed, a.stop_auto_time);
            Executor.Stop();
        }

        var windows = advView.MessageWindow;
        // Hide the old window before SetMsgWindow, because Current may be another window
        // afterwards. In full screen the new one stays hidden but still receives its text, and the
        // flag records that it should be visible.
        windows.Current.SetViewActive(false);
        windows.SetMsgWindow(a.window_type);
        isActiveMsgWindow = true;
        if (!modelData.IsFullScreen.Value) windows.Current.SetViewActive(true);
        windows.Current.SetMessage(a.text, a.spd, a.can_skip, null);

        if (a.window_type == MsgWindowType.SystemMsg)
        {
            advView.LogWindow.AddSystemLog(a.text);
        }
        else if (a.window_type == MsgWindowType.CharMsg)
        {
            // The name comes from SpeakerText, so it must have been set above; a hidden speaker is
            // logged with an empty name.
            advView.LogWindow.AddCharLog(character?.iconId ?? "", character?.iconBackground ?? "",
                a.speaker_show ? advView.SpeakerText.CurrentSpeaker : "", a.text, a.voice);
        }
    }

    private void MsgWindowShow(AdvCommandArgs args)
    {
        isActiveMsgWindow = args.To<msg_window_show>().show;
        if (!modelData.IsFullScreen.Value) advView.MessageWindow.Current.SetViewActive(isActiveMsgWindow);
    }

    private void MsgWindowPos(AdvCommandArgs args)
    {
        var view = advView.MessageWindow.Current.View ?? advView.MessageWindow.Current.GameObject;
        var rt = view.RectTransform!;
        rt.AnchoredPosition = rt.AnchoredPosition with { Y = args.To<msg_window_pos>().y };
    }

    private void FunctionMenuShow(AdvCommandArgs args)
    {
        isActiveFunctionButtons = args.To<function_menu_show>().show;
        if (!modelData.IsFullScreen.Value) advView.ShowFunctionButton(isActiveFunctionButtons);
    }

    private void AutoMode(AdvCommandArgs args) => modelData.IsAuto.Value = args.To<auto_mode>().active;

    private void LipSync(AdvCommandArgs args)
    {
        var a = args.To<lip_sync>();
        // Targets add up over several lip_sync commands until the next message; Msg passes over
        // ids that have no object or no standing unit.
        modelData.NextMsgLipSyncTargets.AddRange([a.target1, a.target2, a.target3, a.target4, a.target5, a.target6]);
    }

    private void Select(AdvCommandArgs args)
    {
        var a = args.To<select>();
        var panel = advView.SelectMsg;
        panel.Init();
        panel.Add(a.msg1, a.pos1);
        panel.Add(a.msg2, a.pos2);
        panel.Add(a.msg3, a.pos3);
        panel.Add(a.msg4, a.pos4);
        // Stop and lock before opening the panel, so that OnSelected finds the state it has to
        // undo.
        Executor.Stop();
        modelData.IsCommandLock = true;
        panel.Open(OnSelected);
    }

    private void OnSelected(AdvSelectButton button)
    {
        modelData.IsCommandLock = false;
        // Moves to the select_pos whose id is the button's GotoPos, then resumes; the lock must be
        // off by then.
        Executor.SkipNextId(CommandName.select_pos, button.GotoPos);
        Executor.Next(false);
    }

    /// <summary>
    /// A branch that runs on into the next option's select_pos jumps to select_end, so the other
    /// options do not play as well.
    /// </summary>
    private void SelectPos(AdvCommandArgs args) => Executor.Skip(CommandName.select_end);
}
