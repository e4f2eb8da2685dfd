/*
 * Reads the event's full ranking once and cuts three views from that one list: the head, a window
 * around the player, and the entry at each reward border. The code relies on the list being in
 * rank order, because positions in it stand for places. Row turns an entry into its reply form for
 * the first two views, while the borders are built without the IsMe mark.
 */
using Zarne.Master;
using Zarne.StandIn.Rules;
using Zarne.StandIn.State;
using Zoq.Eventmap;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>
/// "eventmap/get_ranking": the top ranks, the ranks around the player and the border of each reward tier of an
/// event's ranking, from its start until the ranking stops being shown.
/// </summary>
public sealed class EventMapGetRankingEndpoint : PlayerEndpoint<RequestGetRanking>
{
    public const int TopCount = 100, AroundCount = 2;

    public override string Path => "eventmap/get_ranking";

    protected override EndpointResult Handle(RequestGetRanking request, RequestContext context, int userId)
    {
        var master = SampleMaster.For(context.Options);
        var row = master.Rows(Event.Table).FirstOrDefault(e => e.event_id == request.EventId);
        var ranking = master.Rows(EventRanking.Table).FirstOrDefault(r => r.event_id == request.EventId);
        // Both rows are needed below: the event gives the start of the period and the ranking row
        // gives its end.
        if (row is null || ranking is null) return EndpointResult.Fail(ResStatusCode.Error, $"{Path}: event {request.EventId} has no ranking");
        var viewEnd = MasterDataUtil.StringToDateTime(ranking.view_end_at);
        if (!EventRules.InPeriod(row.start_at, viewEnd, context.GameNow))
            return EndpointResult.Fail(ResStatusCode.QuestOutsidePeriod, $"{Path}: the ranking of event {request.EventId} is not shown now");

        var entries = context.Players.Events.EventRanking(request.EventId);
        var answer = new ResponseGetRanking();
        answer.EventRankingTopList.Add(entries.Take(TopCount).Select(e => Row(e, userId)));
        // FindIndex gives a position counted from 0, or -1 when the player has no entry. In that
        // case CurrentRank and CurrentPoint are left at 0, though the player's own row is placed
        // one after the last entry.
        int me = entries.FindIndex(e => e.UserId == userId);
        if (me < 0)
        {
            // a player without points has no place: his own row of 0 points stands for that
            var mine = context.Players.Load(userId)!.User;
            answer.EventRankingCurrentList.Add(new ResponseGetRanking.Types.EventRanking
            {
                IsMe = 1, Rank = entries.Count + 1, UserProfile = new Zoq.Common.UserProfile
                {
                    UserId = userId, Name = mine.Name,
                    ViewUserId = mine.ViewUserId
                },
            });
        }
        else
        {
            answer.CurrentRank = entries[me].Rank;
            answer.CurrentPoint = entries[me].Point;
            // The window is cut short at either end of the list. At position 10 it starts at 8 and
            // takes 5 entries, 8 to 12; at position 0 it starts at 0 and takes 3.
            int from = Math.Max(0, me - AroundCount);
            answer.EventRankingCurrentList.Add(entries.Skip(from).Take(me - from + AroundCount + 1).Select(e => Row(e, userId)));
        }
        // Several reward rows can end at the same rank, so Distinct keeps a border from being sent
        // twice.
        foreach (int border in master.Rows(EventRankingReward.Table).Where(r => r.event_id == request.EventId).Select(r => r.rank_to).Distinct().Order())
        {
            // A border beyond the last entry has nobody on it and is left out: with 80 entries,
            // 100 is skipped, while 10 reads entries[9].
            if (border < 1 || border > entries.Count) continue;
            var at = entries[border - 1];
            answer.EventRankingBorderList.Add(new ResponseGetRanking.Types.EventRanking { Rank = border, Point = at.Point, UserProfile = at.Profile });
        }
        return EndpointResult.Ok(answer);
    }

    private static ResponseGetRanking.Types.EventRanking Row(EventStore.RankingEntry e, int userId) =>
        new() { Rank = e.Rank, Point = e.Point, IsMe = e.UserId == userId && userId != 0 ? 1 : 0, UserProfile = e.Profile };
}
