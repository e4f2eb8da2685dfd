/*
 * Works out from master data and the unit's boards which weapon types it may hold, then lets the
 * weapon store apply the change with that decision as a callback. The reply reports only the
 * difference: the pairing made, if there is one, and the pairings removed.
 */
using Zarne.Master;
using Zarne.StandIn.Rules;
using Zoq.Weapon;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>
/// "weapon/equip": gives an owned unit an owned weapon of its default weapon's type or of a type its
/// board's open squares release, or its default weapon for weapon 0.
/// </summary>
public sealed class WeaponEquipEndpoint : PlayerEndpoint<RequestEquip>
{
    public override string Path => "weapon/equip";

    protected override EndpointResult Handle(RequestEquip request, RequestContext context, int userId)
    {
        var master = SampleMaster.For(context.Options);
        var unit = master.Rows(Unit.Table).FirstOrDefault(u => u.unit_id == request.UnitId);
        if (unit is null) return EndpointResult.Fail(ResStatusCode.Error, $"weapon/equip: unit {request.UnitId} has no master row");
        var categories = master.Rows(Weapon.Table).ToDictionary(w => w.weapon_id, w => w.category);
        // -1 stands for a default weapon without a master row; the usual default of 0 would let
        // weapons of a category 0 pass.
        int own = categories.GetValueOrDefault(unit.default_weapon_id, -1);
        var released = new BoardRules(context.Master).ReleasedWeaponTypes(request.UnitId, context.Players.Boards.UnitBoards(userId, request.UnitId));
        // With own type 2 and type 4 released, a type 4 weapon passes and a type 3 weapon does
        // not; a weapon without a master row never passes.
        var result = context.Players.Weapons.EquipWeapon(userId, request.UnitId, request.UserWeaponId,
            weaponId => categories.TryGetValue(weaponId, out var category) && (category == own || released.Contains(category)));
        if (result.Refusal is not null) return EndpointResult.Fail(ResStatusCode.Error, $"weapon/equip: {result.Refusal}");

        var reply = new ResponseEquip();
        if (result.Made is { } made) reply.TUserUnitWeaponList.Add(made);
        foreach (var row in result.Removed)
            reply.DeletedList.Add(new ResponseEquip.Types.Deleted { UserId = row.UserId, UnitId = row.UnitId, UserWeaponId = row.UserWeaponId });
        return EndpointResult.Ok(reply);
    }
}
