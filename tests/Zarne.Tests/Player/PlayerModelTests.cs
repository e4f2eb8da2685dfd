/*
 * Checks the player models and the Calculator curves against figures worked out by hand, so most
 * failures mean that a rounding step or a boundary has moved. Tests that read master rows or the
 * clock open a PlayerFixture first and build their models under it; the pure curve, rate and
 * deck-slot tests need none. Records enter through the Update overloads of LocalUser or of the
 * model, and the results are read back from the model's properties.
 */
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zoq.Common;
using MasterUserLv = Zarne.Master.UserLv;

namespace Zarne.Tests.Player;

public sealed class PlayerModelTests
{
    /// <summary>
    /// At 180 exp the player is 80 into level 2, which runs from 100 to 250: the span is 150, 70
    /// are missing and 80 / 150 is 0.5333. At 300 level 3 is the highest, because level 4 starts in
    /// 2030 and the clock stands in 2024. There the next total is 0, the missing exp is 0 - 300 =
    /// -300, and the span repeats the 50 already gained so that the bar is full.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 100, 100, 100, 0f)]
    [InlineData(180, 2, 80, 150, 250, 70, 0.5333f)]
    [InlineData(300, 3, 50, 50, 0, -300, 1f)]
    public void The_player_level_follows_the_total_exp(int exp, int lv, int inLv, int span, int nextTotal, int required, float fraction)
    {
        using var fixture = new PlayerFixture(t => PlayerFixture.Install(t, MasterUserLv.Table,
            new MasterUserLv { lv = 1, exp = 0 }, new MasterUserLv { lv = 2, exp = 100 }, new MasterUserLv { lv = 3, exp = 250 },
            new MasterUserLv { lv = 4, exp = 260, start_at = new DateTime(2030, 1, 1) }));
        using var level = new Zarne.Player.Models.UserLv();

        level.Update(exp);

        Assert.Equal((lv, inLv, span, nextTotal, required),
            (level.CurrentLv.Value, level.CurrentExpInLv.Value, level.NextExpInLv.Value, level.NextTotalExp.Value, level.RequiredForNextLvExp.Value));
        Assert.Equal(fraction, level.CurrentLvExpPercent.Value, 3);
        Assert.Equal(lv == 3, level.IsMaxLv.Value);
    }

    [Fact]
    public void Stamina_counts_back_one_point_per_180_seconds_on_the_game_clock()
    {
        using var fixture = new PlayerFixture();
        using var stamina = new UserStamina(() => 50);
        var now = TimeEx.NowUnixTime;

        // Stamina is derived from the time left until full: a started 180 seconds counts as a
        // whole missing point, so one second left gives 50 - 1 = 49.
        stamina.Update(new TUserWorker { WorkerType = 1, RecoverEndTime = now + 1 });
        Assert.Equal((49, 1, 1), (stamina.CurrentStamina.Value, stamina.TotalRecoverTimeSec.Value, stamina.NextRecoverTimeSec.Value));
        // No Update follows the advance, so the values must follow the clock by themselves.
        fixture.Clock.Source.Advance(1);
        Assert.Equal((50, 0, 0), (stamina.CurrentStamina.Value, stamina.TotalRecoverTimeSec.Value, stamina.NextRecoverTimeSec.Value));

        // 360 seconds are exactly two missing points, giving 48, and the remainder until the next
        // point is 360 % 180 = 0, not 180. AddWorker comes on top and may exceed the maximum: 48 +
        // 4 = 52.
        stamina.Update(new TUserWorker { WorkerType = 1, RecoverEndTime = TimeEx.NowUnixTime + 360 });
        Assert.Equal((48, 0), (stamina.CurrentStamina.Value, stamina.NextRecoverTimeSec.Value));
        stamina.Update(new TUserWorker { WorkerType = 1, RecoverEndTime = TimeEx.NowUnixTime + 360, AddWorker = 4 });
        Assert.Equal(52, stamina.CurrentStamina.Value);

        // An end time in the past counts as full rather than as extra points: 50 + 12 = 62.
        stamina.Update(new TUserWorker { WorkerType = 1, RecoverEndTime = TimeEx.NowUnixTime - 100, AddWorker = 12 });
        Assert.Equal((62, 0), (stamina.CurrentStamina.Value, stamina.TotalRecoverTimeSec.Value));
    }

