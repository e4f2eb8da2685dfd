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
        foreach (var routine in _routines.ToArray()) routine.Step(deltaTime);
        _routines.RemoveAll(r => r.IsDone);
        _routines.AddRange(_started.Where(r => !r.IsDone));
        _started.Clear();
    }
}
