/*
 * Calls the method named by a clip event on the components of the owner object, using reflection.
 * OnAnimationEvent collects the components, Find picks the best overload for each type, and Invoke
 * passes the part of the event that the overload takes. The chosen methods are cached for all
 * receivers, while the component list belongs to one receiver and is refilled for each event.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Zarne.Engine.Core;

namespace Zarne.Engine.Animation.Components;

/// <summary>
/// Delivers clip events to the components of one object: every component with a public instance method of
/// the event's name taking nothing, or one int, float, string, or object (the event itself) is called.
/// </summary>
internal sealed class ComponentEventReceiver(GameObject owner) : IAnimationEventReceiver
{
    /// <summary>
    /// Null results are cached as well, so a type without a matching method is searched through
    /// reflection only while it has no entry.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly List<Component> _targets = new();

    public void OnAnimationEvent(AnimationEvent animationEvent, AnimatorStateInfo state)
    {
        if (owner.IsDestroyed) return;
        _targets.Clear();
        owner.GetComponents(_targets);
        bool delivered = false;
        foreach (var c in _targets)
        {
            // An earlier component's method may have destroyed this one during the same event, so
            // the check is made inside the loop.
            if (c is Transform || c.IsDestroyed) continue;
            var method = Methods.GetOrAdd((c.GetType(), animationEvent.FunctionName), static k => Find(k.Item1, k.Item2));
            if (method is null) continue;
            // Set before the call: a receiver was found, even if its method then throws.
            delivered = true;
            Invoke(c, method, animationEvent);
        }
        if (!delivered)
            Log.Warning($"Animation event '{animationEvent.FunctionName}' of state '{state.Name}' on {owner.Path} has no receiver");
    }

    private static MethodInfo? Find(Type type, string name)
    {
        MethodInfo? best = null;
        int bestRank = int.MaxValue;
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.Name != name || m.IsGenericMethodDefinition) continue;
            var ps = m.GetParameters();
            // The lowest rank wins, so with Step() and Step(int) on one type the int overload (3)
            // beats the empty one (5). Other signatures keep int.MaxValue and are never chosen; on
            // a tie the first one found stays.
            int rank = ps.Length switch
            {
                0 => 5,
                1 when ps[0].ParameterType == typeof(AnimationEvent) => 0,
                1 when ps[0].ParameterType == typeof(string) => 1,
                1 when ps[0].ParameterType == typeof(float) => 2,
                1 when ps[0].ParameterType == typeof(int) => 3,
                1 when ps[0].ParameterType == typeof(object) => 4,
                _ => int.MaxValue,
            };
            if (rank < bestRank) { best = m; bestRank = rank; }
        }
        return best;
    }

    private static void Invoke(Component target, MethodInfo method, AnimationEvent e)
    {
        var ps = method.GetParameters();
        // The last case covers parameters of type AnimationEvent and object, which both get the
        // event itself.
        object?[] args = ps.Length == 0 ? [] : [ps[0].ParameterType switch
        {
            var t when t == typeof(string) => e.StringParameter,
            var t when t == typeof(float) => e.FloatParameter,
            var t when t == typeof(int) => e.IntParameter,
            _ => e,
        }];
        try
        {
            method.Invoke(target, args);
        }
        catch (TargetInvocationException tie) when (tie.InnerException is not null)
        {
            // Reflection wraps what the method threw; this rethrows the inner exception with its
            // own stack trace. It also ends the loop, so the remaining components don't get the
            // event.
            ExceptionDispatchInfo.Throw(tie.InnerException);
        }
    }
}