    /// <summary>
    /// Level 1 gives the minimum and level 100 the maximum. With n at 100 the curve is a straight
    /// line: level 25 from 120 to 520 is 120 + 400 * 24 / 99 = 216.97, rounded up to 217. In these
    /// rows an n below 100 lies above that line and 120 lies below it.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 5000, 85, 1000)]
    [InlineData(100, 1000, 5000, 85, 5000)]
    [InlineData(50, 1000, 5000, 85, 3183)]
    [InlineData(60, 2000, 8000, 120, 5240)]
    [InlineData(80, 500, 3000, 70, 2624)]
    [InlineData(50, 100, 1090, 100, 590)]
    [InlineData(25, 120, 520, 100, 217)]
    public void The_growth_curve_rounds_up_after_single_precision(int level, int min, int max, int n, int expected) =>
        Assert.Equal(expected, Calculator.CalcParam(level, min, max, n));

    [Fact]
    public void Exp_tables_and_gold_follow_their_curves()
    {
        // Index 0 holds 0, index 1 the minimum and index 99 the maximum. The totals are the
        // running sum of the sections, such as 100 + 124 + 152 = 376.
        var sections = Calculator.CalcExpSections(100, 10000, 150);
        Assert.Equal([0, 100, 124, 152, 183, 218], sections.Take(6));
        Assert.Equal([9704, 9852, 10000], sections.Skip(97));
        var totals = Calculator.CalcTotalExpSections(100, 10000, 150);
        Assert.Equal([0, 100, 224, 376, 559, 777], totals.Take(6));
        Assert.Equal(totals[98] + 10000, totals[99]);
        // The steps are spread over the given maximum level, not over 100: five levels have steps
        // of 100, 400, 700 and 1000, three levels only 100 and 1000.
        Assert.Equal([0, 100, 500, 1200, 2200], Calculator.CalcTotalExpSectionsSetMaxLv(5, 100, 1000, 100));
        Assert.Equal([0, 100, 1100], Calculator.CalcTotalExpSectionsSetMaxLv(3, 100, 1000, 100));
        Assert.Equal([100, 100, 400, 2300, 5000, 5000],
            new[] { 1, 2, 10, 50, 99, 100 }.Select(l => Calculator.CalcGold(l, 100, 5000, 120)));
        // 150 lies 50 into the 124 between 100 and 224, so 50 / 124 = 0.403. Reaching the last
        // total exactly is the top level, with nothing left to gain and full progress.
        var info = Calculator.LevelExpInfo(150, [0, 100, 224]);
        Assert.Equal((2, 74), (info.Level, info.ExpToNext));
        Assert.Equal(0.403f, info.Progress, 3);
        Assert.Equal((3, 0, 1f), Calculator.LevelExpInfo(224, [0, 100, 224]));
    }

    /// <summary>
    /// Type 2 is a percentage rounded up: 50% of 75 is 37.5 and gives 38, 30% of 101 is 30.3 and
    /// gives 31. Type 1 returns the amount itself and the unhandled type 3 returns 0.
    /// </summary>
    [Theory]
    [InlineData(2, 50, 75, 38)]
    [InlineData(2, 30, 101, 31)]
    [InlineData(1, 20, 75, 20)]
    [InlineData(3, 20, 75, 0)]
    public void A_stamina_item_restores_a_fixed_amount_or_a_share_of_the_maximum(int type, int add, int max, int expected) =>
        Assert.Equal(expected, Calculator.CalcRecoverStamina(new ItemStamina { recover_type = type, add_stamina = add }, max));

    [Fact]
    public void Rates_apply_in_single_precision_cut_toward_zero_and_never_touch_the_other_fields()
    {
        var stats = new Parameter(1234, 999, 1234, 100, 1000, 0) { critical_per = 5, style_attack = 100 };
        var rate = new RateParameter { hp_rate = 0.1f, sp_rate = 0.15f, attack_rate = -0.05f, defense_rate = 0.03f, speed_rate = 0.07f };

        var value = stats.CalcRateValue(rate);

        // Cutting toward zero turns -61.7 into -61, where a floor would give -62. The defense
        // figure guards the single precision: 0.03f is slightly below 0.03, so 100 times it in
        // double would be cut to 2, while the float product rounds to 3.
        Assert.Equal([123, 149, -61, 3, 70], [value.hp, value.sp, value.attack, value.defense, value.speed]);
        Assert.Equal((0, 0), (value.critical_per, value.style_attack));
        var sum = stats + value;
        Assert.Equal((1234, 1357), (stats.hp, sum.hp));
    }

