namespace Zarne.Quest;

/// <summary>
/// Where the home scene opens after a quest or a tutorial step; left in the scene data under
/// "back_to_home_model".
/// </summary>
public sealed class BackToHomeModel(BackToHomeModel.BackToPage backToPage, int value1)
{
    public enum BackToPage
    {
        QuestSelect = 0,
        AtelierConfirm = 1,
        TutorialGacha = 2,
    }

    public BackToPage backToPage { get; } = backToPage;

    /// <summary>The quest id, or the recipe id for the crafting confirmation.</summary>
    public int value1 { get; } = value1;
}
