/*
 * Presses the sortie's start button for one battle quest while the player's state sits on one side
 * of a check, and sees which popup the start ends at. The theory opens the sortie, lets Prepare
 * bring about the state, notes stamina and the number of start requests, clicks, waits for the
 * popup and then compares again. Prepare needs the sortie already open, because it reads the cost
 * from its model and clicks its view. The second test answers the support question and follows the
 * chosen items into the quest scene. The player, the chosen items and the master data are reached
 * through statics, so a change made here is visible beyond the page that made it.
 */
using Zarne.EndToEnd.Tests.Walk;
using Zarne.Home;
using Zarne.Home.Deck;
using Zarne.Player;
using Zarne.Player.Stamina;
using Zarne.Quest;
using Zarne.StandIn.State;
using Zoq.Common;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The sortie's start button against the stand-in: each check in its order stops the start with its own words and sends
/// no quest start; a check passed at its edge leads on to the support question; a full item list with a boost enters the run.
/// </summary>
public sealed class SortieCheckTests
{
    private const int BattleQuest = 10101;

    /// <summary>
    /// The stamina and weapon setups come in pairs that differ by one point or one weapon, so a
    /// check that compares with the wrong operator fails on one of the two.
    /// </summary>
    public enum Setup { OutOfTerm, NoMember, StaminaEqual, StaminaShort, WeaponsAtMaximum, WeaponsOneOver }

