using Zarne.Engine.Rx;
using Zarne.Home.Units;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Expedition;

/// <summary>The units offered for a dispatch; a chosen main unit heads the list even when the filter hides it.</summary>
public sealed class ExpeditionUnitListModel : UnitListModel
{
    private readonly LocalUser user;

    public ExpeditionUnitListModel(LocalUser user) : base(user, nameof(PageType.ExpeditionUnitList)) => this.user = user;

    public int SelectIndex { get; set; }
    public int SelectUserZoqID { get; set; }
    public ReactiveProperty<int> SelectFirstUnitID { get; } = new(0);
    public ReactiveProperty<int> SelectSecondUnitID { get; } = new(0);

    public override IReadOnlyList<UserUnitModel> DisplayModels()
    {
        var list = base.DisplayModels().ToList();
        var first = SelectFirstUnitID.Value;
        if (first == 0) return list;
        var main = list.FirstOrDefault(u => u.UnitID == first) ?? user.FindUnit(first);
        if (main is null) return list;
        list.Remove(main);
        list.Insert(0, main);
        return list;
    }

    /// <summary>The first tap picks the main unit, the main unit again clears it, any other the sub unit.</summary>
    public void Tap(int unitId)
    {
        if (SelectFirstUnitID.Value == 0) SelectFirstUnitID.Value = unitId;
        else if (SelectFirstUnitID.Value == unitId) SelectFirstUnitID.Value = 0;
        else SelectSecondUnitID.Value = unitId;
    }

    public void ClearSelection()
    {
        SelectFirstUnitID.Value = 0;
        SelectSecondUnitID.Value = 0;
    }

    public override void Dispose()
    {
        base.Dispose();
        SelectFirstUnitID.Dispose();
        SelectSecondUnitID.Dispose();
    }
}
