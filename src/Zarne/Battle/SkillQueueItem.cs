/*
 * Carries one skill use through the battle queue: SkillQueue places and counts it by Sequence and
 * drops it by User, while the two optional callbacks travel with it.
 */
using Zarne.Quest.Model;

namespace Zarne.Battle;

/// <summary>One queued battle action.</summary>
public sealed class SkillQueueItem
{
    public SkillQueueItem(QuestSkillModel skill, Actor user, Action? onExecute, Action? onFinish, QueueSequence sequence)
    {
        Skill = skill;
        User = user;
        OnExecute = onExecute;
        OnFinish = onFinish;
        Sequence = sequence;
    }

    public QuestSkillModel Skill { get; set; }
    public Actor User { get; set; }
    public Action? OnExecute { get; set; }
    public Action? OnFinish { get; set; }
    public QueueSequence Sequence { get; set; }
}
