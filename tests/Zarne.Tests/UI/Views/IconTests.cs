/*
 * Checks the unit, item and weapon icons and the unit card against small master tables. A test
 * creates a widget under the bed, feeds it an id or a user model through one of its SetData
 * methods, and reads which marks are active and what they say. Which method is called matters,
 * since the unit icon shows the same unit differently in the unit, team and expedition lists. The
 * expedition state lives in the bed's player and the seen mark in its preferences, so both must be
 * set before the icon is filled.
 */
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.UI.Views;

public sealed class IconTests : IDisposable
{
    /// <summary>
    /// Inside this class the constant hides the master type of the same name, which is why that
    /// type is written with its namespace below.
    /// </summary>
    private const int Unit = 7;
    private readonly ViewsBed _bed = new(rows: tables =>
    {
        var unit = PlayerFixture.UnitRow(Unit);
        unit.rarity = 2;
        unit.style = 3;
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, unit);
        PlayerFixture.Install(tables, UnitGrowth.Table, PlayerFixture.GrowthRow());
        // Both items share one background and differ in their ItemUnitExp rows: 11 acts on style 3
        // at 150, 12 carries the style value 99 at 100.
        PlayerFixture.Install(tables, Item.Table, new Item { item_id = 11, bg_id = 2 }, new Item { item_id = 12, bg_id = 2 });
        PlayerFixture.Install(tables, ItemUnitExp.Table,
            new ItemUnitExp { item_id = 11, add_exp = 100, effective_style = 3, effect_rate = 150 },
            new ItemUnitExp { item_id = 12, add_exp = 100, effective_style = 99, effect_rate = 100 });
    });

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Gives the player one running expedition that holds the unit. With dropMissing set the list
    /// passed here replaces earlier entries, so a second call would leave just its own unit away.
    /// </summary>
    private void SendAway(int unitId) =>
        _bed.Player.User.UserExpedition.Update([new TUserZoq { UserZoqId = 1, ZoqId = 1, UnitId = unitId, State = (int)ExpeditionState.Ing }], null,
            dropMissing: true);

    [Fact]
    public void Rarity_and_style_pictures_come_from_the_units_master_row()
    {
        var icon = UnitIcon.Create(_bed.Parent(), Unit);
        _bed.Frame();
        // The picture names end in the unit row's values: rarity 2 for frame and background, style
        // 3 for the style picture.
        Assert.Equal("rarity_frame_2", icon.frame.GetImage!.Sprite!.Name);
        Assert.Equal("rarity_frame_bg_2", icon.bg.GetImage!.Sprite!.Name);
        Assert.Equal("style_3", icon.styleImage.GetImage!.Sprite!.Name);
        Assert.Equal(Unit, icon.unitImage.unitID.Value);
        // An icon made from a bare id has no user data, so neither the new badge nor the level
        // block may show.
        Assert.False(icon.goNew!.ActiveSelf);
        Assert.False(icon.lvRoot!.ActiveSelf);
    }

    [Fact]
    public void A_new_unit_away_on_an_expedition_shows_badge_or_marker_by_list()
    {
        // The model has to be built on the bed's user, because that is where SendAway records the
        // expedition.
        var model = new UserUnitModel(Unit, 12, _bed.Player.User);
        SendAway(Unit);
        var parent = _bed.Parent();

        var unitList = UnitIcon.Create(parent);
        // The unit is both new and away. In the unit list the badge wins over the marker; the
        // other two lists show the marker, and the expedition list also locks the icon.
        unitList.SetDataInUnitList(model, UnitSortType.Level);
        Assert.True(unitList.goNew!.ActiveSelf);
        Assert.False(unitList.goZoqNow!.ActiveSelf);

        var teamList = UnitIcon.Create(parent);
        teamList.SetDataInTeamSelectUnitList(model, UnitSortType.Level);
        Assert.False(teamList.goNew!.ActiveSelf);
        Assert.True(teamList.goZoqNow!.ActiveSelf);

        var expeditionList = UnitIcon.Create(parent);
        expeditionList.SetDataInExpeditionUnitList(model, UnitSortType.Level);
        Assert.False(expeditionList.goNew!.ActiveSelf);
        Assert.True(expeditionList.goZoqNow!.ActiveSelf);
        Assert.False(expeditionList.IsEnable);
        Assert.False(expeditionList.button.Interactable);

        // Once the detail page was seen the unit list shows the expedition marker instead.
        _bed.Preferences.SetInt("Zarne_UnitDetail_7", 1);
        unitList.SetDataInUnitList(model, UnitSortType.Level);
        Assert.False(unitList.goNew!.ActiveSelf);
        Assert.True(unitList.goZoqNow!.ActiveSelf);

        // The unit is still away, and asking for the deck mark does not bring it up.
        unitList.SetInDeck(true);
        Assert.False(unitList.goInDeck!.ActiveSelf);
    }

    /// <summary>
    /// A null marks the block that must be hidden, so each row also proves that level and stat are
    /// not shown together.
    /// </summary>
    [Theory]
    [InlineData(UnitSortType.CharacterId, "12", null)]
    [InlineData(UnitSortType.Rarity, "12", null)]
    [InlineData(UnitSortType.HP, null, "HP ")]
    [InlineData(UnitSortType.Search, null, "索敵 ")]
    public void The_sort_type_picks_level_or_a_total_stat(UnitSortType sort, string? level, string? statPrefix)
    {
        var model = new UserUnitModel(Unit, 12, _bed.Player.User);
        var icon = UnitIcon.Create(_bed.Parent());
        icon.SetDataInUnitList(model, sort);
        Assert.Equal(level is not null, icon.lvRoot!.ActiveSelf);
        Assert.Equal(statPrefix is not null, icon.statusRoot!.ActiveSelf);
        if (level is not null) Assert.Equal(level, icon.txtLvValue!.Value);
        if (statPrefix is not null)
        {
            var total = model.GetTotalParameter();
            // The expected number is taken from the model's total, so the test pins which stat is
            // picked and its prefix without depending on the growth formula.
            var value = sort == UnitSortType.HP ? total.hp : total.search;
            Assert.Equal(statPrefix + value, icon.txtStatusValue!.Value);
        }
    }

    [Fact]
    public void An_unknown_sort_type_leaves_the_blocks_as_they_were()
    {
        var model = new UserUnitModel(Unit, 12, _bed.Player.User);
        var icon = UnitIcon.Create(_bed.Parent());
        icon.SetStatus("kept");
        // The cast makes a sort value the icon does not handle. The status block was filled
        // beforehand, so a reset would show up as a lost text.
        icon.SetLevelOrStatus(model, (UnitSortType)10);
        Assert.True(icon.statusRoot!.ActiveSelf);
        Assert.Equal("kept", icon.txtStatusValue!.Value);
    }

    [Fact]
    public void Greying_a_loading_face_leaves_it_transparent_and_the_arriving_face_takes_the_last_state()
    {
        var icon = UnitIcon.Create(_bed.Parent(), Unit);
        icon.SetEnable(false);
        // No frame has run since Create, so the face has no texture yet. Greying it now would show
        // a blank grey square, hence alpha stays 0 while the frame turns grey at once.
        Assert.Equal(0f, icon.unitImage.RawImage.Color.A);
        Assert.Equal(icon.disableColor, icon.frame.GetImage!.Color);
        // Faking the arrival: any texture set re-applies the grey.
        icon.unitImage.OnSetTexture(_bed.Host.Context.Textures.Create(Zarne.Engine.Rendering.TextureFactory.SolidImage(2, 2, Zarne.Engine.Color.White)));
        Assert.Equal(icon.disableColor, icon.unitImage.RawImage.Color);
    }

    /// <summary>
    /// The cut starts at 1000, where a plus marks the excess; 999 is still exact, and an amount of
    /// 0 is written out instead of being hidden.
    /// </summary>
    [Theory]
    [InlineData(999, "x999")]
    [InlineData(1000, "x999+")]
    [InlineData(0, "x0")]
    public void Item_amounts_stand_behind_x_and_cut_at_999(int amount, string shown)
    {
        var icon = ItemIcon.Create(_bed.Parent());
        icon.SetDataWithAmount(11, amount);
        Assert.Equal(shown, icon.txtAmount.Value);
        Assert.True(icon.txtAmount.GameObject.ActiveSelf);
        Assert.False(icon.txtExpRate.GameObject.ActiveSelf);
        Assert.Equal(11, icon.ItemID);
    }

    /// <summary>
    /// The rate is stored in percent: 150 / 100 gives x1.5 for style 3. Style 2 does not match item
    /// 11, so no rate applies.
    /// </summary>
    [Theory]
    [InlineData(11, 3, true, "x1.5")]
    [InlineData(11, 2, false, null)]
    [InlineData(12, 1, false, null)] // all styles, but a rate of exactly 1
    public void The_exp_rate_shows_only_when_it_is_not_one(int item, int style, bool shown, string? text)
    {
        var icon = ItemIcon.Create(_bed.Parent());
        icon.SetDataWithStyle(item, style);
        Assert.Equal(shown, icon.txtExpRate.GameObject.ActiveSelf);
        if (text is not null) Assert.Equal(text, icon.txtExpRate.Value);
        Assert.False(icon.txtAmount.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_unit_card_without_id_shows_nothing_and_centres_at_fifty()
    {
        var go = new Zarne.Engine.Core.GameObject("Card", _bed.Parent(), rectTransform: true);
        go.AddComponent<Zarne.Engine.UI.RawImage>();
        var card = go.AddComponent<UnitCard>();
        card.SetUnit(null, true);
        Assert.Equal(50, card.cardCenterPosInt);
        Assert.Equal(0f, card.RawImage.Color.A);
        int sets = 0;
        card.unitID.Subscribe(_ => sets++);
        card.SetUnit(Unit, true);
        card.SetUnit(Unit, true);
        // Subscribing delivers the current value once and the two calls add one each: 1 + 2 = 3. A
        // property that skipped equal values would stop at 2.
        Assert.Equal(3, sets); // the same id reloads
    }

    [Fact]
    public void Weapon_icon_shows_the_models_marks()
    {
        // This row goes into the current tables after the bed has built them, so it must be
        // installed before the model that names weapon 40.
        PlayerFixture.Install(Zarne.Master.MasterTables.Current, Weapon.Table, new Weapon { weapon_id = 40 });
        var model = new UserWeaponModel(new TUserWeapon { UserWeaponId = 900, WeaponId = 40, LockFlag = 1 }, new UserWeapon());
        var icon = WeaponIcon.Create(_bed.Parent());
        icon.SetData(model);
        Assert.Equal((40, 900), (icon.WeaponID, icon.UserWeaponID));
        Assert.True(icon.goLock.ActiveSelf);
        Assert.False(icon.goEquip.ActiveSelf);
        // The plain form clears the lock mark and disables the button but leaves WeaponID at 40,
        // so the id must not be read as the weapon shown after this call.
        icon.SetDataPlane(41);
        Assert.False(icon.goLock.ActiveSelf);
        Assert.False(icon.button.Enabled);
        Assert.Equal(40, icon.WeaponID);
    }
}
