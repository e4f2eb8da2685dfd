using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Audio;
using Zarne.UI;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The line of an event's standing unit on a tap, with lip sync until it ends; a second tap starts it again.</summary>
internal sealed class EventUnitVoice
{
    public const int EventCategory = 4;
    private Playback playback;

    /// <summary>Plays the event's line; the returned watch stops the lip sync and the voice when disposed or ended.</summary>
    public IDisposable Play(Zarne.Engine.Core.MonoBehaviour view, StandingUnit? figure, int eventId)
    {
        var sound = SoundManager.Instance;
        if (sound is null) return Disposable.Empty;
        playback.Stop();
        figure?.SetLipSync(sound.AdvUnitVoicePlayer, StandingUnit.DEFAULT_LIPSYNK_VOLUME);
        playback = sound.PlayVoice(CueName.GetQuestSelect(EventCategory, eventId), true);
        void Finish()
        {
            if (view is { IsDestroyed: false }) figure?.SetLipSync((Zarne.AdvUnitVoicePlayer?)null, StandingUnit.DEFAULT_LIPSYNK_VOLUME);
            playback.Stop();
        }
        return view.Context.Loop.EveryUpdate.Where(_ => playback.Status == PlaybackStatus.Removed).Take(1).Finally(Finish).Subscribe();
    }

    /// <summary>Registers the event's cue sheet; a sheet the content lacks is ignored.</summary>
    public static IObservable<System.Reactive.Unit> LoadSheet(int eventId) =>
        SoundManager.Instance is { } s
            ? s.DownLoadAndRegisterCueSheet(CueSheetName.GetQuestSelect(EventCategory, eventId), true).LastOrDefaultAsync().Select(_ => System.Reactive.Unit.Default)
            : Observable.Return(System.Reactive.Unit.Default);
}
