namespace Zarne.Engine.Animation;

/// <summary>Hooks on an animator state. Enter runs when the state starts (at the start of a transition into it),
/// update every animator update while it plays, exit when it stops (at the end of a transition out of it).</summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
