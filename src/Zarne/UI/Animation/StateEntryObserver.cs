using Zarne.Engine.Animation;

namespace Zarne.UI.Animation;

/// <summary>Put on a graph's states so a screen hears when each starts; the screen's handler is given when the graph is read.</summary>
public sealed class StateEntryObserver(Action<AnimatorStateInfo> entered) : StateMachineBehaviour
{
    /// <summary>The behaviour type a graph file names.</summary>
    public const string TypeName = "StateEntryObserver";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => entered(stateInfo);
}
