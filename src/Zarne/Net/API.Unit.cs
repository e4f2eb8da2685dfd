/*
 * Levels up a unit, evolves it or changes its avatar, each as one call keyed by the unit id.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Unit.ResponseLevelup> UnitLevelup(int unitID, IEnumerable<IItemModel>? materials, bool isExchangeCrystal)
    {
        var request = new Zoq.Unit.RequestLevelup { UnitId = unitID, IsExchangeCrystal = isExchangeCrystal };
        // Only Id and Amount of each model are copied, so later changes to the models do not reach
        // the request. Two materials with the same id stay two entries; their amounts are not
        // summed.
        materials.ForEach(m => request.UseItemList.Add(new Zoq.Unit.RequestLevelup.Types.UseItem { ItemId = m.Id, Amount = m.Amount }));
        return Call("unit/levelup", request, Zoq.Unit.ResponseLevelup.Parser);
    }

    public static RequestObject<Zoq.Unit.ResponseEvolve> UnitEvolve(int unitID, bool isExchangeCrystal) =>
        Call("unit/evolve", new Zoq.Unit.RequestEvolve { UnitId = unitID, IsExchangeCrystal = isExchangeCrystal }, Zoq.Unit.ResponseEvolve.Parser);

    public static RequestObject<Zoq.Unit.ResponseChangeAvatar> UnitChangeAvatar(int unitID, int rarity) =>
        Call("unit/change_avatar", new Zoq.Unit.RequestChangeAvatar { UnitId = unitID, Rarity = rarity }, Zoq.Unit.ResponseChangeAvatar.Parser);
}
