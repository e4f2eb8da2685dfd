/*
 * Lets a routine pause on elapsed time, a condition or a group of waits. BattleRoutine ticks a
 * wait with 0 when it is yielded, then once per frame until Tick returns true.
 */
namespace Zarne.Battle.Flow;

/// <summary>Something a battle routine waits for, advanced with battle time.</summary>
public abstract class BattleWait
{
    public static BattleWait Done { get; } = new UntilWait(() => true);

    /// <summary>Advances by one frame's battle time; true once the wait is over.</summary>
    public abstract bool Tick(float deltaTime);

    public static BattleWait Seconds(float seconds) => new SecondsWait(seconds);
    public static BattleWait Until(Func<bool> condition) => new UntilWait(condition);
    public static BattleWait All(IEnumerable<BattleWait> waits) => new AllWait(waits.ToList());

    private sealed class SecondsWait(float seconds) : BattleWait
    {
        private float _elapsed;

        public override bool Tick(float deltaTime)
        {
            _elapsed += deltaTime;
            // With Seconds(0.5) and frames of 0.2, the sum runs 0.2, 0.4, 0.6, so the third frame
            // ends it.
            return _elapsed >= seconds;
        }
    }

    private sealed class UntilWait(Func<bool> condition) : BattleWait
    {
        public override bool Tick(float deltaTime) => condition();
    }

    private sealed class AllWait(List<BattleWait> waits) : BattleWait
    {
        public override bool Tick(float deltaTime)
        {
            // A finished wait leaves the list and is not ticked again; an empty list is over at
            // once.
            waits.RemoveAll(w => w.Tick(deltaTime));
            return waits.Count == 0;
        }
    }
}
