namespace Zarne.Quest.Model;

/// <summary>Where the home scene opens after a quest, with one value for that page.</summary>
public sealed class BackToHomeModel(BackToPage page, int value)
{
    public BackToPage Page { get; } = page;
    public int Value { get; } = value;
}
