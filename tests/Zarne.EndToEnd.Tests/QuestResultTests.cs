/*
 * Plays a quest to its win and checks what the result does with the clear: the pages, the rewards,
 * and the ways home, into a retry, past a refused clear or back into an interrupted run. Three
 * views of the same facts are held against each other: the client's cache in LocalUser, the answer
 * to the clear request, and the player data the embedded server stores. Values from before the
 * clear must be read before WinUntilClear, since the clear changes the cache. Requests are counted
 * by their lines in the boot's log.
 */
using Zarne.Net;
using Zarne.Player;
using Zarne.Quest;
using Zarne.Quest.Model;
using Zarne.StandIn.Faults;

namespace Zarne.EndToEnd.Tests;

/// <summary>The end of a won run in the quest scene: the result pages and their ways out, against the stand-in.</summary>
[RunsLong]
public sealed class QuestResultTests
{
    private const int GimmickQuest = 10102, StrongDeck = 1;

    /// <summary>
    /// Gives the amount the cache holds now for each id, 0 for an item the player doesn't own.
    /// Distinct is needed because ToDictionary throws on a repeated key.
    /// </summary>
    private static Dictionary<int, int> Items(IEnumerable<int> ids) =>
        ids.Distinct().ToDictionary(id => id, id => LocalUser.Instance.FindItem(id)?.amount ?? 0);

    [Fact]
    public async Task A_won_run_shows_both_pages_with_the_granted_rewards_applied_once_and_goes_home_to_its_quest_list()
    {
        await using var boot = await QuestSceneBoot.StartAsync(GimmickQuest, StrongDeck);
        var user = LocalUser.Instance;
        int goldBefore = user.Gold.Value;
        // Copies the bare experience numbers out of the cache, so that the clear's update can't
        // change them; the items below are copied the same way.
        var units = user.UserUnitList.ToDictionary(u => u.Key, u => u.Value.Exp);
        var quest = Zarne.Master.Quest.Get(GimmickQuest)!;
        var itemsBefore = user.UserItem.Item.ToDictionary(i => i.Key, i => i.Value.amount);

        await boot.WinUntilClear();
        await boot.RunUntil(() => QuestSceneBoot.Result is { IsOpen: true }, "the result pages", 30);
        // The party's panels go with their anchor under the result.
        Assert.False(QuestNodeManager.Instance!.UnitStatusUIParent.GameObject.ActiveInHierarchy);
        var result = QuestSceneBoot.Model.ResultModel;
        var answer = result.ClearResponse!;
        Assert.True(QuestSceneBoot.Result!.IsFirstPageShown);
        // Page 1's gauges run from the cache's experience before the clear over the quest's experience.
        var gauges = result.resultSimulateModel!;
        // Every gauge is expected to add the quest's full experience; it is not divided among the
        // units.
        Assert.Equal(quest.user_exp, gauges.userExpData.addExp);
        Assert.All(gauges.memberData.SelectMany(m => new[] { m.mainUnit, m.subUnit }).OfType<Zarne.Quest.Result.SimulateData>(),
            g => Assert.Equal(quest.unit_exp, g.addExp));
        await boot.RunToSecondPageEnd();
        var view = QuestSceneBoot.Result!;

        // The granted gold, drops and experience are in the cache once: before plus the quest's, as the stand-in holds them.
        var userId = boot.Server.Players.Accounts.FindUserId(UID.GetUIDHash())!.Value;
        var stored = boot.Server.Players.Load(userId)!;
        // Equality catches a reward applied twice: with 1000 gold before and 300 from the quest,
        // 1300 passes and 1600 fails.
        Assert.Equal(goldBefore + quest.gold, user.Gold.Value);
        Assert.Equal(stored.User.Gold, user.Gold.Value);
        Assert.Equal(quest.gold, result.addGold);
        Assert.Equal(Zarne.Quest.Result.ResultTexts.Amount(user.Gold.Value), view.GoldText);
        Assert.NotEmpty(answer.DropList);
        // Entries with resource type 1 are the ones looked up as items. Drops and mission rewards
        // are joined because both may grant the same item.
        var given = answer.DropList.Concat(answer.MissionCompleteRewardList).Where(r => r.ResourceType == 1).ToList();
        // Only the ids come from Items here; the amounts before are those copied ahead of the win,
        // 0 for a new item. An item held 4 times, dropped twice and given 3 times by missions must
        // now stand at 9.
        foreach (var (id, before) in Items(given.Select(g => g.ResourceId)).Select(p => (p.Key, itemsBefore.GetValueOrDefault(p.Key))))
        {
            int expected = before + given.Where(g => g.ResourceId == id).Sum(g => g.Amount);
            Assert.Equal(expected, user.FindItem(id)!.amount);
            Assert.Equal(expected, stored.Items.Single(i => i.ItemId == id).Amount);
        }
        var deckUnits = answer.UpdateResourceResult.TUserUnitList.Select(u => u.UnitId).ToList();
        Assert.NotEmpty(deckUnits);
        Assert.All(deckUnits, id => Assert.Equal(units[id] + quest.unit_exp, user.UserUnitList[id].Exp));

        // The second page: every drop shown, the rank shown, and the stars are the quest's missions as this run met them.
        Assert.Equal(result.clearResources.Length, view.VisibleDropCount);
        Assert.True(view.IsRankShown);
        Assert.Equal(result.totalScore!.ScoreRank.ToString(), view.RankText);
        // Worked out from the scene's own score, so the stars and the server's mission flags are
        // each compared with a result that came from neither.
        var missions = Zarne.Quest.Score.QuestMissionCalculator.GetMissionQuestResult(Zarne.Quest.QuestManager.Instance!.Scene!.Score, GimmickQuest);
        Assert.Equal([missions.Item1, missions.Item2, missions.Item3], view.Stars.Select(s => s.Lit));
        Assert.Equal((answer.TUserQuest.QuestMissionId1 == 1, answer.TUserQuest.QuestMissionId2 == 1, answer.TUserQuest.QuestMissionId3 == 1), missions);

        boot.Host.Click(view.NextButton);
        await boot.RunUntil(() => boot.AtHome, "home after the result", 30);
        // Home opens the quest list of the quest the run came from: the switch was handed it.
        var handed = Assert.IsType<Zarne.Home.HomeSceneRequest>(LevelManager.Instance.Request);
        var back = Assert.IsType<BackToHomeModel>(handed.BackTo);
        Assert.Equal((BackToPage.QuestSelect, GimmickQuest), (back.backToPage, back.value1));
        // Going home must not grant anything again, so the gold still equals the amount loaded
        // from the server before the tap.
        Assert.Equal(stored.User.Gold, user.Gold.Value);
    }

