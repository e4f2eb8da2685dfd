/*
 * Asks the profile store to fill the HomeMain slot and turns the outcome into a reply. The store
 * gets a character lookup along with the id, because two different unit ids can belong to one
 * character.
 */
using Zarne.Master;
using Zarne.StandIn.Rules;
using Zarne.StandIn.State;
using Zoq.User;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"user/change_home_unit_main": the first home unit: an owned unit not of the second one's character.</summary>
public sealed class UserChangeHomeUnitMainEndpoint : PlayerEndpoint<RequestChangeHomeUnitMain>
{
    public override string Path => "user/change_home_unit_main";

    protected override EndpointResult Handle(RequestChangeHomeUnitMain request, RequestContext context, int userId)
    {
        var characters = SampleMaster.For(context.Options).Rows(Unit.Table).ToDictionary(u => u.unit_id, u => u.character_id);
        // The lookup gives null, not 0, for a unit without a master row, so no character id is
        // made up for it.
        var change = context.Players.Profiles.ChangeProfileUnit(userId, ProfileStore.ProfileUnitSlot.HomeMain, request.UnitId,
            id => characters.TryGetValue(id, out var c) ? c : null);
        return ProfileReplies.Of(Path, change, u => new ResponseChangeHomeUnitMain { TUser = u });
    }
}
