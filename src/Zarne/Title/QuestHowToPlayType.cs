namespace Zarne.Title;

/// <summary>When a tutorial wave event opens its how-to-play popup.</summary>
public enum QuestHowToPlayType
{
    WaveEventStart = 0,
    BattleKillEnemy = 1,
    UsableSkill = 2,
}
