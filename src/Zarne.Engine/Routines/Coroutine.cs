using System.Collections;
using Zarne.Engine.Core;

namespace Zarne.Engine.Routines;

/// <summary>A running routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    internal WaitStart Since;
    internal int LastStepFrame = -1;

    internal Coroutine(Behaviour host, IEnumerator body)
    {
        Host = host;
        Stack.Push(body);
    }

    public Behaviour Host { get; }
    public bool IsDone { get; internal set; }
}
