/*
 * Quotes and sells the stamina refill with one constant, StaminaRules.RefillCrystals, so the price
 * shown is the price passed to the store. The quote needs no player data; the refill loads the
 * player to find the maximum, lets the item store carry it out and loads again for the reply.
 */
using Zarne.StandIn.Rules;
using Zoq.User;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"user/get_stamina_recover": the crystal price of a full stamina refill.</summary>
public sealed class UserGetStaminaRecoverEndpoint : PlayerEndpoint<RequestGetStaminaRecover>
{
    public override string Path => "user/get_stamina_recover";

    protected override EndpointResult Handle(RequestGetStaminaRecover request, RequestContext context, int userId) =>
        EndpointResult.Ok(new ResponseGetStaminaRecover
        {
            NeedCrystal = StaminaRules.RefillCrystals,
            NeedCrystalCurrent = StaminaRules.RefillCrystals,
        });
}

/// <summary>"user/stamina_recover": refills stamina by its maximum for crystals; refused when full or short of crystals.</summary>
public sealed class UserStaminaRecoverEndpoint : PlayerEndpoint<RequestStaminaRecover>
{
    public override string Path => "user/stamina_recover";

    protected override EndpointResult Handle(RequestStaminaRecover request, RequestContext context, int userId)
    {
        var before = context.Players.Load(userId)!;
        // The maximum follows from the player's exp, so it is worked out anew for each refill.
        int max = StaminaRules.MaxFor(SampleMaster.For(context.Options), before.User.Exp);
        if (context.Players.Items.RefillStamina(userId, max, StaminaRules.RefillCrystals, context.Now) is { } why)
            return EndpointResult.Fail(ResStatusCode.Error, $"user/stamina_recover: {why}");
        // Loaded again so that the reply carries stamina and crystals as they stand after the
        // refill.
        var state = context.Players.Load(userId)!;
        return EndpointResult.Ok(new ResponseStaminaRecover { TUserWorker = state.Worker, TUserCrystal = state.Crystal });
    }
}
