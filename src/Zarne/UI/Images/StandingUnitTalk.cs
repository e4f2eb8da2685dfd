using System.Collections;
using Zarne.Engine.Audio;
using Zarne.Engine.Routines;

namespace Zarne.UI.Images;

/// <summary>Plays one voice line on a standing character with lip sync, then reports it done.</summary>
public sealed class StandingUnitTalk : IDisposable
{
    private Action? onComplete;
    private Coroutine? routine;
    private Playback playback;

    private readonly ShellServices shell;

    /// <param name="shell">the overlays whose sound plays the line</param>
    public StandingUnitTalk(StandingUnit speaker, ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(speaker);
        ArgumentNullException.ThrowIfNull(shell);
        Speaker = speaker;
        this.shell = shell;
    }

    public StandingUnit Speaker { get; }
    public bool IsPlaying { get; private set; }

    /// <summary>A new line stops the one still playing; that one's completion never runs.</summary>
    public void Talk(string voice, Action? onComplete)
    {
        this.onComplete = onComplete;
        if (routine is not null) Speaker.StopCoroutine(routine);
        routine = Speaker.StartCoroutine(Run(voice));
    }

    private IEnumerator Run(string voice)
    {
        IsPlaying = true;
        SoundManager.Initialize(shell.Context);
        var sound = shell.Sound ?? throw new InvalidOperationException("The sound service did not start");
        Speaker.SetLipSync(sound.AdvUnitVoicePlayer, StandingUnit.DEFAULT_LIPSYNK_VOLUME);
        playback = sound.PlayVoice(voice, true);
        // Our player reports a line that played to its end as ended, one cut short as removed: both are done.
        while (playback.Status is not (PlaybackStatus.Ended or PlaybackStatus.Removed)) yield return null;
        Unbind();
        IsPlaying = false;
        routine = null;
        onComplete?.Invoke();
    }

    private void Unbind() => Speaker.SetLipSync((AdvUnitVoicePlayer?)null, StandingUnit.DEFAULT_LIPSYNK_VOLUME);

    /// <summary>Stops silently: the line is no longer playing, and its completion is not reported.</summary>
    public void Dispose()
    {
        IsPlaying = false;
        if (routine is not null)
        {
            if (!Speaker.IsDestroyed) Unbind();
            Speaker.StopCoroutine(routine);
            routine = null;
        }
        playback.Stop();
    }
}
