namespace Zarne.Battle.Presentation;

/// <summary>The HP gauge that hangs over one enemy.</summary>
public interface IEnemyHpGauge
{
    void SetHp(int current, int max);
    void SetActive(bool value);
}
