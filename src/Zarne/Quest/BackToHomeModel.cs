namespace Zarne.Quest;

/// <summary>
/// Where the home scene opens after a quest or a tutorial step; handed over in <see cref="Zarne.Home.HomeSceneRequest"/>.
/// </summary>
public sealed class BackToHomeModel(BackToPage backToPage, int value1)
{
    public BackToPage backToPage { get; private set; } = backToPage;

    /// <summary>The quest id, or the recipe id for the crafting confirmation.</summary>
    public int value1 { get; private set; } = value1;

    public void Update(BackToPage page, int value)
    {
        backToPage = page;
        value1 = value;
    }
}
