/*
 * Fills the HomeSub slot through the same store method as the main home unit, with the slot value
 * telling the two apart, and turns the outcome into a reply.
 */
using Zarne.Master;
using Zarne.StandIn.Rules;
using Zarne.StandIn.State;
using Zoq.User;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"user/change_home_unit_sub": the second home unit: an owned unit not of the first one's character, or 0 for none.</summary>
public sealed class UserChangeHomeUnitSubEndpoint : PlayerEndpoint<RequestChangeHomeUnitSub>
{
    public override string Path => "user/change_home_unit_sub";

    protected override EndpointResult Handle(RequestChangeHomeUnitSub request, RequestContext context, int userId)
    {
        var characters = SampleMaster.For(context.Options).Rows(Unit.Table).ToDictionary(u => u.unit_id, u => u.character_id);
        // No id is tested here, 0 included: the store decides with this lookup, which yields null
        // for an id without a master row.
        var change = context.Players.Profiles.ChangeProfileUnit(userId, ProfileStore.ProfileUnitSlot.HomeSub, request.UnitId,
            id => characters.TryGetValue(id, out var c) ? c : null);
        return ProfileReplies.Of(Path, change, u => new ResponseChangeHomeUnitSub { TUser = u });
    }
}
