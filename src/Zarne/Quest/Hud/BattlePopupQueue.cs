namespace Zarne.Quest.Hud;

/// <summary>
/// Each slot plays its pop-ups one after the other, <see cref="Interval"/> seconds of battle time apart: the first at
/// once when the slot is idle, so hits on one target never pile up in one place.
/// </summary>
public sealed class BattlePopupQueue
{
    public const float Interval = 0.2f;
    // Frame steps summed in floats land a hair short of the interval.
    private const float Tolerance = 1e-4f;

    private sealed class Slot
    {
        public readonly Queue<Action> Pending = new();
        public float Wait;
    }

    private readonly Dictionary<object, Slot> slots = new(ReferenceEqualityComparer.Instance);

    public int PendingCount => slots.Values.Sum(s => s.Pending.Count);

    public void Enqueue(object slot, Action show)
    {
        if (!slots.TryGetValue(slot, out var queue)) slots[slot] = queue = new Slot();
        queue.Pending.Enqueue(show);
        if (queue.Wait <= 0f) Next(queue);
    }

    public void Tick(float deltaTime)
    {
        foreach (var queue in slots.Values)
        {
            if (queue.Wait > 0f) queue.Wait -= deltaTime;
            if (queue.Wait <= Tolerance && queue.Pending.Count > 0) Next(queue);
        }
    }

    /// <summary>Drops what has not shown yet (the wave is over).</summary>
    public void Clear() => slots.Clear();

    private static void Next(Slot queue)
    {
        var show = queue.Pending.Dequeue();
        queue.Wait = Interval;
        show();
    }
}
