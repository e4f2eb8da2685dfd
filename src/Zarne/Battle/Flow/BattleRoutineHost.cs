using System.Collections;

namespace Zarne.Battle.Flow;

/// <summary>Runs routines that outlive the state that started them, one step per frame.</summary>
public sealed class BattleRoutineHost
{
    private readonly List<BattleRoutine> _routines = new();
    private readonly List<BattleRoutine> _started = new();

    public int Count => _routines.Count + _started.Count;

    /// <summary>Runs the first step at once; the next one comes with the next frame's step.</summary>
    public BattleRoutine Start(IEnumerator steps)
    {
        var routine = new BattleRoutine(steps);
        if (!routine.IsDone) _started.Add(routine);
        return routine;
    }

    public void Step(float deltaTime)
    {
        // A routine's step may start others (they wait in the started list) but never touches this list.
        for (int i = 0; i < _routines.Count; i++) _routines[i].Step(deltaTime);
        _routines.RemoveAll(IsDone);
        if (_started.Count == 0) return;
        foreach (var routine in _started)
            if (!routine.IsDone) _routines.Add(routine);
        _started.Clear();
    }

    private static readonly Predicate<BattleRoutine> IsDone = r => r.IsDone;
}
