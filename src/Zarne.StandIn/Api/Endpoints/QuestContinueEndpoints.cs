/*
 * Two calls around continuing a battle: the first only quotes the price, the second charges it.
 * Both first require the open run that matches the quest and token, and neither ends or changes
 * that run here.
 */
using Zoq.Common;
using Zoq.Quest;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"quest/get_continue_crystal": the price of a continue of the open run.</summary>
public sealed class QuestGetContinueCrystalEndpoint : PlayerEndpoint<RequestGetContinueCrystal>
{
    /// <summary>
    /// Shared by the quote and the charge, so the price shown is the price taken; change it only
    /// here.
    /// </summary>
    public const int ContinueCrystalAmount = 50;

    public override string Path => "quest/get_continue_crystal";

    protected override EndpointResult Handle(RequestGetContinueCrystal request, RequestContext context, int userId)
    {
        if (OpenQuestRun.Find(context, Path, userId, request.QuestId, request.Token, out _) is { } closed) return closed;
        return EndpointResult.Ok(new ResponseGetContinueCrystal { ContinueCrystalAmount = ContinueCrystalAmount });
    }
}

/// <summary>"quest/continue": takes the price of a continue of the open run.</summary>
public sealed class QuestContinueEndpoint : PlayerEndpoint<RequestContinue>
{
    public override string Path => "quest/continue";

    protected override EndpointResult Handle(RequestContinue request, RequestContext context, int userId)
    {
        if (OpenQuestRun.Find(context, Path, userId, request.QuestId, request.Token, out _) is { } closed) return closed;
        // A false return means the balance does not cover the price, and the call ends without an
        // answer row.
        if (!context.Players.Quests.SpendCrystals(userId, QuestGetContinueCrystalEndpoint.ContinueCrystalAmount))
            return EndpointResult.Fail(ResStatusCode.Error, "quest/continue: too few crystals");
        // Loaded after the spending so that the crystal row carries the reduced balance.
        var state = context.Players.Load(userId)!;
        return EndpointResult.Ok(new ResponseContinue { UpdateResourceResult = new UpdateResourceResult { TUserCrystal = state.Crystal } });
    }
}
