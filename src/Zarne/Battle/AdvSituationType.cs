/*
 * Battle moments a scenario can be tied to; BattleScenario casts situation_type straight to these
 * numbers.
 */
namespace Zarne.Battle;

public enum AdvSituationType
{
    BattleStart = 1,
    EnemyHp = 2,
    BattleWin = 3,
    WaveStart = 4,
    EnemyUseSkill = 5,
    GimmickStart = 6,
    GimmickEnd = 7,
    QuestClear = 8,
}
