namespace Zarne.Quest.Views;

/// <summary>The quest HUD as the states drive it; the scene's templates implement its parts.</summary>
public interface IQuestView
{
    IQuestHeaderView Header { get; }
    IQuestFooterView Footer { get; }
    IQuestItemView ItemUI { get; }
    IQuestBattleView BattleUI { get; }
    IQuestRetryPopupView RetryPopup { get; }
    IQuestStatusPanels StatusPanels { get; }
    IQuestBranchView Branch { get; }
    IGimmickProgressView GimmickProgress { get; }
    /// <summary>Wave end: the battle's effects and the pop-ups still waiting for their turn go with it.</summary>
    void ClearBattleEffects();
}

public static class QuestViewExtensions
{
    /// <summary>Header, footer, item bar and battle HUD together (hidden while a scenario plays).</summary>
    public static void SetHudVisible(this IQuestView view, bool visible)
    {
        view.Header.SetActive(visible);
        view.Footer.SetActive(visible);
        view.ItemUI.SetActive(visible);
        view.BattleUI.SetActive(visible);
    }

    /// <summary>The clear's look: header and footer off, item bar and enemy gauges hidden, warning vignette at 0.</summary>
    public static void CloseForClear(this IQuestView view)
    {
        view.Header.SetActive(false);
        view.Footer.SetObjectActive(false);
        view.ItemUI.SetActive(false);
        view.BattleUI.SetActiveEnemyHpGauge(false);
        view.Header.Warning.SetWarningVignette(0);
    }
}
