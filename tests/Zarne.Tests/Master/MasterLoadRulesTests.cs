/*
 * Pins what a load does with repeated keys, row order and malformed values. Most tests put rows
 * into a MasterRows, send them through TestTables.Read and look at the resulting tables. Two tests
 * write the values of split 1 by hand instead, to get a malformed field into the file, and read it
 * with MasterSplitReader.Read. A failing load surfaces as MasterReadException, with the table's
 * name on it and the cause as its inner exception.
 */
using Zarne.Master;
using Zarne.Master.Framework;

namespace Zarne.Tests.Master;

public class MasterLoadRulesTests
{
    /// <summary>
    /// Returns the inner exception, because the outer type is the same for every failed read and
    /// only the cause tells a duplicate key from a bad value.
    /// </summary>
    private static Exception ReadFails(MasterRows rows) => Assert.Throws<MasterReadException>(() => TestTables.Read(rows)).InnerException!;

    [Fact]
    public void A_duplicate_unique_key_fails_the_load()
    {
        var e = ReadFails(new MasterRows().Add(Zarne.Master.Quest.Table, new Zarne.Master.Quest { quest_id = 5 }, new Zarne.Master.Quest { quest_id = 5 }));
        Assert.IsType<MasterDuplicateKeyException>(e);
        Assert.Contains("Quest", e.Message);
    }

    [Fact]
    public void A_last_wins_key_keeps_the_later_row_at_the_first_rows_place()
    {
        var tables = TestTables.Read(new MasterRows().Add(MainquestChapter.Table,
            new MainquestChapter { chapter_id = 1, chapter_name = "first" },
            new MainquestChapter { chapter_id = 2, chapter_name = "second" },
            new MainquestChapter { chapter_id = 1, chapter_name = "again" }));

        // The later row for chapter 1 takes over the first one's slot, so "again" comes before
        // "second"; appending it would turn the order round.
        Assert.Equal(["again", "second"], tables.Of(MainquestChapter.Table).Map.Values.Select(c => c.chapter_name));
    }

    [Fact]
    public void Rows_that_repeat_a_last_wins_key_keep_the_last_ones_values_and_texts_whether_in_a_run_or_apart()
    {
        // Runs of one key (read again into one row, their texts' room given back), keys that come back later, and
        // texts long enough that runs cross from one text slab to the next.
        var written = new List<Character>();
        // Key k gets a run of 1 + k % 4 rows: one for k = 4, four for k = 3. After each fifth key
        // an earlier one returns, so key 2 comes back after the run of key 5.
        for (var k = 1; k <= 40; k++)
        {
            for (var again = 0; again < 1 + k % 4; again++) written.Add(Row(k, again));
            if (k % 5 == 0) written.Add(Row(k - 3, 9));
        }
        // Key 7 ends with two more rows that set only a few columns. The texts its earlier rows
        // had in ruby, cv and the others must not show through in the row that is kept.
        written.Add(new Character { character_id = 7, name = "", division_id = 1 });
        written.Add(new Character { character_id = 7, name = "last of 7", division_id = 2 });
        var tables = TestTables.Read(new MasterRows().Add(Character.Table, written.ToArray()));

        var expected = new List<Character>();
        foreach (var row in written)
        {
            // A plain list search builds the expected result: the first row of a key fixes the
            // place, and each later one overwrites the whole row there.
            var at = expected.FindIndex(e => e.character_id == row.character_id);
            if (at < 0) expected.Add(row);
            else expected[at] = row;
        }
        var read = tables.Of(Character.Table).Map.Values.ToList();
        Assert.Equal(expected.Select(e => e.character_id), read.Select(r => r.character_id));
        for (var i = 0; i < read.Count; i++)
        {
            foreach (var column in Character.Table.Columns)
            {
                Assert.True(Equals(column.GetValue(expected[i]), column.GetValue(read[i])),
                    $"{column.Name} of {expected[i].character_id}: {column.GetValue(read[i])}");
            }
        }

        static Character Row(int k, int again)
        {
            // The k-again prefix makes each written row's text unique, so a value left over from
            // another row is noticed. Lengths vary between 50 and 349 filler characters, for
            // instance 87 for k = 1, again = 0 and 98 for again = 1.
            var text = $"{k}-{again}-" + new string('秘', 50 + (k * 37 + again * 11) % 300);
            return new Character
            {
                character_id = k, name = "name " + text, ruby = "ruby " + text, code_name = "code " + text, height = $"{k}{again}",
                birthday = "birthday " + text, division_id = k * 10 + again, description = "about " + text, cv = "cv " + text,
                default_unit_id = again,
            };
        }
    }

