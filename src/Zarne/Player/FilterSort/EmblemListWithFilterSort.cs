using Zarne.Player.Models;

namespace Zarne.Player.FilterSort;

/// <summary>The owned emblems by id; descending shows the base order, ascending its reverse.</summary>
public sealed class EmblemListWithFilterSort : ListWithFilterSortBase<UserEmblem>
{
    public override void Initialize()
    {
        UpdateFilter();
        Sort = SortContentModel.EmblemSort();
    }

    public override void UpdateFilter()
    {
    }

    public override IReadOnlyList<UserEmblem> BaseModels() => LocalUser.Instance.UserEmblemList.GetAll().OrderBy(e => e.EmblemID).ToList();

    public override IReadOnlyList<UserEmblem> DisplayModels()
    {
        var rows = BaseModels();
        return CurrentSortOrder == SortOrder.Descending ? rows : rows.Reverse().ToList();
    }
}
