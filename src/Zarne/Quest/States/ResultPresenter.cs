using System.Collections;
using Zarne.FSM;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>After the clear: the run's result is made; until the result screens exist the run hands over to home.</summary>
public sealed class ResultPresenter(FiniteStateMachine fsm, QuestScene scene) : QuestCyclePresenter(fsm, scene)
{
    public override QuestState State => QuestState.Result;

    protected override IEnumerator StateEnterCore()
    {
        Scene.ChangeToHome();
        yield break;
    }
}
