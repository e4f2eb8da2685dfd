/*
 * Plays an event's introduction as a chain of two deferred steps, the title animation and a story
 * scene, in the order set by introduction_pattern. PlayFirstAccessEffect puts up the cover and
 * hides the header and side menu, then subscribes to the chain; when it completes, they are
 * restored and the help opens. The steps use the page's view and model, so both must exist before
 * the call.
 */
using System.Globalization;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Scenario;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.QuestSelect.EventQuest;

public sealed partial class EventQuestMapPage
{
    /// <summary>
    /// The first visit's introduction: the fading title and the first story scene in the order the event names,
    /// with the header and side menu put away meanwhile, then the how-to-play help.
    /// </summary>
    public void PlayFirstAccessEffect()
    {
        // A second call stops the running introduction and its story presenter first, so two
        // chains never play over each other.
        introduction?.Dispose();
        var m = model!;
        var v = view!;
        advPresenter?.Dispose();
        advPresenter = null;
        v.EffectCover.SetActive(true);
        Services.Header?.Show(CommonHeaderPresenter.ElementFlag.None);
        Services.SideMenu?.SetActive(false);
        // A missing event row counts as pattern 0, which like any value other than 1 or 2 ends in
        // the error handler without playing a step.
        var steps = (m.mEvent?.introduction_pattern ?? 0) switch
        {
            1 => Title().Concat(Story()),
            2 => Story().Concat(Title()),
            var other => Observable.Throw<Unit>(new UnknownContentValueException(nameof(Zarne.Master.Event), "introduction_pattern", other,
                "対応していない model.mEvent.introduction_pattern " + other)),
        };
        // The chain emits a value per step; LastOrDefaultAsync reduces them to one, so the
        // restoring code runs once, after both steps.
        introduction = steps.LastOrDefaultAsync().Subscribe(_ =>
        {
            Services.Header?.Show(CommonHeaderPresenter.ElementFlag.Back);
            Services.SideMenu?.SetActive(true);
            v.EffectCover.SetActive(false);
            OpenHowToPlayPopup();
        }, e => Log.Error("event introduction: " + e.Message));
    }

    /// <summary>
    /// Defer holds the body back until Concat reaches this step. Without it the title would be
    /// activated while the chain is being built, even when the story comes first.
    /// </summary>
    private IObservable<Unit> Title() => Observable.Defer(() =>
    {
        var effect = view!.TitleEffect;
        effect.SetActive(true);
        return effect.StartAnimation(model!.EventId).Finally(() => effect.SetActive(false));
    });

    private IObservable<Unit> Story() => Observable.Defer(() =>
    {
        var questId = model!.FirstADVQuestId;
        // A missing story is logged and passed over with a normal value, so the chain goes on to
        // the title or the help. The quest is not flagged as accessed in that case.
        if (questId == 0)
        {
            Log.Error(NoAdvMessage);
            return Observable.Return(Unit.Default);
        }
        if (Zarne.Master.QuestAdv.Get(questId) is not { } adv)
        {
            Log.Error(NoAdvMessage + " " + questId.ToString(CultureInfo.InvariantCulture));
            return Observable.Return(Unit.Default);
        }
        // The presenter's callback only sets this flag, and the loop polls it each update once
        // loading is done, so an end signalled before the polling starts is not missed.
        bool ended = false;
        var layers = Services.Canvas ?? throw new InvalidOperationException("A story needs the scene's canvas layers");
        advPresenter = new AdvPresenter(() => ended = true, layers.FrontParent, Popups);
        var loop = view!.Context.Loop;
        // Loading, waiting for the end and flagging the quest run strictly in turn, so a story
        // that is cut off or fails to load leaves the quest's access flag unset.
        return advPresenter.LoadAdvAsync(adv.script_file).LastOrDefaultAsync()
            .SelectMany(_ => loop.EveryUpdate.Where(_ => ended).Take(1))
            .Do(_ => Services.QuestProgress.SetFlagQuestAccess(questId))
            .Select(_ => Unit.Default);
    });
}
