/*
 * Builds the small set of master tables and the player state that the board tests share. The
 * constructor installs the tables through the player fixture and then gives the player a starting
 * stock; tests change that state afterwards through the methods that send player updates. Squares
 * of the common kind are found by board type, the unit's own squares by unit and sheet, and both
 * point to conditions and materials by id. A change to one row can therefore alter the expected
 * results of model, page and gesture tests together.
 */
using Zarne.Master;
using Zarne.Tests.Player;
using Zoq.Common;
using BoardRow = Zarne.Master.Board;

namespace Zarne.Tests.Home.Board;

/// <summary>
/// Unit 1 (default weapon: a gun) with two sheets. Sheet 1: 1 HP+100 (root; 2000 gold or 3 chips) → 2 Attack+10
/// (level 20) → 4 Speed+5 (sheet 1 at 4 %); 1 → 3 short swords (one evolution; 5 chips); 1 → 5 Search+7 (square 1 of
/// sheet 2 open); 1 → 6 (a condition of unknown type); the unit's own 7 item reward and 8 character story from 1. Sheet 2 (level 30 and
/// 50 % of sheet 1): 1 HP+50 (root, free).
/// </summary>
internal sealed class BoardFixture : IPagesFixture
{
    /// <summary>
    /// These ids tie the tables together and are also compared in the tests, for example when a
    /// release request or an item count is checked.
    /// </summary>
    public const int Unit = 1, Chip = 71, Reward = 72, Gun = 101, CharacterQuest = 30101;

    public BoardFixture()
    {
        Player = new PlayerFixture(tables =>
        {
            var unit = PlayerFixture.UnitRow(Unit, weapon: Gun);
            unit.nickname = "新人";
            PlayerFixture.Install(tables, Zarne.Master.Unit.Table, unit);
            PlayerFixture.Install(tables, UnitGrowth.Table, PlayerFixture.GrowthRow());
            PlayerFixture.Install(tables, Weapon.Table, new Weapon { weapon_id = Gun, category = 3 });
            PlayerFixture.Install(tables, Item.Table,
                new Item { item_id = Chip, item_name = "チップ", item_category = 10 }, new Item { item_id = Reward, item_name = "データ", item_category = 2 });
            PlayerFixture.Install(tables, BoardRow.Table,
                new BoardRow { unit_id = Unit, sheet_no = 1, board_type = 1 }, new BoardRow { unit_id = Unit, sheet_no = 2, board_type = 2 });
            // The arguments are board type, square, parent, square type, value, condition and
            // material group. Square(1, 3, 1, 12, 0, 2, 2) is thus square 3 of board type 1,
            // hanging from square 1, with condition 2 and material group 2. A parent of 0 marks a
            // root, condition 0 means no condition, and group 0 means nothing to pay.
            PlayerFixture.Install(tables, BoardSquare.Table,
                Square(1, 1, 0, 1, 100, 0, 1), Square(1, 2, 1, 3, 10, 1, 0), Square(1, 3, 1, 12, 0, 2, 2),
                Square(1, 4, 2, 5, 5, 3, 0), Square(1, 5, 1, 7, 7, 4, 0), Square(1, 6, 1, 4, 3, 9, 0),
                Square(2, 1, 0, 1, 50, 0, 0));
            // These two squares belong to the unit and not to the board type, and continue the
            // numbering after the six common ones. For square 7 the value 1 is the reward_id of
            // the reward row below; for square 8 the value is a quest id, which the quest, chapter
            // and mission rows below must share for the story to be named.
            PlayerFixture.Install(tables, BoardSquareUnique.Table, new BoardSquareUnique
            {
                unit_id = Unit, sheet_no = 1, square_id = 7, square_id_from = 1, square_type = 21, square_type_value = 1, material_group_id = 0,
            }, new BoardSquareUnique
            {
                unit_id = Unit, sheet_no = 1, square_id = 8, square_id_from = 1, square_type = 24, square_type_value = CharacterQuest, material_group_id = 0,
            });
            PlayerFixture.Install(tables, Zarne.Master.Quest.Table, new Zarne.Master.Quest { quest_id = CharacterQuest, quest_category = 3 });
            PlayerFixture.Install(tables, CharacterquestChapter.Table,
                new CharacterquestChapter { character_id = Unit, unit_id = Unit, chapter_description = "新人の一日" });
            PlayerFixture.Install(tables, CharacterquestMission.Table,
                new CharacterquestMission { character_id = Unit, unit_id = Unit, quest_id = CharacterQuest, title = "初出勤", quest_num = 1 });
            // The meaning of the values depends on the type: type 1 takes a level, type 2 a number
            // of evolutions, type 3 a sheet and a percentage, type 4 a sheet and a square.
            // Condition 3 therefore asks for 4 % of sheet 1, which is two squares. Type 9 is there
            // so that an unknown type can be tested.
            PlayerFixture.Install(tables, BoardSquareCondition.Table,
                new BoardSquareCondition { condition_id = 1, type = 1, value_1 = 20 },
                new BoardSquareCondition { condition_id = 2, type = 2, value_1 = 1 },
                new BoardSquareCondition { condition_id = 3, type = 3, value_1 = 1, value_2 = 4 },
                new BoardSquareCondition { condition_id = 4, type = 4, value_1 = 2, value_2 = 1 },
                new BoardSquareCondition { condition_id = 9, type = 9, value_1 = 0 });
            // Boxes of one group are alternatives, and a single affordable one is enough. Group 1
            // costs 2000 gold or 3 chips, so the starting stock of 1000 gold and 3 chips pays box
            // 2 but not box 1.
            PlayerFixture.Install(tables, BoardSquareMaterial.Table,
                new BoardSquareMaterial { material_group_id = 1, box_id = 1, resource_type = 4, amount = 2000 },
                new BoardSquareMaterial { material_group_id = 1, box_id = 2, resource_type = 1, resource_id = Chip, amount = 3 },
                new BoardSquareMaterial { material_group_id = 2, box_id = 1, resource_type = 1, resource_id = Chip, amount = 5 });
            PlayerFixture.Install(tables, BoardSquareReward.Table, new BoardSquareReward
            {
                reward_id = 1, resource_type = 1, resource_id = Reward,
                amount = 5
            });
            // Both rows must hold before sheet 2 opens: level 30, and 50 % of sheet 1, which at 2
            // % a square means 25 open squares.
            PlayerFixture.Install(tables, Zarne.Master.BoardReleaseCondition.Table,
                new Zarne.Master.BoardReleaseCondition { unit_id = Unit, sheet_no = 2, type = 1, value_1 = 30 },
                new Zarne.Master.BoardReleaseCondition { unit_id = Unit, sheet_no = 2, type = 3, value_1 = 1, value_2 = 50 });
        });
        // Comes last because it sends updates through Player, which has to be assigned first.
        OwnAll();
    }

