namespace Zarne.Quest;

/// <summary>The home page a finished quest leads back to.</summary>
public enum BackToPage
{
    QuestSelect = 0,
    AtelierConfirm = 1,
    TutorialGacha = 2,
}
