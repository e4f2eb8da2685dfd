using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Quest.Model;

namespace Zarne.Tests.Battle;

/// <summary>A timed performer that keeps which skill each performance played and for whom.</summary>
internal sealed class RecordingPerformer(float length) : ISkillPerformer
{
    private readonly TimedSkillPerformer _inner = new(length);

    public List<(int SkillId, Actor User)> Played { get; } = new();

    public SkillPerformance Create(QuestSkillModel skill, Actor user, IReadOnlyDictionary<int, List<Actor>> targets)
    {
        Played.Add((skill.SkillId, user));
        return _inner.Create(skill, user, targets);
    }
}
