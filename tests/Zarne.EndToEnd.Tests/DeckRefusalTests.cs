using Zarne.EndToEnd.Tests.Walk;
using Zarne.Home;
using Zarne.Home.Deck;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.StandIn.Faults;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// Deck calls the stand-in refuses with a status the deck pages handle themselves: the refusal is shown, the old
/// name or the unsaved copy stays, and the sortie never starts with a deck the server did not keep.
/// </summary>
public sealed class DeckRefusalTests
{
    private const int BattleQuest = 10101;
    private static Task<WalkGame> AtTopAsync() => QuestsWalkSteps.AtTopAsync();

    private static void Settle(WalkGame game, Func<bool> condition, string what) => QuestsWalkSteps.Settle(game, condition, what);

    /// <summary>
    /// Joins the texts of all labels under the top popup, so a search finds words whichever label
    /// carries them. It reads the top of the stack, which is why the waits test Stack.Count &gt; 0
    /// first and rely on &amp;&amp; to stop there.
    /// </summary>
    private static string PopupText(WalkGame game) =>
        string.Join(" ", game.Popups.Top().GetComponentsInChildren<Zarne.Engine.UI.Text>().Select(t => t.Value));

    private static string MaintenanceWords => WordManager.GetWord("error_partial_maintenance");

    [Fact]
    public async Task A_refused_rename_shows_the_refusal_and_keeps_the_old_name()
    {
        await using var game = await AtTopAsync();
        HomePresenter.Instance!.ChangePage(PageRequest.Of(PageType.TeamOrganaizationTop), false, true);
        // The page can be current before its view exists, and the clicks below need the view.
        Settle(game, () => HomePresenter.Instance!.CurrentPage is DeckOrganaizePage { View: not null }, "the deck organisation");
        var page = (DeckOrganaizePage)HomePresenter.Instance!.CurrentPage!;
        int deckNo = page.Model!.CurrentDeckNo;
        string before = LocalUser.Instance.UserDeckList[deckNo].name;
        game.StandIn.Faults.Enqueue("deck/change_name", Fault.Status(ResStatusCode.PartialMaintenance));

        game.Host.Click(page.View!.TeamNameUI.BtnEdit);
        game.Host.RunFrames(30);
        var popup = (InputFieldPopup)game.Popups.Top();
        game.Host.Click(popup.InputField);
        game.Host.Type("夜間班");
        game.Host.Click(popup.BtnPositive);
        // Waits for the words and not just for a popup: the name input is itself on the stack, so
        // a count above zero could hold before the refusal arrives.
        Settle(game, () => game.Popups.Stack.Count > 0 && PopupText(game).Contains(MaintenanceWords, StringComparison.Ordinal), "the refusal");

        Assert.Equal(LevelManager.SceneType.Home, LevelManager.Instance.CurrentScene);
        Assert.Equal(PageType.TeamOrganaizationTop, HomePresenter.Instance!.CurrentPage?.PageType);
        Assert.Equal(before, LocalUser.Instance.UserDeckList[deckNo].name);
        Assert.Equal(before, page.Model.TeamName);
        Assert.Equal(before, page.Model.SimulateDeck!.name);
        var userId = LocalUser.Instance.UserID;
        Assert.Equal(before, game.StandIn.Players.Load(userId)!.Decks.FirstOrDefault(d => d.DeckNo == deckNo)?.Name ?? string.Empty);
    }

