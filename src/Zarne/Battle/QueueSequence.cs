namespace Zarne.Battle;

/// <summary>The class of a queued battle action; entries of one class keep their arrival order.</summary>
public enum QueueSequence
{
    EnemySpecialSkill = 1000,
    PlayerSkill = 2000,
    Skill = 3000,
    NormalAttack = 4000,
}
