/*
 * Settles a won battle in a fixed order: the open run, its deck and the quest are checked first,
 * then the spent items are taken, rewards worked out and granted, friendships grown, the run
 * ended, missions counted and stories archived. Only then is the player loaded again, so the
 * answer shows the totals after those writes. QuestClearRules works out the rewards from master
 * data, while the stores under context.Players do the writing. Every refusal comes before the
 * first grant.
 */
using System.Globalization;
using Zarne.StandIn.Rules;
using Zoq.Common;
using Zoq.Quest;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>
/// "quest/clear": closes the open run of that token, takes the items it spent and gives what the quest gives (gold,
/// experience, friend points, its drops, the units' experience, the deck pairs' friendship and the mission rewards)
/// and files its stories in the archive, all in the call's one transaction.
/// </summary>
public sealed class QuestClearEndpoint : PlayerEndpoint<RequestClear>
{
    public override string Path => "quest/clear";

    protected override EndpointResult Handle(RequestClear request, RequestContext context, int userId)
    {
        if (OpenQuestRun.Find(context, Path, userId, request.QuestId, request.Token, out var run) is { } closed) return closed;
        // The deck named at the start is the one that earns unit experience and friendship, so a
        // clear may not name another.
        if (request.DeckNo != run.DeckNo)
            return EndpointResult.Fail(ResStatusCode.Error, $"quest/clear with deck {request.DeckNo}, the run started with {run.DeckNo}");
        var rules = new QuestClearRules(SampleMaster.For(context.Options));
        if (rules.Quest(request.QuestId) is not { } quest) return EndpointResult.Fail(ResStatusCode.Error, $"quest/clear: there is no quest {request.QuestId}");
        // TakeItems returns the item rows it touched, or null when the player holds too few; the
        // rows are kept for the answer below.
        var items = context.Players.Quests.TakeItems(userId, request.QuestItemList.Select(i => (i.ItemId, i.Amount)));
        if (items is null) return EndpointResult.Fail(ResStatusCode.Error, "quest/clear reports items the player does not hold");

        var deck = context.Players.Load(userId)!.Decks.First(d => d.DeckNo == run.DeckNo);
        // All six slots in main and sub order; an empty slot stays in the array as 0.
        int[] units = [deck.UnitId1, deck.SubUnitId1, deck.UnitId2, deck.SubUnitId2, deck.UnitId3, deck.SubUnitId3];
        var missionsNow = (request.IsClearMission1, request.IsClearMission2, request.IsClearMission3);
        var drops = rules.Drops(request.QuestId);
        // Must run before GiveQuestClear, which is handed missionsNow: the rewards follow from
        // comparing the missions stored so far with those reported now.
        var missionRewards = rules.MissionRewards(request.QuestId, context.Players.Quests.QuestMissions(userId, request.QuestId), missionsNow);
        var fixedRewards = new List<QuestClearRules.Reward>
        {
            new(QuestClearRules.GoldType, 0, 0, quest.gold),
            new(QuestClearRules.UserExpType, 0, 0, quest.user_exp),
            new(QuestClearRules.FriendPointType, 0, 0, quest.friend_point),
        };
        // Only the fixed rewards are filtered for zero. A quest with gold 100, user_exp 0 and
        // friend_point 5 puts two entries in front of the drops and mission rewards.
        var give = fixedRewards.Where(r => r.Amount > 0).Concat(drops).Concat(missionRewards)
            .Select(r => (r.ResourceType, r.ResourceId, r.Amount));
        // The store does the writing but knows no level curve, so the callback gives it each
        // unit's state after the added experience.
        var granted = context.Players.Quests.GiveQuestClear(userId, context.Master, context.Now, request.QuestId, give, units, quest.unit_exp,
            (unit, added) => rules.UnitAfter(unit.UnitId, unit.Lv, unit.MaxLv, unit.Exp, added), missionsNow);

        // Friendship grows per main and sub pair of the same slot, so the ids are paired here
        // instead of passed as the flat array above.
        var friendships = context.Players.Units.GrowFriendships(userId, new FriendshipRules(SampleMaster.For(context.Options)),
            [(deck.UnitId1, deck.SubUnitId1), (deck.UnitId2, deck.SubUnitId2), (deck.UnitId3, deck.SubUnitId3)], quest.friendly_point);
        // The returned count includes this clear, which is why 1 marks the first clear further
        // down.
        int clearCount = context.Players.Quests.EndQuest(userId, request.QuestId, cleared: true);
        context.Players.Missions.CountQuestClear(userId, context.Master, request.QuestId, context.Now);
        context.Players.Missions.CountEventQuestClear(userId, context.Master, request.QuestId, context.Now);
        context.Players.Missions.CountAnyEventQuestClear(userId, context.Master, request.QuestId, context.Now);
        var archived = context.Players.Archives.ArchiveClearedStory(userId, context.Master, request.QuestId);
        // Loaded again because the deck's load came before the grants; its gold, experience and
        // worker would be out of date.
        var state = context.Players.Load(userId)!;
        var result = granted.Result;
        result.TUser = state.User;
        result.TUserWorker = state.Worker;
        var itemIds = result.TUserItemList.Select(i => i.ItemId).ToHashSet();
        // Adds the spent items the grant did not already list, so no item appears twice. If items
        // 5 and 7 were spent and 5 also dropped, only 7 is added, with its row from the fresh
        // state or, failing that, the one TakeItems returned.
        result.TUserItemList.Add(items.Where(i => !itemIds.Contains(i.ItemId)).Select(i => state.Items.FirstOrDefault(s => s.ItemId == i.ItemId) ?? i));
        // The end time is written at UTC+9, so 20:00 UTC becomes 05:00 of the next day; the
        // invariant culture keeps the format the same on every host.
        string end = context.Now.ToOffset(TimeSpan.FromHours(9)).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var answer = new ResponseClear
        {
            TUserQuest = new TUserQuest
            {
                QuestId = request.QuestId,
                ClearCount = clearCount,
                QuestMissionId1 = granted.Missions.Item1 ? 1 : 0,
                QuestMissionId2 = granted.Missions.Item2 ? 1 : 0,
                QuestMissionId3 = granted.Missions.Item3 ? 1 : 0,
            },
            TUserQuestStatus = new TUserQuestStatus { QuestId = request.QuestId, Token = run.Token, StartAt = run.StartAt, EndAt = end },
            UpdateResourceResult = result,
            FriendPoint = quest.friend_point,
            // the first clear of the quest the second dispatch slot names opens that slot
            IsUnlockZoqFrame = request.QuestId == ZoqRules.SecondSlotQuestId && clearCount == 1,
        };
        // A run started without a support has friend id 0, and the three relation flags then keep
        // their default of false.
        if (run.FriendUserId != 0)
        {
            (answer.IsFriend, answer.IsInvite, answer.IsInvited) = context.Players.Friends.Relation(userId, run.FriendUserId);
        }
        answer.TUserCharacterFriendlyList.Add(friendships);
        // The same drops that were granted above, so the answer and the player's holdings agree.
        answer.DropList.Add(drops.Select(ToResource));
        answer.MissionCompleteRewardList.Add(missionRewards.Select(ToResource));
        if (archived is not null) answer.TUserArchiveList.Add(archived);
        return EndpointResult.Ok(answer);
    }

    private static Resource ToResource(QuestClearRules.Reward r) =>
        new() { ResourceType = r.ResourceType, ResourceId = r.ResourceId, ResourceValueId = r.ResourceValueId, Amount = r.Amount };
}
