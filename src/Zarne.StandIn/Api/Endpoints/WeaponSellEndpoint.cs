/*
 * Checks the weapon ids of a sale, prices them from the sample master rows and has the player
 * store sell them, inside the transaction PlayerEndpoint opens, so a refusal answered here keeps
 * no write.
 */
using Zarne.Master;
using Zarne.StandIn.Rules;
using Zoq.Weapon;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"weapon/sell": sells up to ten owned weapons that are neither locked nor equipped for their sale coin.</summary>
public sealed class WeaponSellEndpoint : PlayerEndpoint<RequestSell>
{
    public const int MaxWeapons = 10;

    public override string Path => "weapon/sell";

    protected override EndpointResult Handle(RequestSell request, RequestContext context, int userId)
    {
        var ids = request.WeaponList.Select(w => w.UserWeaponId).ToList();
        if (ids.Count == 0) return EndpointResult.Fail(ResStatusCode.Error, "weapon/sell needs at least one weapon");
        if (ids.Count > MaxWeapons) return EndpointResult.Fail(ResStatusCode.Error, $"weapon/sell takes at most {MaxWeapons} weapons");
        // Compares the distinct count with the full one: ids 5, 5 and 7 give 2 against 3, and the
        // sale is refused before the store is asked.
        if (ids.Distinct().Count() != ids.Count) return EndpointResult.Fail(ResStatusCode.Error, "weapon/sell names a weapon twice");

        var coins = SampleMaster.For(context.Options).Rows(Weapon.Table).ToDictionary(w => w.weapon_id, w => w.sell_coin);
        // An id without a master row is priced as null, and SellWeapons decides what that means
        // for the sale.
        var result = context.Players.Weapons.SellWeapons(userId, ids, id => coins.TryGetValue(id, out var coin) ? coin : null);
        if (result.Refusal is not null) return EndpointResult.Fail(ResStatusCode.Error, $"weapon/sell: {result.Refusal}");

        var state = context.Players.Load(userId)!;
        return EndpointResult.Ok(new ResponseSell { TUser = state.User, TUserWeaponList = { result.Sold } });
    }
}
