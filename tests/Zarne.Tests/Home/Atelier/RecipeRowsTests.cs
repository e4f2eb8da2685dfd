/*
 * Creates item and weapon recipe rows directly under the home canvas and checks the texts, icons
 * and blocks each setter leaves behind. The master tables are filled by a field initializer,
 * before the constructor starts the home bed and its test content. Rows are made only inside the
 * tests, since their parent is taken from the running CanvasManager. The item row has two forms,
 * the recipe form set by SetView and SetCoin and the result form set by SetResultView.
 */
using Zarne.Home;
using Zarne.Home.Atelier;
using Zarne.Master;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Atelier;

/// <summary>The workshop's item and weapon recipe rows: the countdown to the end, the product held, the weapon's stats and the result form.</summary>
public sealed class RecipeRowsTests : IDisposable
{
    private const int Steel = 5, Medal = 6, Rifle = 7, Shot = 8;
    private readonly PlayerFixture _player = new(t =>
    {
        PlayerFixture.Install(t, Item.Table,
            new Item { item_id = Steel, item_name = "鋼材", item_description = "武器の素材。", item_category = 2 },
            new Item { item_id = Medal, item_name = "メダル", item_description = "交換に使う。", item_category = 2 });
        // The five stats all have different values, so two swapped columns would show. The normal
        // attack id leads to the skill row below, which supplies the attack's name.
        PlayerFixture.Install(t, Weapon.Table, new Weapon
        {
            weapon_id = Rifle, name = "ライフル", hp = 120, attack = 340, defense = 56, speed = 78, search = 9, normal_attack_id = Shot, sell_coin = 250,
        });
        PlayerFixture.Install(t, Skill.Table, new Skill { skill_id = Shot, name = "狙撃" });
    });
    private readonly HomeTestBed _bed;
    private readonly TestContent _content;

    public RecipeRowsTests()
    {
        _bed = new HomeTestBed([new FakePage(PageType.Top)]);
        _content = new TestContent(_bed.Host.Context, "zarne-recipe-rows-");
        _bed.Start();
        _player.User.Update([new TUserItem { ItemId = Steel, Amount = 7 }]);
    }

    /// <summary>
    /// The parent is looked up on each use because the static instance is taken as present, which
    /// needs the bed to have started.
    /// </summary>
    private static Zarne.Engine.Core.Transform Parent => CanvasManager.Instance!.PageParent;

    public void Dispose()
    {
        _bed.Dispose();
        _content.Dispose();
        _player.Dispose();
    }

    /// <summary>
    /// At a full day or more only whole days are shown, so 3 days and 5 hours reads as 3. Below a
    /// day the text is hours and minutes with seconds dropped: 5:30:20 reads 05:30. Exactly 86400
    /// seconds already uses the day form.
    /// </summary>
    public static TheoryData<int?, string> Ends => new()
    {
        // seconds from now to the recipe's end (none: no end), what the date block reads
        { 3 * 86400 + 5 * 3600, "あと 3日" },
        { 5 * 3600 + 30 * 60 + 20, "あと 05:30" },
        { 86400, "あと 1日" },
        { null, "" },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Both_rows_count_down_to_the_end_and_hide_the_block_without_one(int? seconds, string shown)
    {
        DateTime? end = seconds is { } s ? PlayerFixture.Now.AddSeconds(s) : null;
        var item = RecipeItemContentUI.Create(Parent);
        var weapon = RecipeWeaponContentUI.Create(Parent);
        foreach (var row in new RecipeRowBase[] { item, weapon })
        {
            // A row reused for a recipe with another end shows only the new one.
            row.SetEndDate(PlayerFixture.Now.AddDays(9));
            row.SetEndDate(end);
            // The frames run after the end is set, so the check sees the row as its updates leave
            // it.
            _bed.Host.RunFrames(2);
            Assert.Equal(end is not null, row.DateBlock.ActiveSelf);
            // Without an end the block is only required to be hidden; the text it may still hold
            // is not checked.
            if (end is not null) Assert.Equal(shown, row.EndDate);
        }
    }

    [Theory]
    [InlineData(Steel, 7, "x7")]
    [InlineData(Medal, 0, "x0")]
    public void An_item_row_shows_its_product_with_the_amount_held(int product, int held, string amount)
    {
        var row = RecipeItemContentUI.Create(Parent);
        row.SetView(41, Item.Get(product), held);
        row.SetCoin(1200);

        Assert.Equal(41, row.RecipeID);
        Assert.Equal(Item.Get(product)!.item_name, row.TextItemName.Value);
        Assert.Equal(Item.Get(product)!.item_description, row.TextDescription.Value);
        Assert.Equal(product, row.Icon!.ItemID);
        // Holding none is written out as x0 rather than left blank.
        Assert.Equal(amount, row.Icon.TxtAmount.Value);
        Assert.Equal("1,200", row.Coin);
        // The amount block belongs to the result form, so a plain recipe row keeps it hidden.
        Assert.False(row.AmountBlock.ActiveSelf);
        Assert.True(row.CoinBlock.ActiveSelf);
    }

    [Fact]
    public void The_result_form_shows_the_number_made_and_no_gold()
    {
        var row = RecipeItemContentUI.Create(Parent);
        row.SetView(41, Item.Get(Medal), 0);
        // A price is set first, so that the result form has a shown coin block to hide.
        row.SetCoin(1200);
        // Here 3 is the number made, shown in the amount block, and 7 is the number held, shown on
        // the icon. The product also changes from the medal to the steel, so the name must be
        // redrawn.
        row.SetResultView(Item.Get(Steel), 3, 7);

        Assert.Equal("鋼材", row.TextItemName.Value);
        Assert.True(row.AmountBlock.ActiveSelf);
        Assert.Equal("3", row.Amount);
        Assert.Equal("x7", row.Icon!.TxtAmount.Value);
        Assert.False(row.CoinBlock.ActiveSelf);
    }

    [Fact]
    public void A_weapon_row_shows_the_weapon_its_normal_attack_and_its_five_stats()
    {
        var row = RecipeWeaponContentUI.Create(Parent);
        row.SetView(52, Weapon.Get(Rifle), Skill.Get(Shot));

        Assert.Equal((52, "ライフル", "狙撃"), (row.RecipeID, row.TextItemName.Value, row.EffectName));
        // The order is hp, attack, defense, speed, search; the weapon's selling price is not among
        // them.
        Assert.Equal(["120", "340", "56", "78", "9"], row.Stats);
        Assert.Equal(Rifle, row.Icon!.Image.weaponID.Value);
        // The icon only displays the weapon: its button does not take taps.
        Assert.False(row.Icon.Button.Enabled);
    }
}
