/*
 * Lists the characters of the master table, narrowed by the chosen divisions. Initialize must run
 * before UpdateFilter, which needs the filter it creates; DisplayModels then tests newly read rows
 * against the condition fixed at the last UpdateFilter.
 */
namespace Zarne.Player.FilterSort;

/// <summary>Every character of the master table, filtered by division and never sorted.</summary>
public sealed class CharacterListWithFilterSort : ListWithFilterSortBase<Master.Character>
{
    private readonly AppliedFilters<Master.Character> _applied = new();

    public FilterContentModel DivisionFilter { get; private set; } = null!;

    public override void Initialize() => DivisionFilter = FilterContentModel.Division();

    public override void UpdateFilter()
    {
        _applied.Reset();
        _applied.AddIfSelected(DivisionFilter, c => c.division_id);
    }

    public override IReadOnlyList<Master.Character> BaseModels() => Master.Character.GetAll().ToList();

    public override IReadOnlyList<Master.Character> DisplayModels() => _applied.Apply(BaseModels());
}
