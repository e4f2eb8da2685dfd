namespace Zarne.Quest;

/// <summary>The sound an overlay effect plays each time it is shown.</summary>
public enum CutInSE
{
    None = 0,
    QuestStart = 1,
    QuestFailed = 2,
    BossAppears = 3,
    UniqueBossAppears = 4,
    GimmickFailedBattle = 5,
    SkillCutIn = 6,
    SkillCutInAwake = 7,
}
