/*
 * Turns the flag into a boolean, sets it on each distinct weapon through the store, then loads the
 * player and returns the rows of the weapons named.
 */
using Zoq.Weapon;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"weapon/lock": flag 1 locks the listed owned weapons, flag 2 unlocks them; one weapon not owned refuses all.</summary>
public sealed class WeaponLockEndpoint : PlayerEndpoint<RequestLock>
{
    public const int Lock = 1, Unlock = 2;

    public override string Path => "weapon/lock";

    protected override EndpointResult Handle(RequestLock request, RequestContext context, int userId)
    {
        if (request.Flag is not (Lock or Unlock))
        {
            return EndpointResult.Fail(ResStatusCode.Error,
                $"weapon/lock: flag {request.Flag} is neither lock nor unlock");
        }

        var ids = request.WeaponList.Select(w => w.UserWeaponId).Distinct().ToList();
        if (ids.Count == 0) return EndpointResult.Fail(ResStatusCode.Error, "weapon/lock needs at least one weapon");
        foreach (var id in ids)
        {
            // The flag is 1 or 2 by now, so the comparison gives true for lock and false for
            // unlock.
            if (!context.Players.Weapons.SetWeaponLock(userId, id, request.Flag == Lock))
                return EndpointResult.Fail(ResStatusCode.Error, $"weapon/lock: weapon {id} is not owned");
        }

        var state = context.Players.Load(userId)!;
        // Rows come in the order of the player's weapons, not in that of the request.
        return EndpointResult.Ok(new ResponseLock { TUserWeaponList = { state.Weapons.Where(w => ids.Contains(w.UserWeaponId)) } });
    }
}
