using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Audio;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>
/// The line of a quest list's standing figure on a tap, with lip sync until it ends; a second tap starts it again.
/// The category is the cue's first number (1 main story, 3 character story, 4 event).
/// </summary>
public sealed class UnitTalkVoice
{
    private readonly ShellServices shell;
    private Playback playback;

    /// <param name="shell">the overlays the sound comes from</param>
    /// <exception cref="ArgumentNullException">no overlays were given</exception>
    public UnitTalkVoice(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        this.shell = shell;
    }

    /// <summary>The line playing, or the last one played.</summary>
    public Playback Playback => playback;

    /// <summary>Plays the line; the returned watch stops the lip sync and the voice when disposed or ended.</summary>
    public IDisposable Play(Zarne.Engine.Core.MonoBehaviour view, StandingUnit? figure, int category, int id)
    {
        ArgumentNullException.ThrowIfNull(view);
        var sound = shell.Sound;
        if (sound is null) return Disposable.Empty;
        playback.Stop();
        figure?.SetLipSync(sound.AdvUnitVoicePlayer, StandingUnit.DEFAULT_LIPSYNK_VOLUME);
        playback = sound.PlayVoice(CueName.GetQuestSelect(category, id), true);
        void Finish()
        {
            if (view is { IsDestroyed: false }) figure?.SetLipSync((Zarne.AdvUnitVoicePlayer?)null, StandingUnit.DEFAULT_LIPSYNK_VOLUME);
            playback.Stop();
        }
        return view.Context.Loop.EveryUpdate.Where(_ => playback.Status == PlaybackStatus.Removed).Take(1).Finally(Finish).Subscribe();
    }

    /// <summary>Registers the cue sheet of the lines; a sheet the content lacks is ignored.</summary>
    public IObservable<System.Reactive.Unit> LoadSheet(int category, int id) =>
        shell.Sound is { } s
            ? s.DownLoadAndRegisterCueSheet(CueSheetName.GetQuestSelect(category, id), true).LastOrDefaultAsync().Select(_ => System.Reactive.Unit.Default)
            : Observable.Return(System.Reactive.Unit.Default);
}