    [Fact]
    public void A_nested_last_wins_key_replaces_in_place_on_the_inner_level()
    {
        var tables = TestTables.Read(new MasterRows().Add(QuestWave.Table,
            new QuestWave { quest_id = 1, wave_id = 1, cue_name = "a" },
            new QuestWave { quest_id = 1, wave_id = 2, cue_name = "b" },
            new QuestWave { quest_id = 1, wave_id = 1, cue_name = "c" }));

        // Replacement works per wave inside a quest: "c" takes the place of "a" ahead of "b". A
        // quest with no rows gives an empty sequence.
        Assert.Equal(["c", "b"], tables.Of(QuestWave.Table).Gets(1).Select(w => w.cue_name));
        Assert.Empty(tables.Of(QuestWave.Table).Gets(2));
    }

    [Fact]
    public void Keys_that_come_back_later_join_their_first_group_in_file_order()
    {
        // Runs of one first key broken and taken up again, with a replaced row in a later run.
        (int Quest, int Wave, string Cue)[] waves = [(1, 1, "a"), (2, 1, "b"), (1, 2, "c"), (1, 3, "d"), (3, 1, "e"), (2, 2, "f"), (1, 1, "g")];
        (int Id, int Amount)[] rewards = [(7, 1), (7, 2), (8, 3), (7, 4), (9, 5), (8, 6), (8, 7)];
        (int Unit, int Sheet, int Type, int Value)[] conditions =
            [(1, 1, 1, 10), (1, 2, 1, 11), (1, 1, 2, 12), (2, 1, 1, 13), (1, 1, 1, 14), (1, 3, 1, 15), (1, 2, 2, 16)];
        var tables = TestTables.Read(new MasterRows()
            .Add(BoardReleaseCondition.Table, conditions.Select(c => new BoardReleaseCondition
            {
                unit_id = c.Unit, sheet_no = c.Sheet, type = c.Type,
                value_1 = c.Value
            }).ToArray())
            .Add(QuestWave.Table, waves.Select(w => new QuestWave { quest_id = w.Quest, wave_id = w.Wave, cue_name = w.Cue }).ToArray())
            .Add(AchievementReward.Table, rewards.Select(r => new AchievementReward { id = r.Id, amount = r.Amount }).ToArray()));

        // Quest 1 comes in three separate runs that end up in one group, and its last row "g"
        // replaces "a" at the front. Count is the number of rows kept, so seven written rows give
        // 6.
        var byQuest = tables.Of(QuestWave.Table);
        Assert.Equal([1, 2, 3], byQuest.Map.Keys);
        Assert.Equal(["g", "c", "d"], byQuest.Gets(1).Select(w => w.cue_name));
        Assert.Equal(["b", "f"], byQuest.Gets(2).Select(w => w.cue_name));
        Assert.Equal(6, byQuest.Count);
        // Rows that share a reward id are collected, not replaced: id 7 gathers amounts 1, 2 and 4
        // although id 8 stands between them, and all seven rows count.
        var byId = tables.Of(AchievementReward.Table);
        Assert.Equal([7, 8, 9], byId.Map.Keys);
        Assert.Equal([[1, 2, 4], [3, 6, 7], [5]], byId.Map.Keys.Select(k => byId.Gets(k).Select(r => r.amount).ToArray()));
        Assert.Equal(7, byId.Count);
        // Three levels deep, by unit, sheet and type. Value 14 replaces 10 in place under sheet 1,
        // while 16 joins 11 under sheet 2 although sheet 3 was opened in between, so six of seven
        // rows remain.
        var byUnit = tables.Of(BoardReleaseCondition.Table);
        Assert.Equal([1, 2], byUnit.Map.Keys);
        Assert.Equal([1, 2, 3], byUnit.Map[1].Keys);
        Assert.Equal([[14, 12], [11, 16], [15]], byUnit.Map[1].Values.Select(m => m.Values.Select(c => c.value_1).ToArray()));
        Assert.Equal(6, byUnit.Count);
    }

