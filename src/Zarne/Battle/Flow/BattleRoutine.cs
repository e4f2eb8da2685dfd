using System.Collections;

namespace Zarne.Battle.Flow;

/// <summary>
/// A resumable battle step sequence. It yields null to wait one frame, a <see cref="BattleWait"/> to wait for it,
/// or a nested sequence to run it to its end first. The first step runs when the routine is started.
/// </summary>
public sealed class BattleRoutine
{
    private readonly Stack<IEnumerator> _stack = new();
    private BattleWait? _wait;

    public BattleRoutine(IEnumerator steps)
    {
        _stack.Push(steps);
        Advance();
    }

    public bool IsDone => _stack.Count == 0;
    public bool IsStopped { get; private set; }

    public void Stop()
    {
        IsStopped = true;
        _stack.Clear();
        _wait = null;
    }

    /// <summary>One frame: advances the current wait and, when it is over, runs on to the next yield.</summary>
    public void Step(float deltaTime)
    {
        if (IsDone) return;
        if (_wait is not null)
        {
            if (!_wait.Tick(deltaTime)) return;
            _wait = null;
        }
        Advance();
    }

    private void Advance()
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case BattleWait wait:
                    // A wait already over does not cost a frame.
                    if (wait.Tick(0f)) continue;
                    _wait = wait;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
    }
}
