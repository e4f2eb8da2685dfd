/*
 * Gathers the lottery screen's data from the catalog and the player's records. Handle loads both
 * kinds of record once, then walks the lotteries and adds a main row and the featured units for
 * each. AddStepup or AddNormal appends the steps or options, their extras and the player's own
 * records to the same reply. The lists are flat: GachaId, together with DetailId or Step, ties a
 * row to its lottery.
 */
using Zarne.StandIn.Rules;
using Zoq.Common;
using Zoq.Gacha;
using W = Zoq.Gacha.ResponseList.Types;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"gacha/list": the lotteries open now, their options, steps, extras, featured units and the player's records.</summary>
public sealed class GachaListEndpoint(GachaCatalog catalog) : PlayerEndpoint<RequestList>
{
    public override string Path => "gacha/list";

    protected override EndpointResult Handle(RequestList request, RequestContext context, int userId)
    {
        var (normalRecords, stepupRecords) = context.Players.Gacha.LoadGachaRecords(userId);
        var reply = new ResponseList();
        // A lottery that is not open at context.Now is left out whole, the player's records of it
        // included.
        foreach (var lottery in catalog.Lotteries.Where(l => l.IsOpen(context.Now)))
        {
            var id = lottery.GachaId;
            var row = lottery.Row;
            reply.MGachaList.Add(new W.MGacha
            {
                GachaId = id, GachaType = row.gacha_type, Order = row.order, Name = row.name, Header = row.header,
                Description = row.description, BackgroundId = row.background_id, EndOfTutorialFrom = row.end_of_tutorial_from,
                DispTermFlag = row.disp_term_flag, StartAt = row.start_at, EndAt = row.end_at,
            });
            // Order counts from 1 along Rules.Features: the first unit gets 1, the third gets 3.
            reply.MGachaFeatureList.Add(lottery.Rules.Features.Select((unit, i) => new W.MGachaFeature { GachaId = id, UnitId = unit, Order = i + 1 }));
            if (lottery.IsStepup) AddStepup(reply, lottery, stepupRecords);
            else AddNormal(reply, lottery, normalRecords);
        }
        return EndpointResult.Ok(reply);
    }

    /// <summary>
    /// Adds a row per option and a row per extra, the extra carrying its option's DetailId. The
    /// records passed in cover the player's other normal lotteries too, so they are filtered by
    /// GachaId here.
    /// </summary>
    private static void AddNormal(ResponseList reply, GachaLottery lottery, List<TUserGachaNormalDetail> records)
    {
        var id = lottery.GachaId;
        foreach (var o in lottery.Rules.Options)
        {
            reply.MGachaNormalDetailList.Add(new W.MGachaNormalDetail
            {
                GachaId = id, DetailId = o.DetailId, OneDayFlag = o.OneDay ? 1 : 0, DrawCount = o.DrawCount,
                ResourceType = o.Cost.ResourceType, ResourceId = o.Cost.ResourceId, Amount = o.Cost.Amount, ExecutionLimit = o.ExecutionLimit,
            });
            reply.MGachaNormalOmakeList.Add(o.Omakes.Select(x => new W.MGachaNormalOmake
            {
                GachaId = id, DetailId = o.DetailId, ResourceType = x.ResourceType, ResourceId = x.ResourceId, Amount = x.Amount,
            }));
        }
        var mine = records.Where(r => r.GachaId == id).ToList();
        reply.TUserGachaNormalDetailList.Add(mine);
        // The total row is worked out from the detail records: two options drawn 3 and 2 times
        // give an ExecutionCount of 5, with the greatest UpdatedAt by text comparison. Without
        // records there is no total row, rather than one with zeros.
        if (mine.Count > 0)
        {
            reply.TUserGachaNormalList.Add(new TUserGachaNormal
            {
                GachaId = id, ExecutionCount = mine.Sum(r => r.ExecutionCount), UpdatedAt = mine.Max(r => r.UpdatedAt) ?? string.Empty,
            });
        }
    }

    /// <summary>
    /// The loop limit belongs to the lottery and is sent once, while each step gets a row of its
    /// own and its extras repeat the Step number.
    /// </summary>
    private static void AddStepup(ResponseList reply, GachaLottery lottery, List<TUserGachaStepup> records)
    {
        var id = lottery.GachaId;
        reply.MGachaStepupList.Add(new W.MGachaStepup { GachaId = id, MaxLoop = lottery.Rules.MaxLoop });
        foreach (var s in lottery.Rules.Steps)
        {
            reply.MGachaStepupDetailList.Add(new W.MGachaStepupDetail
            {
                GachaId = id, Step = s.Step, DrawCount = s.DrawCount, ResourceType = s.Cost.ResourceType, ResourceId = s.Cost.ResourceId,
                Amount = s.Cost.Amount, NextStepCount = s.NextStepCount,
            });
            reply.MGachaStepupOmakeList.Add(s.Omakes.Select(x => new W.MGachaStepupOmake
            {
                GachaId = id, Step = s.Step, ResourceType = x.ResourceType, ResourceId = x.ResourceId, Amount = x.Amount,
            }));
        }
        // Step-up records go out as they are, with no total computed from them; a player without
        // any adds nothing.
        reply.TUserGachaStepupList.Add(records.Where(r => r.GachaId == id));
    }
}
