using System.Reactive.Linq;
using Zarne.Engine.Core;

namespace Zarne.Home.Gacha;

/// <summary>
/// A count (1, 2, 3, …) each time <c>notifySec</c> of scaled time have passed in frames where the
/// condition held; frames where it fails add nothing, so a paused count goes on where it stopped.
/// </summary>
public static class ConditionSatisfiedInterval
{
    public static IObservable<int> Create(EngineContext context, float notifySec, Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(condition);
        return Observable.Defer(() =>
        {
            var accumulated = 0f;
            var count = 0;
            return context.Loop.EveryUpdate
                .Where(_ => condition() && (accumulated += context.Time.DeltaTime) >= notifySec)
                .Select(_ =>
                {
                    accumulated = 0;
                    return ++count;
                });
        });
    }
}
