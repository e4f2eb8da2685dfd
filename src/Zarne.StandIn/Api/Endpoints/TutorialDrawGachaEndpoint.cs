using Zarne.StandIn.Rules;
using Zoq.Common;
using Zoq.Tutorial;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"tutorial/draw_gacha": the one free draw with its fixed prize; the player row comes back with the tutorial ended.</summary>
public sealed class TutorialDrawGachaEndpoint(GachaCatalog catalog) : PlayerEndpoint<RequestDrawGacha>
{
    private const int UnitResource = (int)Zarne.Player.Models.ResourceType.Unit;

    public override string Path => "tutorial/draw_gacha";

    protected override EndpointResult Handle(RequestDrawGacha request, RequestContext context, int userId)
    {
        var unitId = TutorialRules.PrizeUnitId;
        var rarity = catalog.RarityOf(unitId);
        var draw = context.Players.Tutorial.DrawTutorialGacha(userId, unitId, rarity, catalog.ReplacementsOf(unitId), context.Now);
        if (draw.Refusal is { } why) return EndpointResult.Fail(ResStatusCode.Error, $"{Path}: {why}");
        var changes = new UpdateResourceResult { TUser = draw.User!.Clone(), TUserCrystal = draw.Crystal!.Clone() };
        if (draw.NewUnit is { } unit) changes.TUserUnitList.Add(unit);
        changes.TUserItemList.Add(draw.ChangedItems);
        if (draw.Replaced) changes.ReplacedUnitIdList.Add(unitId);
        // The animation's codes run one below the unit rarities, as for every other draw.
        var effect = Math.Max(1, rarity - 1);
        var reply = new ResponseDrawGacha { UpdateResourceResult = changes, TUser = draw.User, Effect1 = effect, Effect2 = effect };
        reply.Effect3List.Add(effect);
        reply.DrawResultList.Add(new Resource { ResourceType = UnitResource, ResourceId = unitId, Amount = 1 });
        return EndpointResult.Ok(reply);
    }
}
