namespace Zarne.Quest.Result.Preview;

/// <summary>
/// The preview's popups are the result's own; its ways out have no run behind them: Retry plays the sample from page 1
/// again, and Home leaves the preview the way its host chose.
/// </summary>
public sealed class QuestResultPreviewExits(ResultPagePopups pages, Action replay, Action leave) : IQuestResultExits
{
    private readonly ResultPagePopups pages = pages ?? throw new ArgumentNullException(nameof(pages));
    private readonly Action replay = replay ?? throw new ArgumentNullException(nameof(replay));
    private readonly Action leave = leave ?? throw new ArgumentNullException(nameof(leave));

    public void OpenUserLvPopup(int beforeLv, int afterLv, int beforeStamina, int afterStamina) =>
        pages.OpenUserLvPopup(beforeLv, afterLv, beforeStamina, afterStamina);

    public void OpenFriendlyReleasePopup(int lv, int friendlyId) => pages.OpenFriendlyReleasePopup(lv, friendlyId);
    public void OpenItemDetailPopup(int itemId) => pages.OpenItemDetailPopup(itemId);
    public void OpenWeaponDetailPopup(int userWeaponId) => pages.OpenWeaponDetailPopup(userWeaponId);
    public void OpenRecipeDetailPopup(int recipeId) => pages.OpenRecipeDetailPopup(recipeId);
    public void OpenEmblemDetailPopup(int emblemId) => pages.OpenEmblemDetailPopup(emblemId);
    public void OpenUnlockNotice(string message) => pages.OpenUnlockNotice(message);
    public void OpenScore(QuestResultModel result) => pages.OpenScore(result);
    public void OpenRetry() => replay();
    public void Next(QuestResultModel result) => leave();
}
