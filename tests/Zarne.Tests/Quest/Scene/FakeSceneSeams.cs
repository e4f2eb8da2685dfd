/*
 * Gives the quest scene one object for scenarios, overlay effects, sound, popups, stages and
 * preloading. Calls are written to lists such as Played and Events, and the observables handed to
 * the scene are backed by Subjects that a test fires. A test therefore decides when an effect, a
 * cut-in or a preload ends, while transitions finish at once. Events is shared by sounds, popups,
 * camera and stages, so it also shows their order across these parts.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Tests.Quest.Scene;

/// <summary>The scene's seams as a test drives them: effects end when the test says, scenarios end at once or on demand.</summary>
internal sealed class FakeSceneSeams : IQuestScenarioPlayer, IQuestOverlayEffects, IQuestSound, IQuestScreens, IQuestStageFactory, IQuestPreloader
{
    public readonly List<string> Played = new();
    public readonly List<string> Events = new();
    /// <summary>
    /// These are hot: a value sent before the scene has subscribed is lost, so the scene must have
    /// entered the effect before a test ends it.
    /// </summary>
    public readonly Subject<Unit> ClearEffectEnd = new(), FailedEffectEnd = new(), StartEffectEnd = new();
    /// <summary>
    /// Null until the start effect has been requested, and a test calls it to reach the moment when
    /// the run moves on.
    /// </summary>
    public Action? StartPoint;
    public Action? EndScenario;
    public bool EndScenariosAtOnce = true;
    public string? Bgm;
    public readonly Subject<float> Resources = new(), Sounds = new();

    public void Play(string script, bool showMenu, bool auto, Action onEnded, Action onLoaded)
    {
        Played.Add(script);
        // Loaded is reported before ended, even when the scenario ends at once, so the scene sees
        // the two in their natural order.
        onLoaded();
        // Without the flag the callback is parked in EndScenario, where the next script replaces
        // it; a test calls it once per script.
        if (EndScenariosAtOnce) onEnded();
        else EndScenario = onEnded;
    }

    public IObservable<Unit> QuestStartEffect(Action onStartPoint)
    {
        StartPoint = onStartPoint;
        // Take(1) turns the endless Subject into an effect that completes after its first value.
        return StartEffectEnd.Take(1);
    }

    public IObservable<Unit> QuestClearEffect() => ClearEffectEnd.Take(1);
    public IObservable<Unit> QuestFailedEffect() => FailedEffectEnd.Take(1);
    public readonly List<(int CharacterId, bool Disguised)> ReleaseCutIns = new();
    public readonly Subject<Unit> ReleaseCutInEnd = new();
    /// <summary>When set, the release cut-in lasts until <see cref="ReleaseCutInEnd"/>; otherwise it ends at once.</summary>
    public bool HoldReleaseCutIn;
    public IObservable<Unit> GimmickReleaseCutIn(int characterId, bool isDisguised)
    {
        ReleaseCutIns.Add((characterId, isDisguised));
        return HoldReleaseCutIn ? ReleaseCutInEnd.Take(1) : Observable.Return(Unit.Default);
    }
    public IObservable<Unit> BattleTransitionEffect(Action onFadeOut, Action onFadeIn)
    {
        // Both fades run inside the call, before anyone subscribes, so work tied to them is done
        // when the method returns.
        onFadeOut();
        onFadeIn();
        return Observable.Return(Unit.Default);
    }

    public IObservable<Unit> GimmickFailedBattleCutIn(Action onFadeOut, Action onFadeIn) => BattleTransitionEffect(onFadeOut, onFadeIn);

    public readonly List<FakeHowToPlay> HowToPlays = new();
    public readonly Zarne.Tests.Quest.Result.FakeResultView ResultView = new();

    public IQuestResultView CreateResultView() => ResultView;

    public IHowToPlayPopupView CreateHowToPlayPopup()
    {
        var popup = new FakeHowToPlay();
        HowToPlays.Add(popup);
        return popup;
    }

    internal sealed class FakeHowToPlay : IHowToPlayPopupView
    {
        public readonly Subject<Unit> Closes = new();
        public readonly List<int> Shown = new();
        public void SetData(int howToPlayId) => Shown.Add(howToPlayId);
        public void Open() { }
        public IObservable<Unit> OnCloseAsObservable => Closes;
    }

    public void PlayBGM(string cueName)
    {
        Bgm = cueName;
        Events.Add("bgm " + cueName);
    }

    /// <summary>
    /// Only logged: Bgm keeps the last cue played, so a test that checks for silence has to look at
    /// Events.
    /// </summary>
    public void StopBGMAll() => Events.Add("stop bgm");
    public string? GetCurrentBGMCueName() => Bgm;
    /// <summary>The effects sound on a silent player, each cue on a sheet of its own, so their handles live as in the game.</summary>
    public readonly Zarne.Engine.Audio.AudioPlayer Audio = new(new Zarne.Tests.Sound.RecordingAudioBackend());

    public Zarne.Engine.Audio.Playback PlaySE(string cueName)
    {
        Events.Add("se " + cueName);
        // The sheet is registered once per cue name; later plays of that name find the cue and
        // reuse it.
        if (!Audio.HasCue(cueName)) Audio.RegisterCueSheet(cueName, Zarne.Tests.Sound.TestSheets.Build(cueName, cueName).Bank);
        return Audio.Se.Play(cueName);
    }

    public void StopSEAll() => Events.Add("stop se");
    /// <summary>
    /// Enum sounds are logged with the same "se " prefix but return no handle and play nothing on
    /// Audio.
    /// </summary>
    public void PlaySE(SE se) => Events.Add("se " + se);
    public void OpenRetryPopup() => Events.Add("retry popup");
    public void CloseLatestPopup() => Events.Add("close popup");
    public void OpenPurchase() => Events.Add("purchase");
    public void InitCameraPosition(int actionId) => Events.Add("camera " + actionId);

    public IQuestStage Create(QuestStageLayout layout)
    {
        Events.Add("stage " + layout.BackgroundId);
        QuestFloor? floor = null;
        // A layout with floor id 0 gets a stage whose Floor is null, so callers can meet both
        // kinds.
        if (layout.FloorId != 0)
        {
            floor = new QuestFloor();
            floor.Initialize(layout.FloorId, layout.FloorDetailId);
        }
        return new Stage(Events, floor);
    }

    /// <summary>
    /// The raw Subject is returned without Take, so preloading goes on until the test calls
    /// OnCompleted, and values before that are progress.
    /// </summary>
    public IObservable<float> PreLoadQuestResources(QuestModel model, Zarne.Engine.Core.GameObject unloadObject) => Resources;
    public IObservable<float> PreLoadQuestSound(QuestModel model) => Sounds;

    /// <summary>
    /// Receives the outer Events list itself, so the destruction of a stage appears in line with
    /// the scene's other events.
    /// </summary>
    private sealed class Stage(List<string> events, QuestFloor? floor) : IQuestStage
    {
        public QuestFloor? Floor => floor;

        public void Destroy() => events.Add("stage destroyed");
    }
}
