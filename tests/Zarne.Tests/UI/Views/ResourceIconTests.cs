using Zarne.Master;
using Zarne.Tests.Player;

namespace Zarne.Tests.UI.Views;

public sealed class ResourceIconTests : IDisposable
{
    private readonly ViewsBed _bed = new(rows: tables =>
    {
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(7));
        PlayerFixture.Install(tables, Item.Table, new Item { item_id = 11, bg_id = 2 });
        PlayerFixture.Install(tables, Recipe.Table, new Recipe { recipe_id = 3, resource_type = 5, resource_id = 1 });
    });

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Rendering_twice_leaves_one_child_icon()
    {
        var icon = ResourceIcon.Create(1, 11, 0, 5, _bed.Parent());
        icon.Render(6, 0, 0, 3);
        Assert.Single(icon.Parent.Children);
        Assert.NotNull(icon.Parent.Children[0].GameObject.GetComponent<CurrencyIcon>());
    }

    [Theory]
    [InlineData(6, 0, 1500, "x1500")] // currencies carry the plain amount, not 999+
    [InlineData(1, 11, 1500, "x1500")]
    [InlineData(9, 0, 20, "x20")]
    public void Items_and_currencies_show_their_amount(int type, int id, int amount, string text)
    {
        var icon = ResourceIcon.Create(type, id, 0, amount, _bed.Parent());
        Assert.True(icon.TxtAmount!.GameObject.ActiveSelf);
        Assert.Equal(text, icon.TxtAmount.Value);
    }

    [Theory]
    [InlineData(2, 40)]
    [InlineData(3, 7)]
    [InlineData(7, 3)]
    [InlineData(11, 1)]
    [InlineData(12, 1)]
    public void Other_rewards_hide_the_amount(int type, int id)
    {
        var icon = ResourceIcon.Create(type, id, 0, 9, _bed.Parent());
        Assert.False(icon.TxtAmount!.GameObject.ActiveSelf);
        Assert.Single(icon.Parent.Children);
    }

    [Fact]
    public void A_unit_reward_is_shown_but_not_tappable_and_by_ranking_has_no_button_at_all()
    {
        var icon = ResourceIcon.Create(3, 7, 0, 1, _bed.Parent());
        Assert.False(icon.UnitIcon!.button.Interactable);
        Assert.True(icon.UnitIcon.button.Enabled);
        icon.RenderByRanking(3, 7, 0, 1);
        Assert.False(icon.UnitIcon!.button.Enabled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(101)]
    public void A_type_outside_one_to_twelve_is_refused(int type) =>
        Assert.Equal(type, Assert.Throws<UnknownContentValueException>(() => ResourceIcon.Create(type, 1, 0, 1, _bed.Parent())).Value);

    [Fact]
    public void A_recipe_of_another_product_type_leaves_both_picture_parents()
    {
        var recipe = RecipeIcon.Create(_bed.Parent());
        recipe.SetItem(11);
        recipe.SetData(3);
        Assert.True(recipe.itemParent.ActiveSelf);
        Assert.False(recipe.weaponParent.ActiveSelf);
        Assert.Equal(3, recipe.RecipeID);
    }
}
