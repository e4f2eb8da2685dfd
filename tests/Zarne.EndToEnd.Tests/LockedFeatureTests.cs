using Zarne.Home;
using Zarne.Home.Units;
using Zarne.Player;
using Zarne.StandIn.State;

namespace Zarne.EndToEnd.Tests;

/// <summary>A feature the story has not opened yet: the page stays shut, the notice names the quest and leads to the main story.</summary>
public sealed class LockedFeatureTests : IAsyncLifetime
{
    private readonly PlayedGame _game = new();

    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
        // A new player of the sample game starts past the quest that opens level-up: play one before it.
        LocalUser.Instance.Update(new Zoq.Common.TUserQuest { QuestId = LockUnlock.LvupUnlockQuestId, ClearCount = 0 });
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task Level_up_before_its_quest_shows_the_locked_notice_whose_button_opens_the_main_story()
    {
        Assert.False(LockUnlock.IsUnlockLvup(LocalUser.Instance));
        await _game.OpenPageAsync(PageType.UnitList);
        HomePresenter.Instance!.ChangePage(new UnitLvupSelectMaterialRequest(SampleGameIds.UnitRei));
        await _game.RunUntil(() => LockedFeaturePopup.Current is { IsOpen: true }, "the locked notice");

        var popup = LockedFeaturePopup.Current!;
        // The sample game has no row of the quest that opens level-up, so its name reads empty.
        var quest = Zarne.Master.Quest.Get(LockUnlock.LvupUnlockQuestId);
        var name = quest is null ? string.Empty : UserQuestProgressHelper.GetQuestName(quest);
        Assert.Equal(WordManager.GetWordFormat("lock_msg_condition", name), popup.txtMessage2.Value);
        Assert.Equal(PageType.UnitList, HomePresenter.Instance.CurrentPage!.PageType);

        await _game.Frames(30);
        await _game.Tap(popup.BtnPositive, "to the main story");
        await _game.RunUntil(() => HomePresenter.Instance.CurrentPage?.PageType == PageType.MainQuestChapterSelect && !Loading.IsShown,
            "the main story's chapters");
        Assert.Equal(0, _game.Popups.StackCount.Value);
    }
}
