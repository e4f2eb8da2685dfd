/*
 * Records the order in which an animator calls its state hooks. The caller owns the list, so
 * several behaviours can share one and their entries interleave in call order; updates are left
 * out unless asked for.
 */
using Zarne.Engine.Animation;

namespace Zarne.Engine.Tests.Animation;

/// <summary>Writes its hooks into a shared log as "state.enter", "state.update@normalized", "state.exit".</summary>
internal sealed class RecordingBehaviour(List<string> log, bool logUpdates = false) : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => log.Add($"{stateInfo.Name}.enter");

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // The format drops trailing zeros: 0.5 gives "0.5" and 1 gives "1".
        if (logUpdates) log.Add($"{stateInfo.Name}.update@{stateInfo.NormalizedTime:0.##}");
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => log.Add($"{stateInfo.Name}.exit");
}
