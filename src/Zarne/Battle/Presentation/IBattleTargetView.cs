namespace Zarne.Battle.Presentation;

/// <summary>The marker and header of the enemy the player has chosen as the party's target.</summary>
public interface IBattleTargetView
{
    void SetActive(bool value);
    /// <summary>Places the marker on the actor, raised by half its height.</summary>
    void SetTarget(Actor actor);
    void SetHeader(int style, string name);
    void SetHp(int current, int max);
    /// <summary>The ailment, buff, debuff and interval-effect icons the header cycles through.</summary>
    void SetIcons(IReadOnlyList<int> ailments, IReadOnlyList<int> buffs, IReadOnlyList<int> debuffs, IReadOnlyList<int> others);
}