    [Fact]
    public async Task Retry_on_the_result_starts_the_same_quest_again()
    {
        await using var boot = await QuestSceneBoot.StartAsync(GimmickQuest, StrongDeck);
        // The quest and the deck stay the same on a retry, so a different token is what tells the
        // new run from the old one.
        var firstToken = QuestSceneBoot.Model.Token;
        await boot.WinUntilClear();
        await boot.RunToSecondPageEnd();
        // Taken after the win, so the first run's own start request is already counted and any
        // rise comes from the retry.
        int starts = boot.Log.Count(l => l.StartsWith("Stand-in: POST quest/start ", StringComparison.Ordinal));

        boot.Host.Click(QuestSceneBoot.Result!.RestartButton);
        var popup = await WaitPopup<Zarne.UI.Popups.Small.QuestRetryPopup>(boot);
        boot.Host.Click(popup.BtnYes);
        await boot.RunUntil(() => boot.Log.Count(l => l.StartsWith("Stand-in: POST quest/start ", StringComparison.Ordinal)) > starts, "the second start", 20);
        // A request alone is not enough: the wait ends when a model with a new token has left the
        // result state and its HUD exists.
        await boot.RunUntil(() => QuestSceneBoot.Manager?.Scene?.Model is { Token: { } t } m && t != firstToken && m.CurrentState != QuestState.Result
            && QuestSceneBoot.Hud is not null, "the new run of the quest", 30);
        Assert.Equal(GimmickQuest, QuestSceneBoot.Model.QuestId);
        Assert.Equal(StrongDeck, QuestSceneBoot.Model.Deck.id);
    }

