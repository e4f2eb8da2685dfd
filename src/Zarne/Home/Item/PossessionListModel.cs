using Zarne.Engine.Rx;

namespace Zarne.Home.Item;

/// <summary>The tab the possession list shows; it outlives a visit, so the player comes back to the same tab.</summary>
public sealed class PossessionListModel : IDisposable
{
    private readonly ReactiveProperty<PossessionCategoryType> currentCategory = new(PossessionCategoryType.Mission);

    public ReactiveProperty<PossessionCategoryType> CurrentCategory => currentCategory;

    /// <summary>Shows the current tab again, as on every entry.</summary>
    public void CategoryReset() => currentCategory.SetValueAndForceNotify(currentCategory.Value);

    public void Dispose() => currentCategory.Dispose();
}
