using System.Collections;

namespace Zarne.Tests.Quest.Result;

/// <summary>Runs a routine of nested routines one frame per call, as the scene's routine host does.</summary>
internal sealed class RoutineDriver(IEnumerator routine)
{
    private readonly Stack<IEnumerator> _stack = new([routine]);

    public bool Done => _stack.Count == 0;

    public void Frame()
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            return;
        }
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }
}
