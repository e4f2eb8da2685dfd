/*
 * Gives the lottery rules access to balances, units and draw records, which GachaDrawer reads,
 * checks and writes back.
 */
using Zoq.Common;

namespace Zarne.StandIn.Rules;

/// <summary>The player's holdings and lottery records inside one draw's transaction.</summary>
public interface IGachaLedger
{
    int Gold { get; set; }
    int CrystalFree { get; set; }
    int CrystalPaid { get; set; }
    int ItemAmount(int itemId);
    /// <summary>
    /// Takes the new total, not a change; callers add or subtract first.
    /// </summary>
    void SetItem(int itemId, int amount);
    bool OwnsUnit(int unitId);
    void AddUnit(int unitId, int rarity);
    TUserGachaNormalDetail? NormalRecord(int gachaId, int detailId);
    void Save(TUserGachaNormalDetail record);
    TUserGachaStepup? StepupRecord(int gachaId);
    void Save(TUserGachaStepup record);
}