    [Fact]
    public void A_weapon_adds_its_flat_stats_and_the_summed_status_rates_of_the_base_only()
    {
        using var fixture = new PlayerFixture(t => PlayerFixture.Install(t, Weapon.Table, new Weapon { weapon_id = 50, attack = 200 }));
        var user = fixture.User;
        user.Update([new TUserWeapon { UserWeaponId = 1, WeaponId = 50 }, new TUserWeapon { UserWeaponId = 2, WeaponId = 50 }]);
        user.Update([
            new TUserWeaponStatus { Id = 1, UserWeaponId = 1, StatusType1 = 4, StatusValue1 = 10, StatusType2 = 3, StatusValue2 = 15 },
            new TUserWeaponStatus { Id = 2, UserWeaponId = 2, StatusType1 = 2, StatusValue1 = 5, StatusType2 = 9, StatusValue2 = 50 },
            new TUserWeaponStatus { Id = 3, UserWeaponId = 2, StatusType1 = 2, StatusValue1 = 7, StatusType2 = 28, StatusValue2 = 50 },
        ]);
        var unitBase = new Parameter(999, 300, 1000, 0, 0, 0);

        // 1000 base + 200 from the weapon + 10% of the base + 15 flat = 1315; a rate taken after
        // the weapon's attack would add 120 instead of 100.
        Assert.Equal(1315, user.FindWeapon(1)!.GetAddStatus(unitBase).attack);
        var second = user.FindWeapon(2)!.GetAddStatus(unitBase);
        // The two hp rates are summed before the cut: 12% of 999 is 119.88, so 119, while cutting
        // 5% and 7% separately would give 49 + 69 = 118.
        Assert.Equal((999 + 119, 1200), (second.hp, second.attack));
        Assert.Equal(1200, user.FindDefaultWeapon(50)!.GetAddStatus(unitBase).attack);
    }

    [Fact]
    public void Deck_editing_swaps_moves_and_packs_slots()
    {
        using var owner = new LocalUser();
        var deck = new DeckModel(new TUserDeck { DeckNo = 1, UnitId1 = 9, SubUnitId2 = 7, UnitId3 = 5 }, owner);
        var firstMember = deck.members[0];

        // Unit 7 is already in the deck, so it trades places with unit 9.
        deck.ChangeUnit(7, new DeckMemberDTO(9, DeckUnitArea.Main1));
        Assert.Equal((7, 9), (deck.MainUnitID_1, deck.SubUnitID_2));

        // The target slot is empty, so this is a move that leaves the unit's former slot at 0.
        deck.ChangeUnit(5, new DeckMemberDTO(0, DeckUnitArea.Sub1));
        Assert.Equal((5, 0), (deck.SubUnitID_1, deck.MainUnitID_3));

        deck.ChangeUnit(3, new DeckMemberDTO(7, DeckUnitArea.Main1));
        Assert.Equal(3, deck.MainUnitID_1);
        // Unit 7 has just been replaced and is in no slot; the lookup then answers Main1, so that
        // result alone does not prove membership.
        Assert.Equal(DeckUnitArea.Main1, deck.GetAreaIdByUnitId(7));
        Assert.Same(firstMember, deck.members[0]);
        Assert.Equal((3, 5), (firstMember.MainUnitID, firstMember.SubUnitID));

        // Column 1 has a sub unit without a main and column 2 is empty. Alignment promotes unit 3
        // to main and shifts column 3 into column 2 with its pair kept together.
        var packed = new DeckModel(new TUserDeck { DeckNo = 2, SubUnitId1 = 3, UnitId3 = 8, SubUnitId3 = 2 }, owner);
        Assert.True(packed.CheckExistInadequacy());
        packed.Alignment();
        Assert.Equal([3, 0, 8, 2, 0, 0],
            [packed.MainUnitID_1, packed.SubUnitID_1, packed.MainUnitID_2, packed.SubUnitID_2, packed.MainUnitID_3, packed.SubUnitID_3]);
        Assert.False(packed.CheckExistInadequacy());
    }