    [Fact]
    public void UserLv_is_sorted_by_level_keeping_file_order_of_equal_levels()
    {
        var tables = TestTables.Read(new MasterRows().Add(UserLv.Table,
            new UserLv { lv = 2, exp = 1 }, new UserLv { lv = 1, exp = 2 }, new UserLv { lv = 2, exp = 3 }));
        // exp marks the file position here. Level 1 moves to the front, and the two rows of level
        // 2 stay as 1 then 3, which an unstable sort would not guarantee.
        Assert.Equal([2, 1, 3], tables.Of(UserLv.Table).Rows.Select(r => r.exp));
    }

    [Fact]
    public void A_bad_date_fails_the_load_with_its_message()
    {
        var cipher = TestCipher.Create();
        var writer = new Zarne.Master.Binary.MasterWriter();
        // Split 1 up to Campaign: two empty tables, then one Campaign row with a bad start date.
        writer.WriteInt32(0);
        writer.WriteInt32(0);
        writer.WriteInt32(1);
        writer.WriteInt32(1);
        writer.WriteInt32(1);
        writer.WriteInt32(1);
        writer.WriteString("not a date");
        writer.WriteString("");
        var file = cipher.Encrypt(Zarne.Master.Binary.MasterChunkWriter.Encode(writer.Written.Span));

        // The content stops right after the Campaign row, so a reader that let the bad date pass
        // would run out of data and report a different error. The split index must be 1, because
        // tables are told apart only by their position in a split.
        var e = Assert.Throws<MasterReadException>(() =>
            MasterSplitReader.Read(new MemoryStream(file), cipher, 1, MasterTables.CreateEmpty()));

        Assert.Equal("Campaign", e.Table);
        Assert.Equal("日付のパースに失敗 not a date", e.InnerException!.Message);
    }

    [Fact]
    public void A_bad_id_list_fails_the_load_with_its_message()
    {
        // The list is converted when the property is assigned, so the initializer itself throws
        // and no file is involved. The empty piece between the two commas is what fails.
        var e = Assert.Throws<InvalidCastException>(() => new Zarne.Master.Quest { unlock_quest_id = "1,,2" });
        Assert.Equal("string => intの変換に失敗しました 1,,2", e.Message);
    }

    [Fact]
    public void A_bad_id_list_in_a_file_fails_the_read()
    {
        var cipher = TestCipher.Create();
        var writer = new Zarne.Master.Binary.MasterWriter();
        // Each zero is the row count of an empty table, so the next value written is read as
        // Quest's row count. If tables are added to split 1 ahead of Quest, this number must
        // change with them.
        for (var i = 0; i < 8; i++) writer.WriteInt32(0); // split 1 tables before Zarne.Master.Quest
        writer.WriteInt32(1);
        writer.WriteInt32(10);
        writer.WriteInt32(1);
        writer.WriteInt32(1);
        writer.WriteString("1,x");
        var file = cipher.Encrypt(Zarne.Master.Binary.MasterChunkWriter.Encode(writer.Written.Span));

        var e = Assert.Throws<MasterReadException>(() =>
            MasterSplitReader.Read(new MemoryStream(file), cipher, 1, MasterTables.CreateEmpty()));
        Assert.Equal("Quest", e.Table);
        // The same exception type as a direct assignment gives, now wrapped by the reader, which
        // adds the table's name.
        Assert.IsType<InvalidCastException>(e.InnerException);
    }
}
