/*
 * Attaches a ConditionalTransition to a state and returns the state under its own type, so that
 * calls can be chained.
 */
namespace Zarne.FSM;

public static class ConditionalTransitionExtensions
{
    /// <summary>
    /// The condition is constantly true, so transitions added after this one are not reached.
    /// </summary>
    public static T SetTransition<T>(this T state, State next) where T : State
    {
        state.SetTransition(new ConditionalTransition<T>(next, () => true));
        return state;
    }

    /// <summary>
    /// A null condition here never fires, the opposite of leaving the argument out.
    /// </summary>
    public static T SetTransition<T>(this T state, State next, Func<bool>? condition) where T : State
    {
        state.SetTransition(new ConditionalTransition<T>(next, condition));
        return state;
    }
}
