/*
 * Runs the list models and the filter-and-sort lists over fixed master tables and one user's
 * holdings, and compares the resulting ids in order. A test builds a list, selects filter ids and
 * a sort key, may switch the direction, calls UpdateFilter and then reads DisplayModels. Lists
 * built directly are given Initialize first, while ItemListModel and RecipeListModel are used as
 * constructed. The last tests check the filter factories and the label lookups that serve these
 * lists.
 */
using Zarne.Home.Item;
using Zarne.Master;
using Zarne.Player.FilterSort;
using Zoq.Common;

namespace Zarne.Tests.Player.FilterSort;

/// <summary>
/// The item, recipe, character, emblem and background lists over one small stock: which rows each mode
/// and filter keeps and how each sort key orders them, ties in base order.
/// </summary>
public sealed class ListFilterSortTests : IDisposable
{
    // item id: category, sale price, amount, quest-item type (0 = none), expired
    private static readonly (int Id, int Category, int Price, int Amount, int QuestType, bool Expired)[] Stock =
    [
        (1001, 1, 10, 5, 0, false),
        (1002, 2, 5, 3, 0, false),
        (1003, 8, 100, 1, 0, false),
        (1004, 10, 10, 2, 0, false),
        (1005, 9, 0, 4, 0, false),
        (1006, 6, 0, 1, 0, false),
        (1007, 4, 0, 2, 0, false),
        (1008, 5, 20, 3, 1, false),
        (1009, 5, 30, 1, 3, false),
        (1010, 5, 0, 2, 4, false),
        (1011, 1, 10, 0, 0, false),
        (1012, 2, 10, 5, 0, true),
        (1013, 7, 0, 1, 0, false),
    ];

    /// <summary>
    /// Master data shared by all tests. The rows are chosen so that ties, ended terms and missing
    /// rows each occur, so changing one value here can change several expected lists below.
    /// </summary>
    private readonly PlayerFixture _player = new(tables =>
    {
        PlayerFixture.Install(tables, Zarne.Master.Item.Table, Stock.Select(s => new Zarne.Master.Item
        {
            item_id = s.Id, item_name = "item " + s.Id, item_category = s.Category, sell_price = s.Price,
            end_at = s.Expired ? "2024-01-01 00:00:00" : string.Empty,
        }).ToArray());
        // Only 1008, 1009 and 1010 get a quest-item row. Other items have none at all, which
        // differs from having a row of type 0.
        PlayerFixture.Install(tables, ItemQuest.Table, Stock.Where(s => s.QuestType != 0).Select(s => new ItemQuest
        {
            item_id = s.Id,
            type = s.QuestType
        }).ToArray());
        // resource_type 2 points to a weapon and 1 to an item. Recipes 2 and 3 both cost 500, one
        // making an item and the other a weapon, to test the tie. Recipe 4 has ended.
        PlayerFixture.Install(tables, Recipe.Table,
            new Recipe { recipe_id = 1, resource_type = 2, resource_id = 501, need_coin = 2000 },
            new Recipe { recipe_id = 2, resource_type = 1, resource_id = 1008, need_coin = 500 },
            new Recipe { recipe_id = 3, resource_type = 2, resource_id = 502, need_coin = 500 },
            new Recipe { recipe_id = 4, resource_type = 1, resource_id = 1009, need_coin = 100, end_at = "2024-01-01 00:00:00" },
            new Recipe { recipe_id = 5, resource_type = 1, resource_id = 1001, need_coin = 800 });
        // Recipe 1 makes weapon 501 and recipe 3 makes 502, so the two weapon recipes differ both
        // in category and in attack.
        PlayerFixture.Install(tables, Weapon.Table,
            new Weapon { weapon_id = 501, category = 1, attack = 90 },
            new Weapon { weapon_id = 502, category = 3, attack = 40 });
        // Division 2 is stored before division 1, and the characters alternate between them, so a
        // list grouped by division would differ from one in table order.
        PlayerFixture.Install(tables, Division.Table,
            new Division { division_id = 2, name = "B" }, new Division { division_id = 1, name = "A" });
        PlayerFixture.Install(tables, Character.Table,
            new Character { character_id = 11, division_id = 2 }, new Character { character_id = 12, division_id = 1 },
            new Character { character_id = 13, division_id = 2 });
    });

