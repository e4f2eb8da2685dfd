/*
 * Hands the profile store the Friend slot, the wanted unit and a lookup from unit id to character
 * id, then turns the outcome into a reply.
 */
using Zarne.Master;
using Zarne.StandIn.Rules;
using Zarne.StandIn.State;
using Zoq.User;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"user/change_friend_unit": the unit lent to other players: an owned unit.</summary>
public sealed class UserChangeFriendUnitEndpoint : PlayerEndpoint<RequestChangeFriendUnit>
{
    public override string Path => "user/change_friend_unit";

    protected override EndpointResult Handle(RequestChangeFriendUnit request, RequestContext context, int userId)
    {
        // Built from the master's unit rows on each call; a repeated unit_id would make
        // ToDictionary throw. An id outside it looks up as null.
        var characters = SampleMaster.For(context.Options).Rows(Unit.Table).ToDictionary(u => u.unit_id, u => u.character_id);
        var change = context.Players.Profiles.ChangeProfileUnit(userId, ProfileStore.ProfileUnitSlot.Friend, request.UnitId,
            id => characters.TryGetValue(id, out var c) ? c : null);
        return ProfileReplies.Of(Path, change, u => new ResponseChangeFriendUnit { TUser = u });
    }
}