    [Fact]
    public void Deck_figures_average_hp_of_a_full_column_and_flag_a_repeated_character()
    {
        using var fixture = new PlayerFixture(t =>
        {
            var a = PlayerFixture.UnitRow(11, character: 1);
            var b = PlayerFixture.UnitRow(12, character: 2);
            var c = PlayerFixture.UnitRow(13, character: 1);
            a.hp = a.hp_max = 1200;
            b.hp = b.hp_max = 1000;
            c.hp = c.hp_max = 801;
            PlayerFixture.Install(t, Unit.Table, a, b, c);
            PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
        });
        var user = fixture.User;
        user.Update([PlayerFixture.UnitRecord(11), PlayerFixture.UnitRecord(12), PlayerFixture.UnitRecord(13)]);
        var deck = new DeckModel(new TUserDeck { DeckNo = 1, UnitId1 = 11, UnitId2 = 12, SubUnitId2 = 13 }, user);

        // A column with both units averages them and drops the half: (1000 + 801) / 2 = 900. A
        // lone main unit is not halved.
        Assert.Equal((1200, 900), (deck.members[0].HpPower, deck.members[1].HpPower));
        Assert.True(deck.CheckDuplicateCharacterID());
        Assert.Equal([1, 2], deck.GetCharacterIds());
        Assert.Equal(0, deck.members[0].GetFriendlyParameter().hp);
    }

    [Fact]
    public void Units_decks_and_weapons_read_the_cache_that_made_them_not_the_installed_one()
    {
        using var fixture = new PlayerFixture(t =>
        {
            PlayerFixture.Install(t, Unit.Table, PlayerFixture.UnitRow(11, character: 1), PlayerFixture.UnitRow(12, character: 2));
            PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
            PlayerFixture.Install(t, Weapon.Table, new Weapon { weapon_id = 50, attack = 200 });
        });
        // A second cache holds the records while the installed one stays empty, so a model that
        // reached for LocalUser.Instance would find nothing and fail below.
        using var other = new LocalUser();
        other.Update([PlayerFixture.UnitRecord(11), PlayerFixture.UnitRecord(12)]);
        other.Update([new TUserWeapon { UserWeaponId = 7, WeaponId = 50 }]);
        other.Update([new TUserUnitWeapon { UnitId = 11, UserWeaponId = 7 }]);
        other.UserExpedition.Update([new TUserZoq { UserZoqId = 1, ZoqId = 1, UnitId = 12, State = (int)ExpeditionState.Ing }], null, dropMissing: true);

        var unit = other.FindUnit(11)!;
        var deck = new DeckModel(new TUserDeck { DeckNo = 1, UnitId1 = 11, SubUnitId1 = 12 }, other);
        // Built directly instead of through FindUnit, it must still look up its weapon in the
        // owner it was given.
        var bare = new UserUnitModel(11, 1, other);

        Assert.Null(fixture.User.FindUnit(11));
        Assert.Equal(7, unit.EquipWeapon?.user_weapon_id);
        Assert.True(unit.EquipWeapon!.IsEquip);
        Assert.Equal(7, bare.EquipWeapon?.user_weapon_id);
        Assert.True(other.FindUnit(12)!.IsZoqing);
        Assert.Same(unit, deck.members[0].MainUserUnit);
        Assert.Same(other.FindUnit(12), deck.members[0].SubUserUnit);
    }

    [Fact]
    public void A_board_applies_newly_opened_squares_once_and_never_undoes_them()
    {
        using var fixture = new PlayerFixture(t =>
        {
            PlayerFixture.Install(t, Board.Table, new Board { unit_id = 11, sheet_no = 1, board_type = 7 });
            PlayerFixture.Install(t, BoardSquare.Table,
                new BoardSquare { board_type = 7, square_id = 1, square_type = 1, square_type_value = 120 },
                new BoardSquare { board_type = 7, square_id = 2, square_type = 22 },
                new BoardSquare { board_type = 7, square_id = 3, square_type = 3, square_type_value = 30 },
                new BoardSquare { board_type = 7, square_id = 26, square_type = 25, square_type_value = 4 });
        });
        var board = new UserBoardModel(11, 1, 0b1, 0);
        // Square 1 was already open at construction, so its 120 hp must not be added again.
        board.Update(0b1, 0);
        Assert.Equal(120, board.AddParemeter.hp);

        board.Update(0b111, 0);
        Assert.Equal((1, 30), (board.ZarneBurstPowerupCount, board.AddParemeter.attack));
        // Closing squares keeps the bonuses already gained, but OpenCount follows the new mask and
        // falls to 1.
        board.Update(0b1, 0);
        Assert.Equal((1, 30, 1), (board.ZarneBurstPowerupCount, board.AddParemeter.attack, board.OpenCount()));

        // The first bit of the second mask is square 26, so each square must be looked up with an
        // offset of 25. Its value 4 is unknown for type 25 and is refused by table and column.
        var error = Assert.Throws<UnknownContentValueException>(() => board.Update(0b1, 1));
        Assert.Equal(("BoardSquare", "square_type_value", (object?)4), (error.Table, error.Column, error.Value));
    }
}