    public ListFilterSortTests()
    {
        // Every stock item gets a row, even 1011 with amount 0, so lists must drop it by its
        // amount and not by a missing row.
        _player.User.Update(Stock.Select(s => new TUserItem { ItemId = s.Id, Amount = s.Amount }).ToList());
        // The times are all different and do not follow the ids: from oldest to newest the recipes
        // are 2, 3, 5, 1, 4.
        _player.User.Update(new List<TUserRecipe>
        {
            new() { RecipeId = 1, ObtainedTime = 300 }, new() { RecipeId = 2, ObtainedTime = 100 },
            new() { RecipeId = 3, ObtainedTime = 200 }, new() { RecipeId = 4, ObtainedTime = 400 },
            new() { RecipeId = 5, ObtainedTime = 250 },
        });
    }

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Material by price shows the tie rule: 1001 and 1004 both cost 10 and keep that order in both
    /// directions, so descending is not the ascending list reversed. In the Other mode all prices
    /// are 0, yet 1010 comes after 1013 because boost quest items go last. Items 1011 (amount 0)
    /// and 1012 (expired) appear in no expected list.
    /// </summary>
    public static TheoryData<string, ItemListMode, int[], ItemSortType, bool, int[]> ItemCases => new()
    {
        // name, mode, filter ids, sort, ascending, expected item ids
        { "quest: cure and gimmick items, boosts left out", ItemListMode.Quest, [], ItemSortType.Id, true, [1008, 1009] },
        { "quest: gimmicks only", ItemListMode.Quest, [3], ItemSortType.Id, true, [1009] },
        { "quest: two kinds, descending", ItemListMode.Quest, [1, 3], ItemSortType.Id, false, [1009, 1008] },
        { "material: none run out, none expired", ItemListMode.Material, [], ItemSortType.Id, true, [1001, 1002, 1003, 1004] },
        { "material: recipe materials only", ItemListMode.Material, [2], ItemSortType.Id, true, [1002] },
        { "material: price descending, ties in cache order", ItemListMode.Material, [], ItemSortType.Price, false, [1003, 1001, 1004, 1002] },
        { "material: price ascending, ties in cache order", ItemListMode.Material, [], ItemSortType.Price, true, [1002, 1001, 1004, 1003] },
        { "other: boost quest items after the rest", ItemListMode.Other, [], ItemSortType.Price, true, [1005, 1006, 1007, 1013, 1010] },
        { "other: mission boosters are the boost quest items", ItemListMode.Other, [5], ItemSortType.Id, true, [1010] },
        { "other: stamina and boost items", ItemListMode.Other, [9, 6], ItemSortType.Id, true, [1005, 1006] },
        { "boost items", ItemListMode.BoostItem, [], ItemSortType.Id, true, [1006] },
        { "boost weapons", ItemListMode.BoostWeapon, [], ItemSortType.Id, true, [1013] },
        { "all: every item held in term", ItemListMode.All, [], ItemSortType.Id, false, [1013, 1010, 1009, 1008, 1007, 1006, 1005, 1004, 1003, 1002, 1001] },
    };

