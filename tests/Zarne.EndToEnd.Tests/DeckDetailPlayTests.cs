/*
 * Walks from the quest information page to the sortie, opens the deck detail, taps a unit and
 * returns with two presses of Escape. What each page shows is compared with the deck stored for
 * the local user. A page change takes frames to finish, so every click or key is followed by a
 * Settle that waits for the expected page before its view is read.
 */
using Zarne.EndToEnd.Tests.Walk;
using Zarne.Home;
using Zarne.Home.Deck;
using Zarne.Home.Units;
using Zarne.Player;

namespace Zarne.EndToEnd.Tests;

/// <summary>The deck detail opened from the sortie: the stored deck's units column by column, a tapped unit's detail, and back.</summary>
public sealed class DeckDetailPlayTests
{
    private const int BattleQuest = 10101;

    [Fact]
    public async Task The_detail_shows_the_stored_deck_opens_a_tapped_units_detail_and_goes_back_to_the_sortie()
    {
        await using var game = await QuestsWalkSteps.AtTopAsync();
        HomePresenter.Instance!.ChangePage(new Zarne.Home.QuestSelect.QuestInfoRequest(BattleQuest));
        Settle(game, () => HomePresenter.Instance!.CurrentPage?.PageType == PageType.QuestInfo, "the quest information page");
        game.Host.Click(((Zarne.Home.QuestSelect.QuestInfoPage)HomePresenter.Instance!.CurrentPage!).View!.BtnNext);
        Settle(game, () => HomePresenter.Instance!.CurrentPage?.PageType == PageType.QuestTeamSelect, "the sortie");
        var sortie = (DeckSelectForQuestPage)HomePresenter.Instance!.CurrentPage!;
        // Kept from the start, both to find the stored deck and to check at the end that the
        // selection has not changed.
        int deckNo = sortie.QuestModel!.CurrentDeckNo;

        game.Host.Click(sortie.QuestView!.BtnDetail);
        Settle(game, () => HomePresenter.Instance!.CurrentPage is DeckDetailPage { View: not null }, "the deck detail");
        var detail = (DeckDetailPage)HomePresenter.Instance!.CurrentPage!;
        var deck = LocalUser.Instance.UserDeckList[deckNo];

        // column by column the stored deck's units, each with its level; an empty place shows no unit
        var columns = detail.View!.Columns;
        // The view may have more columns than the deck has members, so just the first ones are
        // compared, main and sub unit as a pair.
        Assert.Equal(deck.members.Select(m => (m.MainUnitID, m.SubUnitID)), columns.Take(deck.members.Length).Select(c => (c.MainContent.UnitId,
            c.SubContent.UnitId)));
        foreach (var (column, member) in columns.Zip(deck.members))
        {
            // The main content depends on the main unit alone, but the HP text on either unit: a
            // member with main 0 and sub 7 shows no main unit and still has an HP text.
            Assert.Equal(member.MainUnitID != 0, column.MainContent.IsShown);
            if (member.MainUserUnit is { } unit) Assert.StartsWith($"Lv.{unit.Level} ", column.MainContent.TxtStats.Value, StringComparison.Ordinal);
            Assert.Equal(member.MainUnitID != 0 || member.SubUnitID != 0, column.TxtHp.Value.Length > 0);
        }
        // An empty place has unit id 0 and no detail to open, so the first filled column is
        // tapped.
        var first = columns.First(c => c.MainContent.UnitId != 0).MainContent;
        int tapped = first.UnitId;

        game.Host.Click(first.Button);
        Settle(game, () => HomePresenter.Instance!.CurrentPage is UnitDetailPage { View: not null },
            $"the unit's detail (on {HomePresenter.Instance!.CurrentPage?.PageType}, popups " +
                $"{string.Join(",", game.Popups.Stack.Select(p => p.GetType().Name))})");
        var unitDetail = (UnitDetailPage)HomePresenter.Instance!.CurrentPage!;
        var request = Assert.IsType<UnitDetailRequest>(unitDetail.Request);
        Assert.Equal(tapped, request.UnitId);
        // The detail gets the deck's units as one list, main before sub, without empty places or
        // repeats: the members (5, 7) and (0, 5) would give 5, 7.
        Assert.Equal(deck.members.SelectMany(m => new[] { m.MainUnitID, m.SubUnitID }).Where(id => id != 0).Distinct(), request.UnitIds);

        // Each Escape goes back a single page, first to the deck detail and then to the sortie.
        game.Host.Key(Zarne.Engine.Input.Key.Escape);
        Settle(game, () => HomePresenter.Instance!.CurrentPage?.PageType == PageType.DeckDetail, "back on the deck detail");
        game.Host.Key(Zarne.Engine.Input.Key.Escape);
        Settle(game, () => HomePresenter.Instance!.CurrentPage?.PageType == PageType.QuestTeamSelect, "back on the sortie");
        Assert.Equal(deckNo, ((DeckSelectForQuestPage)HomePresenter.Instance!.CurrentPage!).QuestModel!.CurrentDeckNo);
    }

    private static void Settle(WalkGame game, Func<bool> condition, string what) => QuestsWalkSteps.Settle(game, condition, what);
}
