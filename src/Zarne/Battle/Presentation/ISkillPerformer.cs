namespace Zarne.Battle.Presentation;

/// <summary>Starts the performance of a skill for a user with its targets per skill number.</summary>
public interface ISkillPerformer
{
    SkillPerformance Create(Zarne.Quest.Model.QuestSkillModel skill, Actor user, IReadOnlyDictionary<int, List<Actor>> targets);
}
