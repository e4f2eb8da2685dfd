using Zarne.Engine.Rx;

namespace Zarne.Home.Achievement;

/// <summary>The missions page's state for one opening: the missions, the tab and whether a receive runs.</summary>
public sealed partial class AchievementPageModel : IDisposable
{
    public AchievementList List { get; } = new();
    public ReactiveProperty<CategoryType> CurrentTab { get; } = new(CategoryType.All);
    public ReactiveProperty<bool> ReceiveProcessing { get; } = new(false);

    public void Dispose()
    {
        List.Dispose();
        CurrentTab.Dispose();
        ReceiveProcessing.Dispose();
    }
}
