using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Audio;
using Zarne.UI;

namespace Zarne.Home.QuestSelect.MainQuest;

/// <summary>
/// A main-story chapter's line on its standing figure, with lip sync until it ends; a second tap starts it
/// again. The chapter's quest list and the archive's chapter page both play it.
/// </summary>
public sealed class ChapterUnitTalk
{
    public const int MainCategory = 1;
    private Playback unitTalkPlayBack;

    /// <summary>Plays the chapter's line; the returned watch stops the lip sync and the voice when disposed or ended.</summary>
    public IDisposable Play(MainQuestQuestSelectPageView view, int chapterId)
    {
        ArgumentNullException.ThrowIfNull(view);
        var sound = SoundManager.Instance;
        if (sound is null) return Disposable.Empty;
        unitTalkPlayBack.Stop();
        view.StandingUnit?.SetLipSync(sound.AdvUnitVoicePlayer, StandingUnit.DEFAULT_LIPSYNK_VOLUME);
        unitTalkPlayBack = sound.PlayVoice(CueName.GetQuestSelect(MainCategory, chapterId), true);
        void Finish()
        {
            if (view is { IsDestroyed: false }) view.StandingUnit?.SetLipSync((Zarne.AdvUnitVoicePlayer?)null, StandingUnit.DEFAULT_LIPSYNK_VOLUME);
            unitTalkPlayBack.Stop();
        }
        // Reads the field, so a watch left from an earlier tap ends with the line playing now.
        return view.Context.Loop.EveryUpdate
            .Where(_ => unitTalkPlayBack.Status == PlaybackStatus.Removed)
            .Take(1)
            .Finally(Finish)
            .Subscribe();
    }

    /// <summary>Downloads and registers the chapter's voice sheet.</summary>
    public static IObservable<System.Reactive.Unit> LoadSheet(int chapterId) =>
        SoundManager.Instance is { } s
            ? s.DownLoadAndRegisterCueSheet(CueSheetName.GetQuestSelect(MainCategory, chapterId), true).LastOrDefaultAsync().Select(_ => System.Reactive.Unit.Default)
            : Observable.Return(System.Reactive.Unit.Default);
}
