/*
 * Calls the main quest page's tap handler and the story clear step directly, with no screen
 * running. Quests that cannot be started must leave a log line, which the tests catch by swapping
 * the static log sink and restoring it in a finally block. The last test applies a server answer
 * to the local user and reads the outcome through the player fixture.
 */
using Zarne.Home.QuestSelect;
using Zarne.Home.QuestSelect.MainQuest;
using Zarne.Player;
using Zarne.Tests.Player;
using Zarne.Tests.UI;
using Zoq.Common;
using Zoq.Quest;

namespace Zarne.Tests.Home.QuestSelect;

/// <summary>What a tap on a quest row does before any screen changes, and how a story's clear answer is applied.</summary>
public sealed class QuestTapTests : IDisposable
{
    private readonly PlayerFixture _player = new(t => PlayerFixture.Install(t, Zarne.Master.Quest.Table,
        new Zarne.Master.Quest { quest_id = 5, quest_type = 3, quest_category = 1 },
        new Zarne.Master.Quest { quest_id = 6, quest_type = 2, quest_category = 1 }));

    /// <summary>
    /// Preferences go to a fresh memory store for each test, so what one test writes does not reach
    /// the next.
    /// </summary>
    public QuestTapTests() => LocalPreferences.Store = new MemoryPreferences();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// 404 has no quest row at all, while 6 is a story quest with no scenario row. Both must end in
    /// the same way.
    /// </summary>
    [Theory]
    [InlineData(404)]
    [InlineData(6)]
    public void A_story_without_a_scenario_row_is_marked_opened_and_skipped_with_a_log(int questId)
    {
        var page = new MainQuestQuestSelectPage(Zarne.TestSupport.TestScene.Home());
        var lines = new List<string>();
        var sink = Zarne.Engine.Log.Sink;
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => lines.Add(line);
        try { page.OnClickQuest(questId); }
        finally
        {
            Zarne.Engine.Log.Sink = sink;
            Zarne.Engine.Log.Enabled = false;
        }
        Assert.Contains(lines, l => l.Contains("指定されたmQuestADVが存在しません " + questId, StringComparison.Ordinal));
        // The mark is set even though the story is skipped, so the quest counts as accessed from
        // then on.
        Assert.True(_player.Progress.IsAccessedQuest(questId));
        Assert.Null(page.AdvPresenter);
        Assert.Equal(string.Empty, page.QuestStartToken);
    }

    [Fact]
    public void A_quest_type_without_a_reaction_is_skipped_with_a_log_naming_its_value()
    {
        var lines = new List<string>();
        var sink = Zarne.Engine.Log.Sink;
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => lines.Add(line);
        try { new MainQuestQuestSelectPage(Zarne.TestSupport.TestScene.Home()).OnClickQuest(5); }
        finally
        {
            Zarne.Engine.Log.Sink = sink;
            Zarne.Engine.Log.Enabled = false;
        }
        Assert.Contains(lines, l => l.Contains("指定のクエストタイプに対する処理がありません 3", StringComparison.Ordinal));
    }

    [Fact]
    public void A_story_clear_answer_updates_the_quest_record_and_the_player_row()
    {
        // Apply works on the shared local user, and the assertions below rely on the fixture
        // reading that same user.
        QuestStoryRun.Apply(LocalUser.Instance, new ResponseClearAdv
        {
            TUserQuest = new TUserQuest { QuestId = 6, ClearCount = 1 },
            TUser = new TUser { Gold = 777 },
        });
        Assert.True(_player.Progress.IsClearQuest(6));
        // No mission ids are set in the answer, so for a story quest a single clear is enough to
        // be complete.
        Assert.True(_player.Progress.IsCompleteQuest(6));
        Assert.Equal(777, _player.User.Gold.Value);
    }
}
