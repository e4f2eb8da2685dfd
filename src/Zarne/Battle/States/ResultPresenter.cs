using System.Collections;
using System.Reactive.Disposables;
using Zarne.FSM;
using Zarne.Quest;
using Zarne.Quest.Model;
using Zarne.Quest.Result;

namespace Zarne.Battle.States;

/// <summary>
/// The last state of a cleared run: the battle's panels and header go, and the result sequence plays its two pages
/// until a way out (home or a retry) switches the scene.
/// </summary>
/// <param name="storeReview">the way to the store review request asked for after some clears</param>
public sealed class ResultPresenter(FiniteStateMachine fsm, QuestScene scene, IQuestSortie sortie, Func<StoreReviewRequestPresenter> storeReview)
    : QuestCyclePresenter(fsm, scene)
{
    private readonly Func<StoreReviewRequestPresenter> storeReview = storeReview ?? throw new ArgumentNullException(nameof(storeReview));

    public override QuestState State => QuestState.Result;

    /// <summary>The sequence of this visit, once the state has been entered.</summary>
    public QuestResultSequencer? Sequencer { get; private set; }

    protected override IEnumerator StateEnterCore()
    {
        view.Header.SetActive(false);
        view.StatusPanels.SetActive(false);
        view.Footer.SetActive(false);
        var resultView = Scene.Screens.CreateResultView();
        var held = new CompositeDisposable();
        OnStateDisposable!.Add(held);
        var exits = new QuestResultExits(model, resultView, Scene.ChangeToHome, held,
            onFinished => storeReview().TryOpen(Scene.Services.Shell.Popups, onFinished), sortie);
        Sequencer = new QuestResultSequencer(resultView, exits, () => Battle.DeltaTime, cue => Scene.Sound.PlaySE(cue));
        held.Add(Sequencer);
        Sequencer.Init(model.ResultModel);
        yield return Sequencer.Run();
    }
}