    // (what the player has, the word of the popup the start stops at; the support question when every check passes)
    public static TheoryData<Setup, string> Checks => new()
    {
        { Setup.OutOfTerm, "msg_out_of_term" },
        { Setup.NoMember, "msg_failed_quest_start_no_member" },
        { Setup.StaminaEqual, "friend_select_confirm_msg" },
        { Setup.StaminaShort, "stamina recovery" },
        { Setup.WeaponsAtMaximum, "friend_select_confirm_msg" },
        { Setup.WeaponsOneOver, "msg_weapon_count_over" },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public async Task Each_check_of_the_start_stops_with_its_words_or_passes_at_its_edge(Setup setup, string stop)
    {
        await using var game = await QuestsWalkSteps.AtTopAsync();
        var sortie = OpenSortie(game);
        var user = LocalUser.Instance;
        var quest = Zarne.Master.Quest.Get(BattleQuest)!;
        // Kept so that the finally block can put it back: the master row is shared static data,
        // and a quest left expired would break later tests that start it.
        var endAt = quest.end_at;
        try
        {
            Prepare(game, sortie, setup);
            // Read after Prepare, because the stamina setups spend stamina themselves; the
            // comparisons below then see only what the click did.
            int stamina = user.CurrentStamina.Value, starts = Starts(game);
            // With no support chosen, a start that passes the checks stops at the support
            // question, which is the stop the two edge setups expect.
            sortie.QuestModel!.FriendModel = null;

            game.Host.Click(sortie.QuestView!.BtnStart);
            // This entry of the table is a marker, not a word key. The stop is recognised by the
            // recovery popup being open, while the others are recognised by their text.
            if (stop == "stamina recovery")
            {
                Settle(game, () => Recovery() is { RecoverPopup.IsOpen: true }, "the stamina recovery");
            }
            else
            {
                var words = WordManager.GetWord(stop);
                Settle(game, () => game.Popups.Stack.Count > 0 && PopupText(game).Contains(words, StringComparison.Ordinal), "the popup of " + stop);
            }
            // Leaves time for a wrongly sent start to show up; asserting its absence right after
            // the popup could miss it.
            game.Host.RunFrames(30);

            // Holds for the setups that pass as well, since their support question is still
            // unanswered at this point.
            Assert.Null(game.StandIn.Players.Quests.FindQuestRun(user.UserID));
            Assert.Equal(starts, Starts(game));
            Assert.Equal(stamina, user.CurrentStamina.Value);
            Assert.Equal(LevelManager.SceneType.Home, LevelManager.Instance.CurrentScene);
            if (setup == Setup.OutOfTerm)
            {
                // its only button leaves the quest for the top page
                game.Host.Click(((CommonPopup)game.Popups.Top()).BtnPositive);
                Settle(game, () => HomePresenter.Instance!.CurrentPage?.PageType == PageType.Top, "the top page");
            }
        }
        finally
        {
            quest.end_at = endAt;
        }
    }

    private static void Prepare(WalkGame game, DeckSelectForQuestPage sortie, Setup setup)
    {
        var user = LocalUser.Instance;
        int cost = sortie.QuestModel!.NeedResource.amount;
        switch (setup)
        {
            case Setup.OutOfTerm:
                Zarne.Master.Quest.Get(BattleQuest)!.end_at = new DateTime(2000, 1, 1);
                break;
            case Setup.NoMember:
                game.Host.Click(sortie.QuestView!.BtnAllRemove);
                Settle(game, () => game.Popups.Stack.Count > 0, "the remove-all question");
                game.Host.Click(((CommonPopup)game.Popups.Top()).BtnPositive);
                // Waits for the emptied member list as well as the closed popup, so the start is
                // not pressed with the old deck still in the model.
                Settle(game, () => game.Popups.Stack.Count == 0 && sortie.QuestModel.MemberUnitIds.Count == 0, "the emptied deck");
                break;
            case Setup.StaminaEqual or Setup.StaminaShort:
                // Spent on the server as a quest does, half an interval ago: the next point comes back in half an interval, so the
                // client's clock, which follows the server's in whole seconds and frames that may lag on a busy machine, counts the same.
                int spend = user.CurrentStamina.Value - cost + (setup == Setup.StaminaShort ? 1 : 0);
                var spent = game.StandIn.Options.Clock.GetUtcNow() - TimeSpan.FromSeconds(Zarne.Constants.STAMINA_RECOVER_INTERVAL_SEC / 2.0);
                // With 50 stamina and a cost of 10, the equal setup spends 40 and leaves 10, the
                // short one spends 41 and leaves 9.
                Assert.True(game.StandIn.Players.Items.SpendStamina(user.UserID, spend, spent));
                user.Update(game.StandIn.Players.Load(user.UserID)!.Worker);
                game.Host.RunFrames(2);
                Assert.Equal(setup == Setup.StaminaShort ? cost - 1 : cost, user.CurrentStamina.Value);
                break;
            case Setup.WeaponsAtMaximum or Setup.WeaponsOneOver:
                // With 97 weapons of at most 100, this adds 3 to reach the maximum or 4 to pass
                // it. A player already beyond the target would give a negative number, for which
                // Enumerable.Range throws.
                int add = user.MaxWeaponCount - user.WeaponCount + (setup == Setup.WeaponsOneOver ? 1 : 0);
                const int weaponId = 211001001; // the sample's handgun
                // Each weapon gets its own UserWeaponId, counted up from one base, while all share
                // one WeaponId. They are handed to the client's player only.
                var weapons = Enumerable.Range(0, add).Select(i => new TUserWeapon { UserWeaponId = 900_000 + i, WeaponId = weaponId, ObtainedTime = 1 });
                user.Update(weapons.ToList());
                Assert.Equal(user.MaxWeaponCount + (setup == Setup.WeaponsOneOver ? 1 : 0), user.WeaponCount);
                break;
        }
    }

    [Fact]
    public async Task A_full_list_of_battle_items_and_a_boost_enter_the_run_with_the_boost_apart()
    {
        await using var game = await QuestsWalkSteps.AtTopAsync();
        var sortie = OpenSortie(game);
        int[] battle = [SampleGameIds.ItemFirstAidKit, SampleGameIds.ItemFirstAidKit, SampleGameIds.ItemStimulant];
        // Ties the sample list to the quest's own limit: if the master allowed more items, the
        // list would no longer be full and the test would lose its point.
        Assert.Equal(battle.Length, Zarne.Master.Quest.Get(BattleQuest)!.quest_item_num);
        QuestItemManager.ClearItemList();
        QuestItemManager.SetItemList(battle);
        QuestItemManager.SetBoostItem(SampleGameIds.ItemQuestBoost);

        game.Host.Click(sortie.QuestView!.BtnStart);
        Settle(game, () => game.Popups.Stack.Count > 0, "the support question");
        // The negative answer goes on without a support player, as the wait for the quest scene
        // shows.
        game.Host.Click(((CommonPopup)game.Popups.Top()).BtnNegative);
        Settle(game, () => QuestManager.Instance?.Scene?.Model is not null, "the quest scene");

        var model = QuestManager.Instance!.Scene!.Model;
        Assert.Equal(SampleGameIds.ItemQuestBoost, model.BoostItem?.Id);
        // Compares amounts per item id, here two kits and one stimulant, so it does not matter
        // whether the model keeps the kits as one entry of 2 or as two entries of 1.
        Assert.Equal(battle.GroupBy(i => i).ToDictionary(g => g.Key, g => g.Count()),
            model.ItemModelList.GroupBy(i => i.Id).ToDictionary(g => g.Key, g => g.Sum(i => i.Amount)));
        Assert.NotNull(game.StandIn.Players.Quests.FindQuestRun(LocalUser.Instance.UserID));
    }

    /// <summary>
    /// Reaches the sortie through the information page's next button. Each wait has to finish
    /// before the cast after it, since CurrentPage may still be the page before.
    /// </summary>
    private static DeckSelectForQuestPage OpenSortie(WalkGame game)
    {
        HomePresenter.Instance!.ChangePage(new Zarne.Home.QuestSelect.QuestInfoRequest(BattleQuest));
        Settle(game, () => HomePresenter.Instance!.CurrentPage?.PageType == PageType.QuestInfo, "the quest information page");
        var info = (Zarne.Home.QuestSelect.QuestInfoPage)HomePresenter.Instance!.CurrentPage!;
        game.Host.Click(info.View!.BtnNext);
        Settle(game, () => HomePresenter.Instance!.CurrentPage?.PageType == PageType.QuestTeamSelect, "the sortie");
        return (DeckSelectForQuestPage)HomePresenter.Instance!.CurrentPage!;
    }

    /// <summary>
    /// Counts over the whole log, so a caller compares two readings rather than expecting zero.
    /// </summary>
    private static int Starts(WalkGame game) => game.Log.Count(l => l.Contains("POST quest/start ->", StringComparison.Ordinal));

    /// <summary>
    /// Finds the handler even while its object is inactive, and gives null when there is none; the
    /// waiting pattern treats null as not open yet.
    /// </summary>
    private static StaminaRecoverHandler? Recovery() =>
        CanvasManager.Instance!.PopupParent.GetComponentInChildren<StaminaRecoverHandler>(includeInactive: true);

    private static void Settle(WalkGame game, Func<bool> condition, string what) => QuestsWalkSteps.Settle(game, condition, what);

    /// <summary>
    /// Joins the texts because the words looked for may sit in any one of them. A popup must be on
    /// the stack, which the callers check first.
    /// </summary>
    private static string PopupText(WalkGame game) =>
        string.Join(" ", game.Popups.Top().GetComponentsInChildren<Zarne.Engine.UI.Text>().Select(t => t.Value));
}
