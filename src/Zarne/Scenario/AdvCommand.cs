/*
 * Connects script commands to handler methods and holds the state those handlers have in common.
 * The constructor stores the view and the model, then runs Init, which fills a new
 * AdvCommandExecutor and puts it into the model; WaitCommand and Error reach it there, so they
 * depend on Init. AddTween hands out the ids by which KillTween finds a tween again, while object
 * shakes sit in a dictionary of their own. ForceComplete finishes both sets and clears the waits.
 * Dispose ends the sounds first, then picks its teardown by whether the view still exists.
 */
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Scenario.Views;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

/// <summary>
/// Gives a playback's commands their effect on the view and the model, and keeps what several commands
/// share: the running tweens a skip must finish, the sounds the script started, the shakes per object.
/// </summary>
public sealed partial class AdvCommand
{
    public const string CharacterSettingsOther = "_Other_";

    private readonly AdvView advView;
    private readonly AdvModel modelData;
    private int tweenId;
    private readonly Dictionary<int, Tween> tweenList = new();
    private readonly List<SoundData> soundDataList = new();
    /// <summary>
    /// AddTween raises tweenId before using it, so ids start at 1 and the initial -1 matches no
    /// entry.
    /// </summary>
    private int bgmVolumeTween = -1;
    /// <summary>
    /// Keyed by object, so an object has at most one entry here; KillTween and KillAllTweens do not
    /// reach these tweens.
    /// </summary>
    private readonly Dictionary<GameObject, Tween> shakeTween = new();
    private bool isActiveMsgWindow = true;
    private bool isActiveFunctionButtons = true;
    private IDisposable? createEffectDisposable;

    /// <summary>A sound a `sound` command started.</summary>
    public sealed record SoundData(SoundType SoundType, string CueName, int Playback);

    public AdvCommand(AdvView view, AdvModel model)
    {
        advView = view;
        modelData = model;
        Init();
    }

    public bool IsActiveMsgWindow => isActiveMsgWindow;
    public bool IsActiveFunctionButtons => isActiveFunctionButtons;
    public IReadOnlyList<SoundData> Sounds => soundDataList;
    public int RunningTweenCount => tweenList.Count;

    /// <summary>
    /// Init has set the executor by the time the constructor returns. Reading it from the model on
    /// each use means that a second Init takes effect at once.
    /// </summary>
    private AdvCommandExecutor Executor => modelData.CommandExecutor!;
    private static IAdvSound Sound => AdvServices.Sound;

    public void Init()
    {
        var executor = new AdvCommandExecutor();
        // These names are registered with a null handler, so no method of this class runs for
        // them.
        foreach (var name in new[] { CommandName.Start, CommandName.Comment, CommandName.skip_pos, CommandName.load_cue_sheet, CommandName.select_end })
            executor.AddCommand(name, null);
        executor.AddCommand(CommandName.stop, Stop);
        executor.AddCommand(CommandName.wait, Wait);
        executor.AddCommand(CommandName.msg, Msg);
        executor.AddCommand(CommandName.msg_window_show, MsgWindowShow);
        executor.AddCommand(CommandName.msg_window_pos, MsgWindowPos);
        executor.AddCommand(CommandName.function_menu_show, FunctionMenuShow);
        executor.AddCommand(CommandName.auto_mode, AutoMode);
        executor.AddCommand(CommandName.lip_sync, LipSync);
        executor.AddCommand(CommandName.select, Select);
        executor.AddCommand(CommandName.select_pos, SelectPos);
        RegisterStageCommands(executor);
        RegisterScreenCommands(executor);
        RegisterSoundCommands(executor);
        modelData.CommandExecutor = executor;
    }

    /// <summary>Brings every running move, shake, fade and wait to its end at once (camera moves run on).</summary>
    public void ForceComplete()
    {
        // Loops over a copy, so that a tween whose completion adds to or removes from the
        // dictionary cannot upset the enumeration.
        foreach (var tween in tweenList.Values.ToArray())
            if (tween.IsActive) tween.Complete();
        tweenList.Clear();
        foreach (var tween in shakeTween.Values.ToArray())
            if (tween.IsActive) tween.Complete();
        shakeTween.Clear();
        foreach (var obj in modelData.ObjectList.Values.ToArray()) obj.ForceComplete();
        advView.StopTransitions();
        advView.GetBackgroundPan().Stop();
        // Both waits drop to 0, but this method does not restart the executor that WaitCommand
        // stopped.
        modelData.WaitTime = 0f;
        modelData.AutoModeWaitTime = 0f;
        Sound.StopVoiceAll();
    }

    public void Dispose()
    {
        DisposeSounds();
        // ForceComplete also calls into the view and the model's objects, so with the view
        // destroyed only tweens, waits and voices are settled.
        if (!advView.IsDestroyed) ForceComplete();
        else CompleteTweensOnly();
        createEffectDisposable?.Dispose();
        createEffectDisposable = null;
    }

    public int AddTween(Tween tween)
    {
        tweenList[++tweenId] = tween;
        return tweenId;
    }

    public void KillTween(int id)
    {
        if (!tweenList.Remove(id, out var tween)) return;
        tween.Kill();
    }

    public void KillAllTweens()
    {
        foreach (var tween in tweenList.Values) tween.Kill();
        tweenList.Clear();
    }

    public void AddSound(SoundType type, string cueName, int playback)
    {
        // One entry per cue name: a second call with the same name changes nothing, and the first
        // playback stays the one StopSound will stop.
        if (soundDataList.Any(s => s.CueName == cueName)) return;
        soundDataList.Add(new SoundData(type, cueName, playback));
    }

    public void StopSound(string? cueName)
    {
        // The first match is enough because AddSound keeps cue names unique; an unknown name gives
        // -1 and nothing is stopped.
        int index = soundDataList.FindIndex(s => s.CueName == cueName);
        if (index < 0) return;
        Sound.Stop(soundDataList[index].Playback);
        soundDataList.RemoveAt(index);
    }

    /// <summary>Stops the script's effects and voices; its music plays on.</summary>
    public void DisposeSounds()
    {
        foreach (var sound in soundDataList)
            if (sound.SoundType is SoundType.Se or SoundType.Voice) Sound.Stop(sound.Playback);
        // The music's entry goes too, so StopSound can no longer find it by cue name.
        soundDataList.Clear();
    }

    /// <summary>Holds the script for the time when it is above 0.</summary>
    public void WaitCommand(float time)
    {
        // A time of 0 or less lets the script run on; 1.5 sets WaitTime to 1.5 and stops the
        // executor.
        if (time <= 0f) return;
        modelData.WaitTime = time;
        Executor.Stop();
    }

    public void Error(string message) =>
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}: {2}",
            Executor.CurrentCommandPosition, Executor.CurrentCommand?.Name, message));

    private void CompleteTweensOnly()
    {
        foreach (var tween in tweenList.Values.Concat(shakeTween.Values).ToArray())
            if (tween.IsActive) tween.Complete();
        tweenList.Clear();
        shakeTween.Clear();
        modelData.WaitTime = 0f;
        modelData.AutoModeWaitTime = 0f;
        Sound.StopVoiceAll();
    }
}
