/*
 * Exercises `DeckOrganaizeModel`, which edits a copy of a stored deck. The fixture stores deck 1
 * with A and C as main and sub of column 0 and B as main of column 1. Tests page, swap places or
 * compact the copy, then compare it with the player's stored deck, since an edit is a difference
 * between the two.
 */
using Zarne.Home.Deck;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using Zarne.Tests.UI;
using Zoq.Common;

namespace Zarne.Tests.Home.Deck;

/// <summary>The deck pages' working copy: paging round the ten decks, what counts as an edit, the swap of a drop.</summary>
public sealed class DeckSelectModelTests : IDisposable
{
    private const int A = 11, B = 12, C = 13;
    private readonly PlayerFixture _player = new(t =>
    {
        PlayerFixture.Install(t, Unit.Table, PlayerFixture.UnitRow(A), PlayerFixture.UnitRow(B), PlayerFixture.UnitRow(C));
        PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
    });
    private readonly MemoryPreferences _prefs = new();

    public DeckSelectModelTests()
    {
        // The store is static, so it is replaced before a model is built; the paging test reads
        // the saved deck number back from it.
        LocalPreferences.Store = _prefs;
        _player.User.Update([PlayerFixture.UnitRecord(A), PlayerFixture.UnitRecord(B), PlayerFixture.UnitRecord(C)]);
        _player.User.Update(new[] { new TUserDeck { DeckNo = 1, UnitId1 = A, UnitId2 = B, SubUnitId1 = C } });
    }

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(10, +1, 1)]
    [InlineData(1, -1, 10)]
    [InlineData(4, +1, 5)]
    public void Paging_wraps_round_the_ten_decks_and_stores_the_number_at_once(int from, int step, int to)
    {
        using var model = new DeckOrganaizeModel(from, _player.User);
        model.UpdateTeam(step);
        Assert.Equal(to, model.CurrentDeckNo);
        Assert.Equal(to, _prefs.GetInt(Constants.PREFS_KEY_CURRENT_TEAM_ID));
    }

    [Fact]
    public void A_drop_swaps_two_places_of_the_copy_only_and_paging_away_drops_the_copy()
    {
        using var model = new DeckOrganaizeModel(1, _player.User);
        int updates = 0;
        using var _ = model.OnUpdate.Subscribe(_ => updates++);
        // Sub3 is empty, so the swap leaves 0 in Main1 and puts A in the sub place of column 2.
        model.Change((int)DeckUnitArea.Main1, (int)DeckUnitArea.Sub3);

        Assert.Equal((0, A), (model.TeamMemberDetails[0].MainUnitID, model.TeamMemberDetails[2].SubUnitID));
        Assert.Equal(A, _player.User.UserDeckList[1].MainUnitID_1);
        Assert.True(model.IsEditting);
        Assert.Equal(1, updates);

        model.UpdateTeam(+1);
        // Returning to deck 1 reads the stored deck afresh, so A is back in its main place.
        model.UpdateTeam(-1);
        Assert.False(model.IsEditting);
        Assert.Equal(A, model.TeamMemberDetails[0].MainUnitID);
    }

    [Fact]
    public void A_gap_that_compacting_closes_is_no_edit()
    {
        using var model = new DeckOrganaizeModel(1, _player.User);
        // the main of column 1 moves to its own sub place: after compacting the deck is as stored
        model.Change((int)DeckUnitArea.Main2, (int)DeckUnitArea.Sub2);
        Assert.True(model.IsEditting);
        // Compacting moves B from the sub place back to the empty main place of column 1.
        model.SimulateDeck!.Alignment();
        Assert.False(model.IsEditting);
    }

    [Fact]
    public void The_members_are_read_column_by_column_main_before_sub()
    {
        using var model = new DeckOrganaizeModel(1, _player.User);
        // The empty sub place of column 1 and the empty later columns add no zeros to the list.
        Assert.Equal([A, C, B], model.MemberUnitIds);
    }
}
