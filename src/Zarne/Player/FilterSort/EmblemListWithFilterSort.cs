using Zarne.Player.Models;

namespace Zarne.Player.FilterSort;

/// <summary>The owned emblems by id; descending shows the base order, ascending its reverse.</summary>
public sealed class EmblemListWithFilterSort : ListWithFilterSortBase<UserEmblem>
{
    private readonly LocalUser user;

    /// <param name="user">the player's cache the rows are read from</param>
    public EmblemListWithFilterSort(LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        this.user = user;
    }

    public override void Initialize()
    {
        UpdateFilter();
        Sort = SortContentModel.EmblemSort();
    }

    // Emblems have no filter: the display list is the whole base list.
    public override void UpdateFilter()
    {
    }

    public override IReadOnlyList<UserEmblem> BaseModels() => user.UserEmblemList.GetAll().OrderBy(e => e.EmblemID).ToList();

    public override IReadOnlyList<UserEmblem> DisplayModels()
    {
        var rows = BaseModels();
        return CurrentSortOrder == SortOrder.Descending ? rows : rows.Reverse().ToList();
    }
}
