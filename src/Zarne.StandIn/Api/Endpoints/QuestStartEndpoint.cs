using Zarne.StandIn.Rules;
using Zoq.Quest;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>
/// "quest/start": takes the quest's stamina and opens a run of a battle quest with one of the player's decks and hands
/// out its token. The deck must hold at least one of the player's units, none away on a dispatch, the support must be
/// another player's lent unit, the battle items at most the quest's number with at most one boost beside them, and every
/// quest item taken must be held as often as it is named.
/// </summary>
public sealed class QuestStartEndpoint : PlayerEndpoint<RequestStart>
{
    public override string Path => "quest/start";

    protected override EndpointResult Handle(RequestStart request, RequestContext context, int userId)
    {
        if (request.QuestId <= 0) return EndpointResult.Fail(ResStatusCode.Error, $"quest/start for quest {request.QuestId}");
        var master = SampleMaster.For(context.Options);
        if (master.Rows(Zarne.Master.Quest.Table).FirstOrDefault(q => q.quest_id == request.QuestId) is not { } quest)
            return EndpointResult.Fail(ResStatusCode.Error, $"quest/start for quest {request.QuestId}, which does not exist");
        if (!QuestRunRules.IsWithinPeriod(quest.start_at, quest.end_at, context.GameNow))
            return EndpointResult.Fail(ResStatusCode.QuestOutsidePeriod, $"quest/start for quest {request.QuestId} outside its period");
        if (EventRules.QuestRefusal(master, request.QuestId, context.GameNow, context.Players.Events.EventProgress(userId)) is { } outside)
            return EndpointResult.Fail(ResStatusCode.QuestOutsidePeriod, $"quest/start for quest {request.QuestId}: {outside}");
        var state = context.Players.Load(userId)!;
        if (StoryQuestOpenRules.Refusal(master, quest, state.Quests, context.Players.Decks.OwnedUnitIds(userId), context.GameNow) is { } closed)
            return EndpointResult.Fail(ResStatusCode.Error, "quest/start: " + closed);
        if (state.Decks.FirstOrDefault(d => d.DeckNo == request.DeckNo) is not { } deck)
            return EndpointResult.Fail(ResStatusCode.Error, $"quest/start with deck {request.DeckNo}, which the player does not have");
        var members = DeckRules.Slots(deck).Where(id => id != 0).ToList();
        if (members.Count == 0) return EndpointResult.Fail(ResStatusCode.Error, $"quest/start with deck {request.DeckNo}, which has no unit");
        var owned = context.Players.Decks.OwnedUnitIds(userId);
        if (members.FirstOrDefault(id => !owned.Contains(id)) is var stranger and not 0)
            return EndpointResult.Fail(ResStatusCode.Error, $"quest/start with unit {stranger}, which is not the player's");
        if (SupportRefusal(request, context, userId) is { } support) return EndpointResult.Fail(ResStatusCode.Error, $"quest/start: {support}");
        // the list is the battle items, up to the quest's number, then at most one boost
        var boosts = master.Rows(Zarne.Master.ItemBoostQuest.Table).Select(b => b.item_id).ToHashSet();
        int boostCount = request.ItemIdList.Count(boosts.Contains), battleCount = request.ItemIdList.Count - boostCount;
        if (battleCount > quest.quest_item_num || boostCount > 1)
        {
            return EndpointResult.Fail(ResStatusCode.Error,
                $"quest/start takes {battleCount} battle items and {boostCount} boosts, quest {quest.quest_id} allows {quest.quest_item_num} and one");
        }
        var away = context.Players.Dispatches.UnitsAwayOnDispatch(userId);
        if (members.FirstOrDefault(away.Contains) is var busy and not 0)
            return EndpointResult.Fail(ResStatusCode.Error, $"quest/start with deck {request.DeckNo}, whose unit {busy} is away on a dispatch");
        foreach (var itemId in request.ItemIdList.Distinct())
        {
            int wanted = request.ItemIdList.Count(i => i == itemId);
            int owns = state.Items.FirstOrDefault(i => i.ItemId == itemId)?.Amount ?? 0;
            if (owns < wanted) return EndpointResult.Fail(ResStatusCode.Error, $"quest/start takes {wanted} of item {itemId}, the player has {owns}");
        }
        // the maximum grows with the player's level, as the client and the recoveries count it
        if (!context.Players.Items.SpendStamina(userId, quest.stamina, context.Now, StaminaRules.MaxFor(master, state.User.Exp)))
            return EndpointResult.Fail(ResStatusCode.Error, $"quest/start needs {quest.stamina} stamina, the player has less");
        var run = context.Players.Quests.StartQuest(userId, request.QuestId, request.DeckNo, context.Now, request.FriendUserId);
        return EndpointResult.Ok(new ResponseStart { Token = run.Token, TUserWorker = context.Players.Load(userId)!.Worker });
    }

    /// <summary>No support at all is fine; otherwise it is another player's unit that this player lends.</summary>
    private static string? SupportRefusal(RequestStart request, RequestContext context, int userId)
    {
        if (request.FriendUserId == 0 && request.FriendUnitId == 0) return null;
        if (request.FriendUserId == userId) return "a player cannot support himself";
        if (context.Players.Decks.FindFriendUnitId(request.FriendUserId) is not { } lent) return $"there is no player {request.FriendUserId}";
        return lent == request.FriendUnitId ? null : $"player {request.FriendUserId} lends unit {lent}, not {request.FriendUnitId}";
    }
}