    [Fact]
    public async Task A_refused_save_keeps_the_sortie_and_its_copy_and_a_support_only_change_is_saved_next_time()
    {
        await using var game = await AtTopAsync();
        HomePresenter.Instance!.ChangePage(new Zarne.Home.QuestSelect.QuestInfoRequest(BattleQuest));
        Settle(game, () => HomePresenter.Instance!.CurrentPage?.PageType == PageType.QuestInfo, "the quest information page");
        var info = (Zarne.Home.QuestSelect.QuestInfoPage)HomePresenter.Instance!.CurrentPage!;
        game.Host.Click(info.View!.BtnNext);
        Settle(game, () => HomePresenter.Instance!.CurrentPage?.PageType == PageType.QuestTeamSelect, "the sortie");
        var sortie = (DeckSelectForQuestPage)HomePresenter.Instance!.CurrentPage!;
        var model = sortie.QuestModel!;
        int deckNo = model.CurrentDeckNo;

        // only a support moves: the first column's sub goes to the second column
        int support = model.SimulateDeck!.SubUnitID_1;
        Assert.NotEqual(0, support);
        // With the first sub slot filled and the second free, the change below is a pure move:
        // (support, 0) becomes (0, support), and no main unit is touched.
        Assert.Equal(0, model.SimulateDeck.SubUnitID_2);
        model.Change((int)DeckUnitArea.Sub1, (int)DeckUnitArea.Sub2);
        Assert.True(model.IsEditting);
        game.StandIn.Faults.Enqueue("deck/save", Fault.Status(ResStatusCode.PartialMaintenance));

        game.Host.Click(sortie.QuestView!.BtnStart);
        Settle(game, () => game.Popups.Stack.Count > 0 && PopupText(game).Contains(MaintenanceWords, StringComparison.Ordinal), "the refusal");
        var userId = LocalUser.Instance.UserID;
        Assert.Null(game.StandIn.Players.Quests.FindQuestRun(userId));
        Assert.Equal(PageType.QuestTeamSelect, HomePresenter.Instance!.CurrentPage?.PageType);
        // The refusal neither commits nor discards the edit: LocalUser still has the support in
        // the first column while the working copy has it in the second.
        Assert.Equal(support, LocalUser.Instance.UserDeckList[deckNo].SubUnitID_1);
        Assert.Equal((0, support), (model.SimulateDeck!.SubUnitID_1, model.SimulateDeck.SubUnitID_2));
        Assert.Equal(PageType.QuestTeamSelect, HomePresenter.Instance!.CurrentPage?.PageType);

        // a refused save on the way back keeps the page too
        game.Host.Click(((CommonPopup)game.Popups.Top()).BtnPositive);
        Settle(game, () => game.Popups.Stack.Count == 0, "the refusal closed");
        // The first fault was used up by the start button's save, so the save made by going back
        // needs one of its own.
        game.StandIn.Faults.Enqueue("deck/save", Fault.Status(ResStatusCode.PartialMaintenance));
        BackManager.Back();
        Settle(game, () => game.Popups.Stack.Count > 0 && PopupText(game).Contains(MaintenanceWords, StringComparison.Ordinal), "the second refusal");
        Assert.Equal(PageType.QuestTeamSelect, HomePresenter.Instance!.CurrentPage?.PageType);
        game.Host.Click(((CommonPopup)game.Popups.Top()).BtnPositive);
        Settle(game, () => game.Popups.Stack.Count == 0, "the second refusal closed");

        // the next page turn saves the support-only change
        game.Host.Click(sortie.QuestView.BtnForward);
        Settle(game, () => model.CurrentDeckNo != deckNo, "the next deck");
        var saved = game.StandIn.Players.Load(userId)!.Decks.Single(d => d.DeckNo == deckNo);
        Assert.Equal((0, support), (saved.SubUnitId1, saved.SubUnitId2));
        Assert.Equal(support, LocalUser.Instance.UserDeckList[deckNo].SubUnitID_2);
    }

    [Fact]
    public async Task A_name_with_an_ng_word_is_stopped_by_its_popup_and_emptying_the_deck_asks_first()
    {
        await using var game = await AtTopAsync();
        HomePresenter.Instance!.ChangePage(PageRequest.Of(PageType.TeamOrganaizationTop), false, true);
        Settle(game, () => HomePresenter.Instance!.CurrentPage is DeckOrganaizePage { View: not null }, "the deck organisation");
        var page = (DeckOrganaizePage)HomePresenter.Instance!.CurrentPage!;
        var userId = LocalUser.Instance.UserID;
        // Number of named decks before anything is typed, compared again at the end.
        int renames = game.StandIn.Players.Load(userId)!.Decks.Count(d => d.Name.Length > 0);

        game.Host.Click(page.View!.TeamNameUI.BtnEdit);
        game.Host.RunFrames(30);
        var input = (InputFieldPopup)game.Popups.Top();
        game.Host.Click(input.InputField);
        game.Host.Type("ばか班");
        game.Host.Click(input.BtnPositive);
        Settle(game, () => game.Popups.Stack.Count > 0 && PopupText(game).Contains(WordManager.GetWord("msg_contains_ng_word"), StringComparison.Ordinal),
            "the NG-word popup");
        // The popup is up and no rename was logged, so the word check runs in the client before a
        // request is made.
        Assert.DoesNotContain(game.Log, l => l.Contains("deck/change_name", StringComparison.Ordinal));
        game.Host.Click(((CommonPopup)game.Popups.Top()).BtnPositive);
        Settle(game, () => game.Popups.Stack.Count == 0, "the popup closed");

        // no keeps the deck, yes empties the working copy only
        var members = page.Model!.MemberUnitIds.ToList();
        game.Host.Click(page.View.BtnAllRemove);
        Settle(game, () => game.Popups.Stack.Count > 0 && PopupText(game).Contains(WordManager.GetWord("msg_confirm_all_remove"), StringComparison.Ordinal),
            "the remove-all question");
        game.Host.Click(((CommonPopup)game.Popups.Top()).BtnNegative);
        Settle(game, () => game.Popups.Stack.Count == 0, "the question closed");
        Assert.Equal(members, page.Model.MemberUnitIds);

        game.Host.Click(page.View.BtnAllRemove);
        // The stack was seen empty just before, so here a popup of any kind is enough to wait for.
        Settle(game, () => game.Popups.Stack.Count > 0, "the remove-all question again");
        game.Host.Click(((CommonPopup)game.Popups.Top()).BtnPositive);
        Settle(game, () => game.Popups.Stack.Count == 0, "the deck emptied");
        Assert.Empty(page.Model.MemberUnitIds);
        // Flattens each column to main then sub and drops zeros, which mark empty slots: columns
        // (5, 7) and (9, 0) give 5, 7, 9. The comparison is by order too, so the kept deck must
        // match the earlier list place by place.
        Assert.Equal(members, LocalUser.Instance.UserDeckList[page.Model.CurrentDeckNo].members
            .SelectMany(m => new[] { m.MainUnitID, m.SubUnitID }).Where(id => id != 0));
        Assert.Equal(renames, game.StandIn.Players.Load(userId)!.Decks.Count(d => d.Name.Length > 0));
    }
}
