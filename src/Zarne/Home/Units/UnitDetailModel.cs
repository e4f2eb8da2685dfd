/*
 * Keeps the shown unit and its position in the opener's id list in step: a step moves the position
 * first, then passes the id found there to Update.
 */
using Zarne.Player;
namespace Zarne.Home.Units;

/// <summary>The detail page's model: the unit on display, its tab and the ids the opener lets it step through.</summary>
public sealed class UnitDetailModel : UnitPageModelBase
{
    private int currentOrder;

    public UnitDetailModel(LocalUser user, int unitId) : base(user, unitId)
    {
    }

    public UnitDetailModel(LocalUser user, int unitId, IReadOnlyList<int> unitIds) : base(user, unitId)
    {
        Update(unitId, unitIds);
    }

    public DetailType CurrentDetailType { get; set; }
    public IReadOnlyList<int>? UnitIds { get; private set; }
    public int CurrentOrder => currentOrder;
    public bool IsTransitionWhenLock { get; set; } = true;

    /// <summary>
    /// Without a list the count is 0, and 0 &lt; -1 keeps this false.
    /// </summary>
    public bool IsCanNext => currentOrder < (UnitIds?.Count ?? 0) - 1;
    public bool IsCanPreview => currentOrder > 0;

    public void Update(int unitId, IReadOnlyList<int> unitIds)
    {
        Update(unitId);
        UnitIds = unitIds;
        // An id absent from the list gives -1: no step back, and a step forward lands on the first
        // id.
        currentOrder = unitIds.ToList().IndexOf(unitId);
    }

    public void ChangeUnitNext()
    {
        if (!IsCanNext) return;
        currentOrder++;
        Update(UnitIds![currentOrder]);
    }

    public void ChangeUnitPreview()
    {
        if (currentOrder <= 0 || UnitIds is null) return;
        currentOrder--;
        Update(UnitIds[currentOrder]);
    }
}
