/*
 * Builds the real QuestResultView in a view test bed and inspects the objects and texts it creates
 * for drops, rank and player. Open fills the pages with the same four drops each time: an item, a
 * unit, a recipe and crystals, so tests refer to them by index 0 to 3. The tests find parts by
 * their path in the view's hierarchy, so renaming or moving a node there breaks them. The last
 * theory leaves the bed aside and reads the shipped rank atlas from the assets folder.
 */
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Master;
using Zarne.Quest.Result;
using Zarne.Tests.Player;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Quest.Result;

/// <summary>The result pages drawn with the game's icons: each drop's own icon, the rank badge, the player's face.</summary>
public sealed class QuestResultViewIconsTests : IDisposable
{
    /// <summary>
    /// Unit 7, item 11 and recipe 3 are the ids that Open uses for its drops, and unit 7 is also
    /// the home unit; the two places have to change together.
    /// </summary>
    private readonly ViewsBed _bed = new(rows: tables =>
    {
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(7));
        PlayerFixture.Install(tables, Item.Table, new Item { item_id = 11, item_name = "訓練データ", bg_id = 2 });
        PlayerFixture.Install(tables, Recipe.Table, new Recipe { recipe_id = 3, resource_type = 5, resource_id = 1 });
    });

    public void Dispose() => _bed.Dispose();

    private QuestResultView Open(ScoreRank rank)
    {
        var view = QuestResultView.Create(_bed.Parent());
        var result = new QuestResultModel
        {
            icon_unit_id = 7,
            totalScore = new TotalScoreDTO { ScoreRank = rank },
        };
        // Nothing is owned and the replace callback returns nothing, so the entries keep the order
        // and kinds given here.
        view.Open(result, DropEntry.List([
            new ClearResourceDTO(1, 11, 0, 2, false), new ClearResourceDTO(3, 7, 0, 1, false),
            new ClearResourceDTO(7, 3, 0, 1, true), new ClearResourceDTO(6, 0, 0, 50, false),
        ], [], [], (_, _) => []));
        _bed.Frame();
        return view;
    }

    [Fact]
    public void Each_drop_shows_its_kinds_icon_beside_its_name()
    {
        var view = Open(ScoreRank.A);
        var list = view.GameObject.Transform.Find("SecondView/DropList/Icons")!;
        // Single demands exactly one child under IconParent, so a drop with two icons or none
        // fails here. A child without one of the three known icon components gives null, which
        // fails the type check.
        Component? IconOf(int i) => list.Children[i].Find("IconParent")!.Children.Single().GameObject.GetComponents<Component>()
            .FirstOrDefault(c => c is ResourceIcon or UnitIcon or RecipeIcon);
        Assert.IsType<ResourceIcon>(IconOf(0));
        Assert.IsType<UnitIcon>(IconOf(1));
        Assert.IsType<RecipeIcon>(IconOf(2));
        Assert.IsType<ResourceIcon>(IconOf(3));
        Assert.StartsWith("訓練データ", view.DropTexts[0], StringComparison.Ordinal);
        // Crystals have no item row, so their name comes from the word table.
        Assert.StartsWith(WordManager.GetWord("crystal"), view.DropTexts[3], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, "x2")]
    [InlineData(1, "x1")]
    [InlineData(2, "x1")]
    [InlineData(3, "x50")]
    public void Each_drop_writes_its_count_once_on_the_icon_or_under_its_name(int entry, string count)
    {
        var view = Open(ScoreRank.A);
        // The page and the drop both have to be shown first, because the search below counts only
        // texts that are active in the hierarchy.
        view.ShowSecondPage();
        view.ShowDrop(entry);
        var drop = view.GameObject.Transform.Find("SecondView/DropList/Icons")!.Children[entry];
        var shown = drop.GameObject.GetComponentsInChildren<Zarne.Engine.UI.Text>()
            .Where(t => t.GameObject.ActiveInHierarchy && t.Value.Contains(count, StringComparison.Ordinal)).ToList();
        // Exactly one match: none would mean the count is missing, two that the icon and the name
        // both write it.
        Assert.Single(shown);
    }

    [Theory]
    [InlineData(0, "x2")]
    [InlineData(3, "x50")] // a currency, whose icon would write its count itself at a fraction of its size
    public void A_drops_count_is_written_under_its_name_at_a_readable_size_and_nowhere_else(int entry, string count)
    {
        var view = Open(ScoreRank.A);
        view.ShowSecondPage();
        view.ShowDrop(entry);
        var drop = view.GameObject.Transform.Find("SecondView/DropList/Icons")!.Children[entry];
        var name = drop.Find("Name")!.GameObject.GetComponent<Zarne.Engine.UI.Text>()!;
        // The count stands on a line of its own after the name, so the text has to end with a line
        // break and the count.
        Assert.EndsWith("\n" + count, name.Value, StringComparison.Ordinal);
        Assert.True(name.FontSize >= 15, $"the name and count are written at {name.FontSize}");
        // The name's own text is left out of the search, so a hit here means the count is also
        // written elsewhere, such as on the icon.
        Assert.DoesNotContain(drop.GameObject.GetComponentsInChildren<Zarne.Engine.UI.Text>(),
            t => t != name && t.GameObject.ActiveInHierarchy && t.Value.Contains(count, StringComparison.Ordinal));
    }

    [Fact]
    public void The_player_widget_shows_the_home_units_face_and_a_rank_without_its_badge_writes_its_letter()
    {
        var view = Open(ScoreRank.B);
        var face = view.GameObject.Transform.Find("FirstView/Player/PlayerFace/Face")!.GameObject.GetComponent<Zarne.UI.Images.UnitFaceImage>()!;
        Assert.Equal(7, face.unitID.Value);
        // The bed ships no result atlas: the letter stands in for the badge.
        Assert.Equal("B", view.RankText);
        // Exactly one of the two may be active, or the letter and an empty badge would be drawn
        // over each other.
        Assert.True(view.GameObject.Transform.Find("SecondView/RankFrame/Rank/Letter")!.GameObject.ActiveSelf);
        Assert.False(view.GameObject.Transform.Find("SecondView/RankFrame/Rank/RankImage")!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("rank_s")]
    [InlineData("rank_a")]
    [InlineData("rank_d")]
    public void The_shipped_atlas_holds_a_badge_per_rank(string sprite)
    {
        // Loads from the assets copied to the test output, not from the bed, which has no result
        // atlas.
        var resources = new BuiltinResources(Path.Combine(AppContext.BaseDirectory, "assets"));
        var atlas = resources.Load<SpriteAtlasData>(ResultRankSprites.AtlasPath)!;
        Assert.Contains(sprite, atlas.Sprites.Select(s => s.Name));
    }
}
