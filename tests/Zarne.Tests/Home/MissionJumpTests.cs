/*
 * Checks where tapping a mission's quest jump leads and which text the question before it shows.
 * The fixture installs one event whose map holds quest 402, with quest 100 as its premise. Each
 * test builds a second LocalUser and a progress helper over it, so that an answer taken from the
 * fixture's own player would come out different.
 */
using Zarne.Home;
using Zarne.Home.QuestSelect;
using Zarne.Home.QuestSelect.EventQuest;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Player;
using Zarne.Tests.UI;
using Zoq.Common;

namespace Zarne.Tests.Home;

/// <summary>
/// A mission's quest jump is decided on the progress it is given: the event lock and the quest's premises of that
/// player's cache and the event's period on that clock, never the live cache's.
/// </summary>
public sealed class MissionJumpTests : IDisposable
{
    private const int EventId = 9, MapQuest = 402, Premise = 100;

    private readonly PlayerFixture _player = new(t =>
    {
        PlayerFixture.Install(t, Zarne.Master.Quest.Table,
            new Zarne.Master.Quest { quest_id = Premise, quest_category = 1, quest_type = 2 },
            new Zarne.Master.Quest { quest_id = MapQuest, quest_category = 4, quest_type = 1, unlock_quest_id = "100" });
        // The event runs from one day before the fixture's now to one day after, so a clock moved
        // two days ahead finds it over.
        PlayerFixture.Install(t, Event.Table, new Event
        {
            event_id = EventId, title = "夏祭り", start_at = PlayerFixture.Now.AddDays(-1), end_at = PlayerFixture.Now.AddDays(1),
        });
        PlayerFixture.Install(t, EventMapQuest.Table, new EventMapQuest { event_id = EventId, place_id = 1, quest_id = MapQuest, quest_num = 5 });
        PlayerFixture.Install(t, EventMapPlace.Table, new EventMapPlace { event_id = EventId, place_id = 1, name = "広場" });
    });

    /// <summary>
    /// Runs after the fixture field is built. The progress helpers read the store through a
    /// function, so they see the one set here.
    /// </summary>
    public MissionJumpTests() => LocalPreferences.Store = new MemoryPreferences();

    public void Dispose() => _player.Dispose();

    private static TUserQuest Cleared(int id) => new() { QuestId = id, ClearCount = 1 };

    public static TheoryData<string, int[], int, bool> Jumps => new()
    {
        // case, quests the other player cleared, days after the live now, lands on the event's map
        { "events unlocked, the event running", [LockUnlock.EventUnlockQuestId], 0, true },
        { "events still locked", [], 0, false },
        { "the event over on that clock", [LockUnlock.EventUnlockQuestId], 2, false },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void An_event_quest_jump_follows_the_lock_and_period_of_the_progress_given(string what, int[] cleared, int days, bool toMap)
    {
        // This user is separate from the fixture's player. The helper takes functions for the
        // user, the preferences and the clock, which lets a row shift time without touching the
        // live clock.
        using var other = new LocalUser();
        other.Update(cleared.Select(Cleared));
        var progress = new UserQuestProgressHelper(() => other, () => LocalPreferences.Store, () => PlayerFixture.Now.AddDays(days));

        var jump = TransitionManager.GetMissionTransition(MapQuest, progress);

        // Requests are records, so Equals compares the page type and its values: landing on
        // another place of the event would fail too. Whenever the event can't be entered, the jump
        // falls back to the top of the quest selection.
        PageRequest expected = toMap ? new EventQuestMapRequest(EventId, 1) : new QuestSelectTopRequest();
        Assert.True(expected.Equals(jump.Request), $"{what}: {jump.Request}");
    }

    [Fact]
    public void The_jumps_question_names_the_quest_once_its_premise_is_cleared_in_the_cache_given()
    {
        using var other = new LocalUser();
        other.Update([Cleared(LockUnlock.EventUnlockQuestId), Cleared(Premise)]);
        var progress = new UserQuestProgressHelper(() => other, () => LocalPreferences.Store, () => PlayerFixture.Now);

        // The name is put together from the event title, the place name and the quest number, here
        // 5 from quest_num and not the quest id 402.
        Assert.Equal(WordManager.GetWordFormat("achieve_msg_to_target_quest", "夏祭り - 広場 - 5"),
            JumpTaps.Message(TransitionType.ZoqMission, MapQuest, progress));
        // The fixture's player has cleared neither quest, so the same jump gets the general
        // question without a quest name. Without any mission progress there is no jump data at
        // all.
        Assert.Equal(WordManager.GetWord("achieve_msg_to_quest"), JumpTaps.Message(TransitionType.ZoqMission, MapQuest, _player.Progress));
        Assert.Null(JumpTaps.Data(TransitionType.ZoqMission, MapQuest, missions: null));
    }
}
