namespace Zarne.Battle.Presentation;

/// <summary>No HUD: the target marker and enemy gauges are not drawn.</summary>
public sealed class NullTargetView : IBattleTargetView, IEnemyHpGauge
{
    public static NullTargetView Instance { get; } = new();

    public void SetActive(bool value) { }
    public void SetTarget(Actor actor) { }
    public void SetHeader(int style, string name) { }
    public void SetHp(int current, int max) { }
    public void SetIcons(IReadOnlyList<int> ailments, IReadOnlyList<int> buffs, IReadOnlyList<int> debuffs, IReadOnlyList<int> others) { }
}
