using System.Globalization;
using Zoq.Common;
using Zoq.Quest;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"quest/clear": closes the open run of that token and counts the clear.</summary>
public sealed class QuestClearEndpoint : PlayerEndpoint<RequestClear>
{
    public override string Path => "quest/clear";

    protected override EndpointResult Handle(RequestClear request, RequestContext context, int userId)
    {
        if (QuestRunRules.OpenRun(context, Path, userId, request.QuestId, request.Token, out var run) is { } closed) return closed;
        if (request.DeckNo != run.DeckNo)
            return EndpointResult.Fail(ResStatusCode.Error, $"quest/clear with deck {request.DeckNo}, the run started with {run.DeckNo}");
        var items = context.Players.TakeItems(userId, request.QuestItemList.Select(i => (i.ItemId, i.Amount)));
        if (items is null) return EndpointResult.Fail(ResStatusCode.Error, "quest/clear reports items the player does not hold");
        int clearCount = context.Players.EndQuest(userId, request.QuestId, cleared: true);
        context.Players.CountQuestClear(userId, context.Master, request.QuestId, context.Now);
        context.Players.CountEventQuestClear(userId, context.Master, request.QuestId, context.Now);
        var state = context.Players.Load(userId)!;
        string end = context.Now.ToOffset(TimeSpan.FromHours(9)).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        return EndpointResult.Ok(new ResponseClear
        {
            TUserQuest = new TUserQuest
            {
                QuestId = request.QuestId,
                ClearCount = clearCount,
                QuestMissionId1 = request.IsClearMission1 ? 1 : 0,
                QuestMissionId2 = request.IsClearMission2 ? 1 : 0,
                QuestMissionId3 = request.IsClearMission3 ? 1 : 0,
            },
            TUserQuestStatus = new TUserQuestStatus { QuestId = request.QuestId, Token = run.Token, StartAt = run.StartAt, EndAt = end },
            UpdateResourceResult = new UpdateResourceResult { TUser = state.User, TUserWorker = state.Worker, TUserItemList = { items } },
        });
    }
}
