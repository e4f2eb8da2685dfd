/*
 * Collects a finished dispatch through the player store, counts it for the missions once the store
 * has accepted it, and turns the outcome into the reply.
 */
using Zarne.StandIn.Rules;
using Zarne.StandIn.State;
using Zoq.Zoq;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"zoq/clear": collects an ended dispatch; its rewards, the units' experience, and the dispatch missions counted.</summary>
public sealed class ZoqClearEndpoint : PlayerEndpoint<RequestClear>
{
    public override string Path => "zoq/clear";

    protected override EndpointResult Handle(RequestClear request, RequestContext context, int userId)
    {
        // Looked up before the clear, because the mission count and the reward rows need the
        // ZoqId. An offer that is not listed gives 0, and ClearZoq still runs and gives its own
        // verdict.
        var zoqId = context.Players.Dispatches.ZoqList(userId, context.Master,
            context.Now).Offers.FirstOrDefault(o => o.UserZoqId == request.UserZoqId)?.ZoqId ?? 0;
        ZoqOutcome outcome;
        try
        {
            outcome = context.Players.Dispatches.ClearZoq(userId, context.Master, request.UserZoqId, context.Options.ZoqRandom, context.Now);
        }
        catch (GrantRefusedException e)
        {
            // Caught here, ahead of the same catch in PlayerEndpoint, so that the text names the
            // path; the Error status still keeps the transaction from being kept.
            return EndpointResult.Fail(ResStatusCode.Error, $"{Path}: {e.Message}");
        }
        if (outcome.Refusal is not null) return ZoqReplies.Refused(Path, outcome);
        context.Players.Missions.CountZoqClear(userId, context.Master, zoqId, context.Now);
        var reply = new ResponseClear
        {
            IsGreatSuccess = outcome.GreatSuccess,
            UpdateResourceResult = outcome.Result,
            TodayWork = new ResponseClear.Types.TodayWork { CurrentCount = outcome.TodayCount, MaxCount = ZoqRules.MaxPerDay },
        };
        foreach (var (type, id, amount) in outcome.Rewards)
            reply.ZoqRewardList.Add(new ResponseClear.Types.ZoqReward { ZoqId = zoqId, ResourceType = type, ResourceId = id, Amount = amount });
        ZoqReplies.Fill(outcome, reply.TUserZoqList, reply.TUserZoqPlayingList);
        return EndpointResult.Ok(reply);
    }
}
