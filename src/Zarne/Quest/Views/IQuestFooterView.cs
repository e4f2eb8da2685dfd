namespace Zarne.Quest.Views;

/// <summary>The bottom bar with the party's status panels.</summary>
public interface IQuestFooterView
{
    /// <summary>Shown or hidden by its own fade (its touch guard is on while hidden).</summary>
    void SetActive(bool active);
    /// <summary>The whole object on or off.</summary>
    void SetObjectActive(bool active);
}

/// <summary>The battle HUD: enemy gauges and the time line.</summary>
public interface IQuestBattleView
{
    void SetActive(bool active);
    void SetActiveEnemyHpGauge(bool active);
    void SetActiveTimeLine(bool active);
    /// <summary>Wave end: every enemy gauge goes.</summary>
    void DestroyEnemyHpGauges();
}
