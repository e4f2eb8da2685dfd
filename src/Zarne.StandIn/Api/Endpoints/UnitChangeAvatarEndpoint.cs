using Zarne.Master;
using Zoq.Unit;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>
/// "unit/change_avatar": an owned unit wears its default look (its initial rarity) or, once it has reached that
/// rarity, the look of its first evolution with a look of its own.
/// </summary>
public sealed class UnitChangeAvatarEndpoint : PlayerEndpoint<RequestChangeAvatar>
{
    public override string Path => "unit/change_avatar";

    protected override EndpointResult Handle(RequestChangeAvatar request, RequestContext context, int userId)
    {
        if (context.Master.Of(Unit.Table).Get(request.UnitId) is not { } row)
            return EndpointResult.Fail(ResStatusCode.Error, $"unit/change_avatar: unit {request.UnitId} has no master row");
        int? evolved = context.Master.Of(UnitEvolveCharacter.Table).Rows.FirstOrDefault(e => e.unit_id == request.UnitId)?.rarity;
        var result = context.Players.Units.ChangeAvatar(userId, request.UnitId, request.Rarity,
            (current, wanted) => wanted == row.rarity || (wanted == evolved && current >= wanted));
        if (result.Refusal is not null) return EndpointResult.Fail(ResStatusCode.Error, $"unit/change_avatar: {result.Refusal}");
        return EndpointResult.Ok(new ResponseChangeAvatar { TUserUnitList = { result.Unit } });
    }
}
