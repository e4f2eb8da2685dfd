/*
 * Checks when the beginner's arrow exists on the quest pages and when it is shown. Each view is
 * created from the player's data and decides about its arrow then and again when activated, so the
 * tests change the player's quests either before Create or between two activations.
 */
using Zarne.Home;
using Zarne.Home.QuestSelect;
using Zarne.Home.QuestSelect.MainQuest;
using Zarne.Player;
using Zarne.Tests.Player;
using Zarne.Tests.UI;
using Zoq.Common;

namespace Zarne.Tests.Home.QuestSelect;

/// <summary>The beginner's arrow of the quest pages: with the view until the first story mission is cleared, then gone for good.</summary>
public sealed class GuideArrowTests : IDisposable
{
    private readonly PlayerFixture _player = new();
    private readonly UiTestBed _bed = new();

    public void Dispose()
    {
        _bed.Dispose();
        _player.Dispose();
    }

    /// <summary>
    /// A single clear of this quest is the whole condition for the arrow to go.
    /// </summary>
    private void ClearAnnounceMission() =>
        _player.User.Update([new TUserQuest { QuestId = LockUnlock.AnnounceEndQuestId, ClearCount = 1 }]);

    [Fact]
    public void The_top_page_arrow_follows_the_view_until_the_mission_is_cleared_and_never_returns()
    {
        var view = QuestSelectTopPageView.Create(_player.User);
        // Held in a local, because the view gives up its own reference once the mission is
        // cleared.
        var arrow = view.AnnounceArrow!;
        view.SetActive(true);
        Assert.True(arrow.IsActive);
        Assert.Equal(QuestSelectTopPageView.ANNOUNCE_ARROW_POSITION, arrow.Transform.LocalPosition);
        view.SetActive(false);
        Assert.False(arrow.IsActive);

        ClearAnnounceMission();
        view.SetActive(true);
        Assert.Null(view.AnnounceArrow);
        // The reference is dropped at once, but the object counts as destroyed only after a frame
        // has run.
        _bed.Host.RunFrame();
        Assert.True(arrow.IsDestroyed);
    }

    [Theory]
    [InlineData(PageType.MainQuestQuestSelect, true)]
    [InlineData(PageType.ScenarioArchiveMainQuestSelect, false)]
    public void Only_the_story_list_itself_leads_the_beginner(PageType pageType, bool shown)
    {
        var view = MainQuestQuestSelectPageView.Create(_player.User);
        // Set before activation, which is when the arrow is shown or withheld.
        view.SetPageType(pageType);
        view.SetActive(true);
        // The pattern is false both for a missing arrow and for an inactive one, so either way of
        // not showing it passes.
        Assert.Equal(shown, view.AnnounceArrow is { IsActive: true });
    }

    [Fact]
    public void A_player_past_the_mission_gets_no_arrow_at_all()
    {
        ClearAnnounceMission();
        Assert.Null(MainQuestChapterSelectPageView.Create(_player.User).AnnounceArrow);
        Assert.Null(QuestSelectTopPageView.Create(_player.User).AnnounceArrow);
    }
}
