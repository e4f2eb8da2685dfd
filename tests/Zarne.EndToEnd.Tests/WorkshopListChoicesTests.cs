using Zarne.Client.Scripting;
using Zarne.EndToEnd.Tests.Walk;
using Zarne.Home;
using Zarne.Home.Atelier;
using Zarne.Player.FilterSort;
using Zarne.StandIn.State;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// A player of the sample game sets the weapon workshop's sort key and order against the embedded stand-in: the
/// list keeps them, with its weapon type, over a visit to a recipe's confirmation, and keeps the key and order when
/// it is left for the facilities and opened again in the same home scene; the item workshop keeps its own.
/// </summary>
public sealed class WorkshopListChoicesTests
{
    private static readonly string FacilityScript = Path.Combine(AppContext.BaseDirectory, "walk", "facility.script");

    private static void Play(WalkGame game, string steps)
    {
        var result = game.Runner.Run(ScriptParser.Parse(steps));
        Assert.True(result.Succeeded, $"{result.Message}; log: {game.RecentLog}");
    }

    private static AtelierTopPage Settle(WalkGame game, string what)
    {
        var settled = game.Runner.RunUntil(() => HomePresenter.Instance?.CurrentPage is AtelierTopPage { View.IsDestroyed: false } && !Loading.IsShown,
            30, what);
        Assert.True(settled is null, $"{settled}; log: {game.RecentLog}");
        game.Host.RunFrames(10);
        return (AtelierTopPage)HomePresenter.Instance!.CurrentPage!;
    }

    // what the bar shows and the cards listed, in order
    private static (string Sort, bool Ascending, string Cards) Shown(AtelierTopPage page) =>
        (page.View!.FilterSortContent.SortText, page.View.FilterSortContent.IsSortOrderOn, string.Join(",", page.View.Cards.Select(c => c.RecipeID)));

    [Fact]
    public async Task The_weapon_list_keeps_its_sort_key_and_order_over_the_confirmation_and_over_leaving_and_opening_it_again()
    {
        await using var game = await WalkGame.StartAsync(FacilityScript);
        var start = game.Runner.Run(WalkScript.Load(FacilityScript).Start);
        Assert.True(start.Succeeded, $"{start.Message}; log: {game.RecentLog}");
        string attack = WordManager.GetWord("attack");

        Play(game, """
            click "施設"
            click "武器工房" 5
            click "銃" 5
            """);
        var page = Settle(game, "the gun recipes");
        Assert.Equal((WordManager.GetWord("get_order"), false, $"{SampleGameIds.RecipeRifle}"), Shown(page));
        Play(game, $"""
            click Default/UIArea/AtelierTopView/RecipeSelect/FilterSortContentUI/SortButton 5
            click Overlay/UIArea/SortPopup/Window/Body/Sort{(int)WeaponSortType.Attack} 5
            click Overlay/UIArea/SortPopup/Window/PositiveButton 5
            frames 20
            click Default/UIArea/AtelierTopView/RecipeSelect/FilterSortContentUI/SortOrderButton 5
            frames 20
            """);
        var chosen = (attack, true, $"{SampleGameIds.RecipeRifle}");
        Assert.Equal(chosen, Shown(page));

        // to the rifle's confirmation and back: the gun list as it was, not the entrance
        Play(game, "click Default/UIArea/AtelierTopView/RecipeSelect/ScrollView/Content/RecipeWeapon_0 5");
        var confirm = game.Runner.RunUntil(() => HomePresenter.Instance?.CurrentPage is AtelierConfirmPage && !Loading.IsShown, 30, "the confirmation");
        Assert.True(confirm is null, $"{confirm}; log: {game.RecentLog}");
        Play(game, "frames 20\nclick \"戻る\"");
        page = Settle(game, "the gun recipes again");
        Assert.False(page.View!.IsEntranceShown);
        Assert.Equal(chosen, Shown(page));

        // the item workshop has a list of its own, untouched
        Play(game, """
            frames 30
            click "戻る" # the entrance
            frames 30
            click "戻る" # the facilities
            click "アイテム工房" 5
            """);
        page = Settle(game, "the item recipes");
        Assert.Equal((WordManager.GetWord("get_order"), false), (page.View!.FilterSortContent.SortText, page.View.FilterSortContent.IsSortOrderOn));

        // opened afresh, the weapon workshop starts at its entrance; the list behind it keeps the key and order
        Play(game, """
            frames 30
            click "戻る"
            click "武器工房" 5
            """);
        page = Settle(game, "the weapon entrance");
        Assert.True(page.View!.IsEntranceShown);
        Play(game, "click \"銃\" 5");
        page = Settle(game, "the gun recipes once more");
        Assert.Equal(chosen, Shown(page));
        var list = page.Model!.WeaponRecipeListWithFilterSort;
        Assert.Equal((WeaponSortType.Attack, SortOrder.Ascending), (list.GetCurrentSortType(), list.CurrentSortOrder));
    }
}
