/*
 * Checks the two character lists, which differ in where their characters come from.
 * CharacterListModel derives them from the units the player owns and can be narrowed by division,
 * while CharacterListModelInArchive shows what UpdateCharacters hands it. Both read the master
 * tables the fixture installs before a model is created.
 */
using Zarne.Home.CharacterList;
using Zarne.Master;
using Zarne.Tests.Player;

namespace Zarne.Tests.Home.CharacterList;

public sealed class CharacterListModelTests : IDisposable
{
    private readonly PlayerFixture _player = new(tables =>
    {
        // Division 2 is installed before 1, so an ascending result cannot come from row order.
        PlayerFixture.Install(tables, Division.Table, new Division { division_id = 2, name = "B" }, new Division { division_id = 1, name = "A" });
        PlayerFixture.Install(tables, Character.Table,
            new Character { character_id = 11, division_id = 2 }, new Character { character_id = 12, division_id = 1 },
            new Character { character_id = 13, division_id = 2 });
        // Character 11 has no unit, so owning units can never bring it into the friendship list.
        PlayerFixture.Install(tables, Unit.Table, PlayerFixture.UnitRow(101, character: 13), PlayerFixture.UnitRow(102, character: 12));
        PlayerFixture.Install(tables, UnitGrowth.Table, PlayerFixture.GrowthRow());
    });

    public void Dispose() => _player.Dispose();

    [Fact]
    public void The_friendship_list_holds_the_characters_whose_units_are_owned_with_their_divisions_ascending()
    {
        _player.User.Update(new List<Zoq.Common.TUserUnit> { PlayerFixture.UnitRecord(101), PlayerFixture.UnitRecord(102) });
        using var model = new CharacterListModel(Zarne.Player.LocalUser.Instance);

        Assert.Equal([12, 13], model.DisplayModels().Select(c => c.character_id).Order());
        Assert.Equal([1, 2], model.DivisionIds);
        model.DivisionIdRP.Value = 2;
        Assert.Equal([13], model.DisplayModels().Select(c => c.character_id));
        // Null lifts the division filter.
        model.DivisionIdRP.Value = null;
        Assert.Equal(2, model.DisplayModels().Count);
    }

    [Fact]
    public void The_archive_list_takes_each_character_of_its_pairs_once_and_skips_zero_and_unknown_ids()
    {
        using var model = new CharacterListModelInArchive();
        Assert.Empty(model.DisplayModels());

        // The first 13 sets its place and the second is ignored; 0 and the unknown 99 drop out.
        // Character 11 is listed although no unit is owned.
        model.UpdateCharacters([(13, true), (0, false), (11, false), (13, false), (99, false)]);

        Assert.Equal([13, 11], model.DisplayModels().Select(c => c.character_id));
        Assert.Equal([2], model.DivisionIds);
    }
}
