using Zarne.Player.Models;

namespace Zarne.Player.FilterSort;

/// <summary>The owned home backgrounds, earliest obtained first while descending, the reverse while ascending.</summary>
public sealed class HomeBGListWithFilterSort : ListWithFilterSortBase<UserHomeBackgroundModel>
{
    private readonly LocalUser user;

    /// <param name="user">the player's cache the rows are read from</param>
    public HomeBGListWithFilterSort(LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        this.user = user;
    }

    public override void Initialize()
    {
        UpdateFilter();
        Sort = SortContentModel.BGSort();
    }

    // Backgrounds have no filter: the display list is the whole base list.
    public override void UpdateFilter()
    {
    }

    public override IReadOnlyList<UserHomeBackgroundModel> BaseModels() =>
        user.HomeBGList.Values.OrderBy(b => b.ObtainedTime).ThenBy(b => b.bgId).ToList();

    public override IReadOnlyList<UserHomeBackgroundModel> DisplayModels()
    {
        var rows = BaseModels();
        return CurrentSortOrder == SortOrder.Descending ? rows : rows.Reverse().ToList();
    }
}
