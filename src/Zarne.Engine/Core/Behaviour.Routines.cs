/*
 * Hands routines to the context's runner with this behaviour as their owner, which is what lets
 * StopAllCoroutines and DisableInternal stop them together.
 */
using System.Collections;
using Zarne.Engine.Routines;

namespace Zarne.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>Starts a routine hosted by this behaviour; it runs its first step at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !Enabled || !GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot start a routine on {this}: it is not active and enabled");
        return Context.Routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        // Null is ignored, so a caller can pass a routine field that was never set.
        if (routine is not null) Context.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => Context.Routines.StopAll(this);
}
