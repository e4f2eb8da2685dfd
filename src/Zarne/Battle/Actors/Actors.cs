using System.Collections;
using Zarne.Battle.Flow;
using Zarne.Engine;
using Zarne.Engine.Rx;

namespace Zarne.Battle;

/// <summary>One battle side: its slots by index, in the order they joined.</summary>
public sealed class Actors : IEnumerable<Buddy>
{
    private readonly Dictionary<int, Buddy> buddys = new();
    // The same slots in joining order, walked by index in the frame's upkeep so no frame copies the side.
    private readonly List<Buddy> inOrder = new();

    /// <summary>On the enemy side, the enemy the player chose as target.</summary>
    public ReactiveProperty<Buddy?> Selected { get; } = new(null);

    public int Count => buddys.Count;
    public IReadOnlyDictionary<int, Buddy> Buddys => buddys;

    public void Join(Buddy buddy)
    {
        if (!buddys.TryAdd(buddy.Index, buddy)) Log.Error("既に追加されています");
        else inOrder.Add(buddy);
    }

    public void Clear()
    {
        buddys.Clear();
        inOrder.Clear();
    }

    /// <summary>The slots in joining order; a slot that joins while a caller walks this by index is seen at the end.</summary>
    public IReadOnlyList<Buddy> InOrder => inOrder;

    public int AliveCount
    {
        get
        {
            int n = 0;
            foreach (var b in inOrder)
                if (b.IsAlive) n++;
            return n;
        }
    }

    public List<Buddy> Alives => buddys.Values.Where(b => b.IsAlive).ToList();
    public List<Buddy> Deads => buddys.Values.Where(b => !b.IsAlive).ToList();
    public List<Buddy> AlivesAfterDeads => Alives.Concat(Deads).ToList();
    public IEnumerable<Buddy> Standbys => buddys.Values.Where(b => b.IsStandby);
    public List<Actor> MainActors => buddys.Values.Select(b => b.MainActor).ToList();
    public List<Actor> SubActors => buddys.Values.Where(b => b.ExistSubActor).Select(b => b.SubActor!).ToList();

    /// <summary>The main actor standing in front of <paramref name="actor"/> in its column, or none.</summary>
    public Actor? Front(Actor actor)
    {
        var best = actor;
        foreach (var m in MainActors)
            if (m.PositionIndex.Z == actor.PositionIndex.Z && m.PositionIndex.Y < best.PositionIndex.Y) best = m;
        return best == actor ? null : best;
    }

    /// <summary>Plays a state on every living slot; the wait ends when all have run it.</summary>
    public BattleWait SetSpineAnimatorStateObservable(SpineAnimatorState state) =>
        BattleWait.All(Alives.Select(b => b.SetSpineAnimatorStateObservable(state)).ToList());

    public IEnumerator<Buddy> GetEnumerator() => buddys.Values.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