    public PlayerFixture Player { get; }

    private static BoardSquare Square(int boardType, int id, int from, int type, int value, int condition, int group) => new()
    {
        board_type = boardType, square_id = id, square_id_from = from, square_type = type, square_type_value = value,
        condition_id = condition, material_group_id = group,
    };

    /// <summary>The unit at level 1 of its first rarity, 1000 gold and 3 chips; no board records.</summary>
    public void OwnAll() => Own(level: 1, rarity: 1, gold: 1000, chips: 3);

    /// <summary>
    /// Sends new totals, not differences, so a test can call it again to replace the starting
    /// stock. A rarity of 2 counts as one evolution.
    /// </summary>
    public void Own(int level, int rarity, int gold, int chips)
    {
        var user = Player.User;
        user.Update([new TUserUnit { UnitId = Unit, Rarity = rarity, Lv = level, MaxLv = 50 }]);
        user.Update([new TUserItem { ItemId = Chip, Amount = chips }]);
        user.Update(new TUser { Gold = gold });
    }

    /// <summary>Clears the quest that opens the board feature.</summary>
    public void UnlockBoard() => Player.User.Update([new TUserQuest { QuestId = Zarne.Player.LockUnlock.BoardUnlockQuestId, ClearCount = 1 }]);

    /// <summary>Sheet <paramref name="sheet"/> with the squares given open.</summary>
    public void Open(int sheet, params int[] squares)
    {
        // Squares count from 1 and fill 25 bits of each word: square 1 is bit 0 of the first, 25
        // is bit 24, 26 is bit 0 of the second and 50 is bit 24. Opening 1 and 3 gives a first
        // word of 5. The words start at zero on every call, so a call must name all squares that
        // should be open on that sheet, including those opened before.
        int p1 = 0, p2 = 0;
        foreach (var s in squares)
        {
            if (s <= 25) p1 |= 1 << (s - 1);
            else p2 |= 1 << (s - 26);
        }
        Player.User.Update(new TUserBoard { UnitId = Unit, SheetNo = sheet, Progress1 = p1, Progress2 = p2 });
    }

    public void Dispose() => Player.Dispose();
}