    [Theory]
    [MemberData(nameof(ItemCases))]
    public void The_item_list_keeps_its_modes_items_through_its_filter_in_a_stable_order(
        string name, ItemListMode mode, int[] filter, ItemSortType sort, bool ascending, int[] expected)
    {
        var model = new ItemListModel(_player.User, mode);
        // ModeFilter can be null for a mode without a filter; the rows for such modes pass an
        // empty selection, so nothing is lost by skipping the call.
        model.ListWithFilterSort.ModeFilter?.SetSelection(filter);
        model.ListWithFilterSort.Sort.SelectedID = (int)sort;
        // SwitchSortOrder toggles rather than sets. The item list starts ascending, so one call
        // gives descending.
        if (!ascending) model.SwitchSortOrder();
        // Filter choices take effect only here; without this call DisplayModels would still show
        // the rows of the previous selection.
        model.UpdateFilter();
        var ids = model.DisplayModels().Select(i => i.id).ToArray();
        // Compared by hand so that a failure names the case and prints the ids actually shown.
        Assert.True(expected.SequenceEqual(ids), $"{name}: {string.Join(",", ids)}");
    }

    /// <summary>
    /// Material is narrowed to category 2, then Other shows all five of its items (1005, 1006,
    /// 1007, 1010, 1013), so the choice does not leak. Going back to Material gives 1002 alone
    /// without selecting again.
    /// </summary>
    [Fact]
    public void A_mode_keeps_its_filter_while_another_mode_is_shown()
    {
        var model = new ItemListModel(_player.User, ItemListMode.Material);
        model.ListWithFilterSort.MaterialModeFilter.SetSelection([2]);
        model.UpdateFilter();
        model.Update(ItemListMode.Other);
        Assert.Equal(5, model.DisplayModels().Count);
        model.Update(ItemListMode.Material);
        Assert.Equal([1002], model.DisplayModels().Select(i => i.id));
    }

    /// <summary>
    /// Before the update all four materials, 1001 to 1004, are still listed. Afterwards only 1003
    /// remains, the one item of category 8.
    /// </summary>
    [Fact]
    public void A_filter_chosen_after_the_last_update_narrows_nothing_until_the_next()
    {
        var model = new ItemListModel(_player.User, ItemListMode.Material);
        model.ListWithFilterSort.MaterialModeFilter.SetSelection([8]);
        Assert.Equal(4, model.DisplayModels().Count);
        model.UpdateFilter();
        Assert.Equal([1003], model.DisplayModels().Select(i => i.id));
    }

    /// <summary>
    /// By cost ascending the order is 2 (500), 3 (500), 5 (800), 1 (2000). Descending gives 1, 5,
    /// 2, 3: the costs turn round but the tie does not, since the item recipe 2 stays ahead of the
    /// weapon recipe 3.
    /// </summary>
    public static TheoryData<string, int[], RecipeSortType, bool, int[]> RecipeCases => new()
    {
        // name, kinds, sort, ascending, expected recipe ids (recipe 4 has ended)
        { "newest first at the start", [], RecipeSortType.GetOrder, false, [1, 5, 3, 2] },
        { "oldest first", [], RecipeSortType.GetOrder, true, [2, 3, 5, 1] },
        { "item recipes", [1], RecipeSortType.GetOrder, false, [5, 2] },
        { "both kinds are everything", [1, 2], RecipeSortType.GetOrder, false, [1, 5, 3, 2] },
        { "cost ascending: item before weapon at equal cost", [], RecipeSortType.Cost, true, [2, 3, 5, 1] },
        { "cost descending: item before weapon at equal cost", [], RecipeSortType.Cost, false, [1, 5, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(RecipeCases))]
    public void The_recipe_list_shows_owned_recipes_in_term_filtered_by_kind_and_sorted(
        string name, int[] kinds, RecipeSortType sort, bool ascending, int[] expected)
    {
        var model = new RecipeListModel(_player.User);
        // Recipe lists start descending, the opposite of the item list, so here the switch is made
        // for the ascending cases.
        Assert.Equal(SortOrder.Descending, model.GetCurrentSortOrder());
        model.ListWithFilterSort.TypeFilter.SetSelection(kinds);
        model.ListWithFilterSort.Sort.SelectedID = (int)sort;
        if (ascending) model.SwitchSortOrder();
        model.UpdateFilter();
        var ids = model.DisplayModels().Select(r => r.RecipeID).ToArray();
        Assert.True(expected.SequenceEqual(ids), $"{name}: {string.Join(",", ids)}");
    }

    /// <summary>
    /// The direction is left at its descending start. By time that puts recipe 1 (300) before 3
    /// (200), and by attack 90 before 40. Type 3 is the category of weapon 502, which leaves recipe
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(new int[0], WeaponSortType.GetOrder, new[] { 1, 3 })]
    [InlineData(new[] { 3 }, WeaponSortType.GetOrder, new[] { 3 })]
    [InlineData(new int[0], WeaponSortType.Attack, new[] { 1, 3 })]
    public void The_workshops_weapon_recipes_filter_by_the_products_type(int[] types, WeaponSortType sort, int[] expected)
    {
        var list = new WeaponRecipeListWithFilterSort(_player.User);
        // Initialize comes before the filter and the sort are touched, as for the other lists
        // built directly in this class.
        list.Initialize();
        list.WeaponTypeFilter.SetSelection(types);
        list.Sort.SelectedID = (int)sort;
        list.UpdateFilter();
        Assert.Equal(expected, list.DisplayModels().Select(r => r.RecipeID));
    }

