using Zarne.Player;
using Zarne.Player.Models;
using Zoq.Common;

namespace Zarne.Home.Units;

/// <summary>One level-up's result: the unit before it, its level before and the answer still to apply.</summary>
public sealed class UnitLvupResultModel : UnitPageModelBase
{
    public UnitLvupResultModel(LocalUser user, int unitId, bool isLvup, int beforeLevel, UpdateResourceResult result) : base(user, unitId)
    {
        IsLvup = isLvup;
        BeforeLevel = beforeLevel;
        ResultResponse = result;
    }

    public bool IsLvup { get; }
    public int BeforeLevel { get; }
    public UpdateResourceResult ResultResponse { get; }

    /// <summary>The exp the answer gives the unit beyond what the cache still holds; 0 without its row.</summary>
    public int GainedExp => ResultResponse.TUserUnitList.FirstOrDefault(u => u.UnitId == UnitID) is { } row && UserUnit is { } unit
        ? Math.Max(0, row.Exp - unit.Exp)
        : 0;

    public SimulateLvup? NewSimulation() => UserUnit is { } unit ? new SimulateLvup(unit) : null;
}
