/*
 * Evolves through a split of work: the unit store carries the change out, while EvolveRules
 * supplies the next step by way of a callback. The reply joins the unit and items from the store's
 * result with the account and crystals of a fresh load.
 */
using Zarne.StandIn.Rules;
using Zarne.StandIn.State;
using Zoq.Common;
using Zoq.Unit;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"unit/evolve": raises an owned unit at its level cap by one rarity for the evolution's materials and gold.</summary>
public sealed class UnitEvolveEndpoint : PlayerEndpoint<RequestEvolve>
{
    public override string Path => "unit/evolve";

    protected override EndpointResult Handle(RequestEvolve request, RequestContext context, int userId)
    {
        var rules = new EvolveRules(SampleMaster.For(context.Options));
        // For a given rarity the callback returns the next step, or null with the reason in why
        // when the rules allow none.
        var result = context.Players.Units.EvolveUnit(userId, request.UnitId, request.IsExchangeCrystal, (int rarity, out string? why) =>
            rules.Next(request.UnitId, rarity, out why) is { } s ? new UnitStore.EvolveStep(s.Rarity, s.MaxLevel, s.Coin, s.Materials, s.NewLook) : null);
        if (result.Refusal is not null) return EndpointResult.Fail(ResStatusCode.Error, $"unit/evolve: {result.Refusal}");

        var state = context.Players.Load(userId)!;
        return EndpointResult.Ok(new ResponseEvolve
        {
            UpdateResourceResult = new UpdateResourceResult
            {
                TUser = state.User,
                TUserCrystal = state.Crystal,
                TUserUnitList = { result.Unit },
                TUserItemList = { result.Items },
            },
        });
    }
}
