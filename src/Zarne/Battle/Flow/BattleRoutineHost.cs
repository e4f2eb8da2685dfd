using System.Collections;

namespace Zarne.Battle.Flow;

/// <summary>Runs routines that outlive the state that started them, one step per frame.</summary>
public sealed class BattleRoutineHost
{
    private readonly List<BattleRoutine> _routines = new();

    public int Count => _routines.Count;

    public BattleRoutine Start(IEnumerator steps)
    {
        var routine = new BattleRoutine(steps);
        if (!routine.IsDone) _routines.Add(routine);
        return routine;
    }

    public void Step(float deltaTime)
    {
        foreach (var routine in _routines.ToArray()) routine.Step(deltaTime);
        _routines.RemoveAll(r => r.IsDone);
    }
}