    [Fact]
    public async Task A_refused_clear_shows_the_refusal_with_retry_and_never_the_result_until_a_clear_succeeds()
    {
        await using var boot = await QuestSceneBoot.StartAsync(GimmickQuest, StrongDeck);
        // Queued before the win so that it meets the first clear request. It is a single entry, so
        // the second attempt gets through.
        boot.Server.Faults.Enqueue("quest/clear", Fault.Status(Zarne.Net.ResStatusCode.PartialMaintenance));
        int goldBefore = LocalUser.Instance.Gold.Value;

        await boot.WinUntilClear();
        Zarne.UI.Popups.ErrorPopup? refusal = null;
        // Top is asked only when the stack holds something, and the text is compared too, so
        // another error popup doesn't end the wait. The popup found is kept in refusal for the
        // taps below.
        await boot.RunUntil(() => (refusal = boot.Popups.StackCount.Value > 0
            ? boot.Popups.Top() as Zarne.UI.Popups.ErrorPopup : null)
            is { txtMessage.Value: { } text } && text == WordManager.GetWord(RefusalNotice.PartialMaintenanceWord), "the refusal", 30);
        // Gives a result that opens wrongly behind the refusal time to appear before the checks
        // that it hasn't.
        boot.Host.RunFrames(60);
        Assert.Null(QuestSceneBoot.Model.ResultModel.ClearResponse);
        Assert.NotEqual(QuestState.Result, QuestSceneBoot.Model.CurrentState);
        Assert.False(QuestSceneBoot.Result is { IsOpen: true });
        Assert.Equal(goldBefore, LocalUser.Instance.Gold.Value);

        Assert.Equal(WordManager.GetWord("btn_to_title"), refusal!.btnNegative.GetComponentInChildren<Zarne.Engine.UI.Text>()!.Value);
        // The positive button sends the clear again; the negative one, checked just above, leads
        // to the title.
        boot.Host.Click(refusal.BtnPositive);
        await boot.RunToSecondPageEnd();
        // One refused request and one that succeeded. The gold below must have risen by the
        // quest's amount once, not once for each request.
        Assert.Equal(2, boot.Log.Count(l => l.StartsWith("Stand-in: POST quest/clear ", StringComparison.Ordinal)));
        Assert.Equal(goldBefore + Zarne.Master.Quest.Get(GimmickQuest)!.gold, LocalUser.Instance.Gold.Value);
    }

    [Fact]
    public async Task A_run_ended_in_the_middle_is_offered_at_the_next_title_and_resumes()
    {
        string folder;
        string token;
        // The block's end disposes the first boot and stands for the app closing. Token and folder
        // are copied out before that, because the second boot needs them.
        await using (var first = await QuestSceneBoot.StartAsync(GimmickQuest, StrongDeck))
        {
            await first.RunUntil(() => QuestSceneBoot.Model.CurrentState == QuestState.BattleFlow, "the first battle", 60);
            token = QuestSceneBoot.Model.Token!;
            folder = first.Folder;
            // The app ends here, in the middle of the run.
            first.KeepFolder = true;
        }
        await using var again = await QuestSceneBoot.RestartToTitleAsync(folder);
        try
        {
            again.Play($"""
                wait "タップしてスタート" 60
                click "タップしてスタート"
                click "{Zarne.Constants.BUTTON_YES}" 60
                """);
            // A resumed run must get past the start state, and its HUD must exist before the model
            // is compared.
            await again.RunUntil(() => QuestSceneBoot.Manager?.Scene?.Model.CurrentState is { } s && s != QuestState.QuestStart
                && QuestSceneBoot.Hud is not null,
                "the resumed run", 60);
            Assert.True(again.Sent("quest/return"));
            Assert.False(again.Sent("quest/retire"));
            // The same token shows that the old run goes on; a fresh start of the quest would have
            // the same quest and deck but another token.
            Assert.Equal((GimmickQuest, token, StrongDeck), (QuestSceneBoot.Model.QuestId, QuestSceneBoot.Model.Token, QuestSceneBoot.Model.Deck.id));
        }
        finally
        {
            // Runs even when an assertion fails, so the kept folder is removed when the second
            // boot is disposed.
            again.KeepFolder = false;
        }
    }

    /// <summary>
    /// Polls the top of the popup stack until it is an open T. An empty stack or another type on
    /// top gives null and the wait goes on, so found is set whenever the wait succeeds.
    /// </summary>
    private static async Task<T> WaitPopup<T>(QuestSceneBoot boot) where T : Zarne.UI.Popups.PopupBase
    {
        T? found = null;
        await boot.RunUntil(() => (found = boot.Popups.StackCount.Value > 0
            ? boot.Popups.Top() as T : null) is { IsOpen: true },
            typeof(T).Name, 10);
        // Past the opening animation, when its buttons take taps.
        boot.Host.RunFrames(40);
        return found!;
    }
}