    /// <summary>
    /// Kind 1 finds recipe 2 through item 1008, and kinds 3 and 4 find recipe 4 through item 1009;
    /// no recipe makes 1010, the type 4 item. Recipe 4 has ended but is expected here, unlike in
    /// the cases of RecipeListModel.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 2, 5, 4 })]
    [InlineData(new[] { 1 }, new[] { 2 })]
    [InlineData(new[] { 3, 4 }, new[] { 4 })]
    public void The_workshops_item_recipes_filter_by_the_products_quest_kind(int[] kinds, int[] expected)
    {
        var list = new ItemRecipeListWithFilterSort(_player.User);
        list.Initialize();
        list.TypeFilter.SetSelection(kinds);
        // Turns the descending start into ascending, so the times run 100, 250, 400 for recipes 2,
        // 5, 4.
        list.SwitchSortOrder();
        list.UpdateFilter();
        // Ascending by time obtained; recipe 5 makes an item without a quest-item row, which a kind filter never passes.
        Assert.Equal(expected, list.DisplayModels().Select(r => r.RecipeID));
    }

    /// <summary>
    /// Division 2 keeps 11 and 13. Selecting both divisions gives the same rows as selecting none,
    /// still in table order and not grouped by division.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 11, 12, 13 })]
    [InlineData(new[] { 2 }, new[] { 11, 13 })]
    [InlineData(new[] { 1, 2 }, new[] { 11, 12, 13 })]
    public void The_character_roster_filters_by_division_in_table_order(int[] divisions, int[] expected)
    {
        var list = new CharacterListWithFilterSort();
        list.Initialize();
        list.DivisionFilter.SetSelection(divisions);
        list.UpdateFilter();
        Assert.Equal(expected, list.DisplayModels().Select(c => c.character_id));
    }

    /// <summary>
    /// Both lists start ascending: emblems 1, 2 by id, and backgrounds 8, 7 by time obtained (10,
    /// then 20). One switch gives 2, 1 and 7, 8, which is also the order in which the rows were
    /// added above.
    /// </summary>
    [Fact]
    public void Emblems_and_backgrounds_show_the_base_order_when_descending()
    {
        _player.User.Update(new List<TUserEmblem> { new() { EmblemId = 2 }, new() { EmblemId = 1 } });
        _player.User.Update(new List<TUserBackground> { new() { BackgroundId = 7, ObtainedTime = 20 }, new() { BackgroundId = 8, ObtainedTime = 10 } });
        var emblems = new EmblemListWithFilterSort(_player.User);
        emblems.Initialize();
        var backgrounds = new HomeBGListWithFilterSort(_player.User);
        backgrounds.Initialize();

        Assert.Equal([1, 2], emblems.DisplayModels().Select(e => e.EmblemID));
        Assert.Equal([8, 7], backgrounds.DisplayModels().Select(b => b.bgId));
        emblems.SwitchSortOrder();
        backgrounds.SwitchSortOrder();
        Assert.Equal([2, 1], emblems.DisplayModels().Select(e => e.EmblemID));
        Assert.Equal([7, 8], backgrounds.DisplayModels().Select(b => b.bgId));
    }

