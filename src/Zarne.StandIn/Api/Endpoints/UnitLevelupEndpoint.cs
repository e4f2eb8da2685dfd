/*
 * Checks and merges the offered items, then lets the unit store apply the growth that LevelupRules
 * computes in a callback. Only a successful level-up is counted for the missions, and the account
 * is loaded after that for the reply.
 */
using Zarne.StandIn.Rules;
using Zarne.StandIn.State;
using Zoq.Common;
using Zoq.Unit;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"unit/levelup": feeds exp items to an owned unit below its level cap for the level's gold.</summary>
public sealed class UnitLevelupEndpoint : PlayerEndpoint<RequestLevelup>
{
    public const int MaxMaterials = 10;

    public override string Path => "unit/levelup";

    protected override EndpointResult Handle(RequestLevelup request, RequestContext context, int userId)
    {
        // One entry per item id: item 5 sent as 2 and 3 becomes item 5 with amount 5.
        var items = request.UseItemList.GroupBy(i => i.ItemId).Select(g => (ItemId: g.Key, Amount: g.Sum(i => i.Amount))).ToList();
        // Amounts are tested on the raw list, as a merged sum can hide a bad one: 5 and -2 add up
        // to 3.
        if (items.Count == 0 || request.UseItemList.Any(i => i.Amount <= 0))
            return EndpointResult.Fail(ResStatusCode.Error, "unit/levelup needs at least one item, each with a positive amount");
        if (items.Sum(i => i.Amount) > MaxMaterials)
            return EndpointResult.Fail(ResStatusCode.Error, $"unit/levelup takes at most {MaxMaterials} items");

        var rules = new LevelupRules(SampleMaster.For(context.Options));
        // Campaign time is UTC+9 wall-clock time: 15:30 UTC is taken as 00:30 on the next day.
        float rate = rules.CampaignRate(context.Now.ToOffset(TimeSpan.FromHours(9)).DateTime);
        // Filled by the callback, so the rules' own reason takes precedence over the store's
        // refusal.
        string? why = null;
        var result = context.Players.Units.LevelupUnit(userId, request.UnitId, items, request.IsExchangeCrystal, (lv, maxLv, exp) =>
            rules.Apply(request.UnitId, lv, maxLv, exp, items, rate, out why) is { } o ? new UnitStore.UnitGrowthStep(o.Lv, o.Exp, o.Gold) : null);
        if (result.Refusal is not null) return EndpointResult.Fail(ResStatusCode.Error, $"unit/levelup: {why ?? result.Refusal}");

        context.Players.Missions.CountUnitGrowth(userId, context.Master, context.Now);
        var state = context.Players.Load(userId)!;
        return EndpointResult.Ok(new ResponseLevelup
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
