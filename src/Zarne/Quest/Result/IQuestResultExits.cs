namespace Zarne.Quest.Result;

/// <summary>What the result pages open: the end-of-page popups and the three ways out of page 2.</summary>
public interface IQuestResultExits
{
    /// <summary>The player's level went up.</summary>
    void OpenUserLvPopup(int beforeLv, int afterLv, int beforeStamina, int afterStamina);

    /// <summary>The bond story of a pair's new bond level was unlocked; nothing when the level has no story.</summary>
    void OpenFriendlyReleasePopup(int lv, int friendlyId);

    /// <summary>The detail popups of the drop list's entries; each opens nothing for what the player does not hold.</summary>
    void OpenItemDetailPopup(int itemId);
    void OpenWeaponDetailPopup(int userWeaponId);
    void OpenRecipeDetailPopup(int recipeId);
    void OpenEmblemDetailPopup(int emblemId);

    /// <summary>A one-button notice of a feature this clear unlocked.</summary>
    void OpenUnlockNotice(string message);

    void OpenScore(QuestResultModel result);

    /// <summary>The same quest again with the same deck, friend and the items still held.</summary>
    void OpenRetry();

    /// <summary>The friend invitation, the store review after its quest, then home.</summary>
    void Next(QuestResultModel result);
}
