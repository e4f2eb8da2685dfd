/*
 * Adds an InterruptibleTransition with the state itself as origin, and returns the state for
 * chaining.
 */
namespace Zarne.FSM;

public static class InterruptibleTransitionExtensions
{
    public static T SetTransition<T>(this T from, Func<State?> getter, bool canTransitionToSelf) where T : State
    {
        from.SetTransition(new InterruptibleTransition<T>(from, getter, canTransitionToSelf));
        return from;
    }
}
