using Zarne.Engine;

namespace Zarne.Battle;

/// <summary>
/// The one queue of battle actions. A new item goes right after the last item of its own class, or to the
/// front when its class is absent; classes are not sorted by their numbers.
/// </summary>
public sealed class SkillQueue
{
    private readonly List<SkillQueueItem> queue = new();

    public IReadOnlyList<SkillQueueItem> Items => queue;

    public void Enqueue(SkillQueueItem item)
    {
        int i = queue.FindLastIndex(q => q.Sequence == item.Sequence);
        queue.Insert(i + 1, item);
    }

    public SkillQueueItem? Peek()
    {
        if (queue.Count == 0)
        {
            Log.Error("スキルが登録されていません");
            return null;
        }
        return queue[0];
    }

    public SkillQueueItem? Dequeue()
    {
        var item = Peek();
        if (item is not null) queue.RemoveAt(0);
        return item;
    }

    public int Count() => queue.Count;
    public int Count(QueueSequence sequence) => queue.Count(q => q.Sequence == sequence);
    public bool Exist() => queue.Count > 0;

    public void RemoveAll(Actor actor) => queue.RemoveAll(q => q.User == actor);

    /// <summary>Removes the actor's active skills and bursts; its normal attack and follow skill stay.</summary>
    public void RemoveAllSkill(Actor actor) =>
        queue.RemoveAll(q => q.User == actor && q.Skill.Category is SkillCategory.ActiveSkill or SkillCategory.ZarneBurst);

    public void Clear() => queue.Clear();
}
