using Zarne.StandIn.Rules;
using Zoq.Common;
using Zoq.Quest;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"quest/start_adv": opens a run of a story quest and hands out its token.</summary>
public sealed class QuestStartAdvEndpoint : PlayerEndpoint<RequestStartAdv>
{
    public override string Path => "quest/start_adv";

    protected override EndpointResult Handle(RequestStartAdv request, RequestContext context, int userId)
    {
        if (request.QuestId <= 0) return EndpointResult.Fail(ResStatusCode.Error, $"quest/start_adv for quest {request.QuestId}");
        var master = SampleMaster.For(context.Options);
        if (master.Rows(Zarne.Master.Quest.Table).FirstOrDefault(q => q.quest_id == request.QuestId) is not { } quest)
            return EndpointResult.Fail(ResStatusCode.Error, $"quest/start_adv for quest {request.QuestId}, which does not exist");
        if (quest.quest_type != (int)QuestType.Story)
            return EndpointResult.Fail(ResStatusCode.Error, $"quest/start_adv for quest {request.QuestId}, which is not a story");
        // an event's story plays only while its event is open
        if (EventRules.QuestRefusal(master, request.QuestId, context.GameNow, context.Players.Events.EventProgress(userId)) is { } outside)
            return EndpointResult.Fail(ResStatusCode.QuestOutsidePeriod, $"quest/start_adv for quest {request.QuestId}: {outside}");
        var state = context.Players.Load(userId)!;
        if (StoryQuestOpenRules.Refusal(master, quest, state.Quests, context.Players.Decks.OwnedUnitIds(userId), context.GameNow) is { } closed)
            return EndpointResult.Fail(ResStatusCode.Error, "quest/start_adv: " + closed);
        // A story needs no deck: the run is opened with deck 0.
        var run = context.Players.Quests.StartQuest(userId, request.QuestId, 0, context.Now);
        return EndpointResult.Ok(new ResponseStartAdv { Token = run.Token, TUserWorker = state.Worker });
    }
}

/// <summary>"quest/clear_adv": closes the story's open run of that token, counts the clear and files the story in the archive.</summary>
public sealed class QuestClearAdvEndpoint : PlayerEndpoint<RequestClearAdv>
{
    public override string Path => "quest/clear_adv";

    protected override EndpointResult Handle(RequestClearAdv request, RequestContext context, int userId)
    {
        if (OpenQuestRun.Find(context, Path, userId, request.QuestId, request.Token, out var run) is { } closed) return closed;
        // A battle run carries its deck and ends only through "quest/clear".
        if (run.DeckNo != 0) return EndpointResult.Fail(ResStatusCode.Error, $"{Path}: the open run of quest {request.QuestId} is a battle");
        int clearCount = context.Players.Quests.EndQuest(userId, request.QuestId, cleared: true);
        var archived = context.Players.Archives.ArchiveClearedStory(userId, context.Master, request.QuestId);
        var state = context.Players.Load(userId)!;
        var answer = new ResponseClearAdv
        {
            TUserQuest = new TUserQuest { QuestId = request.QuestId, ClearCount = clearCount },
            TUser = state.User,
            TUserWorker = state.Worker,
        };
        if (archived is not null) answer.TUserArchiveList.Add(archived);
        return EndpointResult.Ok(answer);
    }
}
