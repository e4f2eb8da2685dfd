/*
 * Checks which ended ranking still has a result to show, and how a player's place is written.
 * EventRankingResult.Pending walks the rows of the event list and skips those recorded in the
 * preferences by MarkShown, so the two share state only through the store passed to them. The
 * popup's rank text is tested apart from that, as a plain function of rank and points.
 */
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Home.QuestSelect.EventQuest.UI;
using Zarne.Master;
using Zarne.Tests.Net;

namespace Zarne.Tests.Home.QuestSelect.EventQuest;

/// <summary>Which ended ranking the event list still owes its result, and how the place reads.</summary>
public sealed class EventRankingResultTests
{
    /// <summary>
    /// The defaults describe a row that owes a result: a map event with a ranking, still listed but
    /// no longer open to play. Each case overrides just what should change the answer.
    /// </summary>
    private static EventQuestGroupDTO Row(int id, int type = EventSchedule.MapType, bool ranking = true, bool view = true, bool release = false) => new()
    {
        EventId = id, mEvent = new Event { event_id = id, event_type = type, title = "event" + id },
        IsRankingEvent = ranking, IsView = view, IsRelease = release,
    };

    public static TheoryData<string, EventQuestGroupDTO[], int?> Lists => new()
    {
        { "a running ranking event owes nothing yet", [Row(1, release: true)], null },
        { "an ended event without a ranking", [Row(2, ranking: false)], null },
        { "an ended ranking no longer listed", [Row(3, view: false)], null },
        { "the first ended ranking in list order", [Row(1, release: true), Row(4), Row(5)], 4 },
        { "a mini event is not ranked", [Row(6, type: EventSchedule.MiniType)], null },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_list_owes_the_result_of_an_ended_listed_ranking_event(string why, EventQuestGroupDTO[] rows, int? expected)
    {
        // A fresh store means no result counts as shown. With nothing pending both sides are null
        // and compare equal.
        Assert.True(expected == EventRankingResult.Pending(rows, new MemoryPreferences())?.EventId, why);
    }

    [Fact]
    public void A_result_shown_is_not_owed_again_and_the_next_ended_ranking_follows()
    {
        var prefs = new MemoryPreferences();
        EventQuestGroupDTO[] rows = [Row(4), Row(5)];
        // Marking is per event: 4 drops out and 5 comes up, then marking 5 leaves nothing.
        EventRankingResult.MarkShown(prefs, 4);
        Assert.Equal(5, EventRankingResult.Pending(rows, prefs)?.EventId);
        EventRankingResult.MarkShown(prefs, 5);
        Assert.Null(EventRankingResult.Pending(rows, prefs));
    }

    public static TheoryData<int, int, string?> Places => new()
    {
        // rank, points, shown rank (null: the rank in its word)
        { 12, 340, null },
        { 12, 0, EventRankingResultPopup.NoRank },
        { 0, 0, EventRankingResultPopup.NoRank },
        { 1, -5, null },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_player_without_points_has_a_dash_whatever_rank_the_answer_carries(int rank, int points, string? shown)
    {
        // Only points of exactly zero give the dash: rank 12 with 0 points has it, while rank 1
        // with -5 points keeps its rank.
        Assert.Equal(shown ?? WordManager.GetWordFormat("event_ranking_rank_unit", rank.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            EventRankingResultPopup.RankText(rank, points));
    }
}