    /// <summary>
    /// Each row holds the factory itself, the expected content name and the ids in button order.
    /// That order is not always numeric, as in 2, 1, 8, 10 for materials. The materials and
    /// other-items filters share the content name "_item_type_" while offering different ids.
    /// </summary>
    public static TheoryData<string, Func<FilterContentModel>, string, int[]> Factories => new()
    {
        { "quest items, all kinds", FilterContentModel.QuestItemAllType, "_quest_item_all_", [1, 2, 3, 4] },
        { "quest items a sortie takes", FilterContentModel.QuestItemSelectType, "_quest_item_select_", [1, 2] },
        { "quest items of the possession list", FilterContentModel.QuestItemViewModeType, "_quest_item_view_mode_", [1, 2, 3] },
        { "materials", FilterContentModel.MaterialViewModeType, "_item_type_", [2, 1, 8, 10] },
        { "other items", FilterContentModel.OtherViewModeType, "_item_type_", [5, 9, 6, 7, 4, 12] },
        { "recipe kinds", FilterContentModel.RecipeType, "_recipe_type_", [1, 2] },
        { "styles", FilterContentModel.Style, "_style_", [1, 2, 3, 4, 5, 6] },
    };

    [Theory]
    [MemberData(nameof(Factories))]
    public void Each_filter_factory_offers_its_values_in_button_order(string name, Func<FilterContentModel> factory, string contentName, int[] ids)
    {
        // The factory is called inside the test, so each case gets a fresh filter; it must start
        // with nothing selected and with a name on every button.
        var filter = factory();
        Assert.Equal(contentName, filter.ContentName);
        Assert.True(ids.SequenceEqual(filter.Pairs.Select(p => p.Id)), name);
        Assert.False(filter.IsSelected);
        Assert.All(filter.Pairs, p => Assert.False(string.IsNullOrEmpty(p.Name)));
    }

    [Fact]
    public void The_battle_label_is_a_fixed_text_and_styles_carry_their_icon()
    {
        // Id 2 is compared with a literal text and not with a looked-up word, so a change in the
        // word table must not alter this label.
        Assert.Equal("バトル", FilterContentModel.QuestItemAllType().Pairs.Single(p => p.Id == 2).Name);
        Assert.All(FilterContentModel.Style().Pairs, p => Assert.Equal(FilterImageType.Style, p.ImageType));
        Assert.All(FilterContentModel.RecipeType().Pairs, p => Assert.Equal(FilterImageType.None, p.ImageType));
    }

    /// <summary>
    /// The cast makes an enum value that GetString has no text for. It must throw with the number
    /// in the message instead of returning an empty label.
    /// </summary>
    [Theory]
    [InlineData(5, "文言が定義されていないType : 5")]
    public void A_weapon_sort_id_without_a_label_names_itself(int id, string message) =>
        Assert.Equal(message, Assert.Throws<System.Diagnostics.UnreachableException>(() => Zarne.Home.EnumsExtension.GetString((WeaponSortType)id)).Message);

    /// <summary>
    /// The item sort has its own wording: this message begins with 文章, where the weapon one begins
    /// with 文言, so the two expected texts are not interchangeable.
    /// </summary>
    [Fact]
    public void An_item_sort_id_without_a_label_names_itself() =>
        Assert.Equal("文章が定義されていないType : 2",
            Assert.Throws<System.Diagnostics.UnreachableException>(() => Zarne.Home.EnumsExtension.GetString((ItemSortType)2)).Message);
}
