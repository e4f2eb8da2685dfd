/*
 * Checks how AchievementDescriptionGenerator turns a mission's condition template and its values
 * into the text shown to a player. Describe installs the mission, its condition and its condition
 * detail into a PlayerFixture, then calls SetUp and Generate on the generator's Instance. The
 * Texts table drives it through the tags, and the two facts after it cover the tag list and a
 * second SetUp on the same Instance. SetUp selects the mission that Generate describes, so it has
 * to come first, while the fixture is still alive.
 */
using Zarne.Home.Achievement;
using Zarne.Master;
using Zarne.Tests.Player;
using AchievementRow = Zarne.Master.Achievement;

namespace Zarne.Tests.Home.Achievement;

public sealed class AchievementDescriptionTests
{
    /// <summary>
    /// Builds one mission whose three rows are tied together by conditionId and the fixed detail id
    /// 4.
    /// </summary>
    private static string Describe(int conditionId, string template, int[] values, int eventId = 0)
    {
        var row = new AchievementRow { id = 1, category = 1, condition_id = conditionId, condition_detail_id = 4, event_id = eventId };
        using var fixture = new PlayerFixture(t =>
        {
            // The quest, unit, item and other names in the expected texts rest on these rows, so
            // changing them changes the cases below.
            MissionMaster.Names(t);
            PlayerFixture.Install(t, AchievementRow.Table, row);
            PlayerFixture.Install(t, AchievementCondition.Table, new AchievementCondition { condition_id = conditionId, description = template });
            // Values missing from a short array become 0, so [61, 7] fills val_1 and val_2 and
            // leaves the other three at zero.
            PlayerFixture.Install(t, AchievementConditionDetail.Table, new AchievementConditionDetail
            {
                condition_id = conditionId, condition_detail_id = 4,
                val_1 = values.ElementAtOrDefault(0), val_2 = values.ElementAtOrDefault(1), val_3 = values.ElementAtOrDefault(2),
                val_4 = values.ElementAtOrDefault(3), val_5 = values.ElementAtOrDefault(4),
            });
        });
        // Generate has returned its string before the using declaration disposes the fixture.
        return AchievementDescriptionGenerator.Instance.SetUp(row).Generate();
    }

    /// <summary>
    /// Columns are case name, condition id, template, values, event id and expected text. Most name
    /// tags look up the first value as an id. The quest rank reads the second: 5 gives S, 0 gives
    /// None, and 9, which has no name, is printed as a number. The count tag depends on the
    /// condition: [61, 7] gives 7 under condition 9 but 61 under conditions 1 and 11. The event
    /// name uses the mission row's event id, 8, and ignores the value 9.
    /// </summary>
    public static TheoryData<string, int, string, int[], int, string> Texts => new()
    {
        { "five values", 1, "<%val_1%>/<%val_2%>/<%val_3%>/<%val_4%>/<%val_5%>", [1, 2, 3, 4, 50], 0, "1/2/3/4/50" },
        { "main battle quest by number", 1, "<%quest_name%>をクリア", [101], 0, "メインストーリー - 第1章 - 3をクリア" },
        { "main story quest by title", 1, "<%quest_name%>を読む", [102], 0, "メインストーリー - 第1章 - 密会を読む" },
        { "side quest", 1, "<%quest_name%>", [201], 0, "港の噂 - 後編 - 5" },
        { "character story", 1, "<%quest_name%>", [301], 0, "キャラクターストーリー - レイの過去 - 約束" },
        { "event map quest", 1, "<%quest_name%>", [401], 0, "港湾封鎖作戦 - 倉庫街 - 6" },
        { "mini event quest", 1, "<%quest_name%>", [402], 0, "港湾封鎖作戦 - 2" },
        { "day-of-week quest", 1, "<%quest_name%>", [403], 0, "週末特訓 - 1" },
        { "enemy", 1, "<%enemy_name%>を<%count%>体倒す", [61, 7], 0, "警備ドローンを61体倒す" },
        { "friendship pair", 1, "<%friendly%>と<%friendly_target%>", [3], 0, "レイとカイ" },
        { "weapon", 1, "<%weapon_name%>", [71], 0, "消音拳銃" },
        { "item", 1, "<%item_name%>", [81], 0, "訓練データ" },
        { "expedition", 1, "<%zoq_name%>", [91], 0, "夜間巡回" },
        { "lottery", 1, "<%gacha_name%>", [11], 0, "スカウト" },
        { "character", 1, "<%character_name%>", [6], 0, "カイ" },
        { "unit named by its character", 1, "<%unit_name%>", [51], 0, "静かな刃 レイ" },
        { "unit with its own name", 1, "<%unit_name%>", [52], 0, "夜明け カイ改" },
        { "rank S", 1, "ランク<%quest_rank%>", [101, 5], 0, "ランクS" },
        { "rank none", 1, "ランク<%quest_rank%>", [101, 0], 0, "ランクNone" },
        { "rank without a name", 1, "ランク<%quest_rank%>", [101, 9], 0, "ランク9" },
        { "count of condition 9 is the second value", 9, "<%count%>回", [61, 7], 0, "7回" },
        { "count of condition 40 is the second value", 40, "<%count%>回", [61, 8], 0, "8回" },
        { "count of condition 11 is the first value", 11, "<%count%>回", [61, 7], 0, "61回" },
        { "event from the mission row, not a value", 1, "<%event_name%>", [9], 8, "港湾封鎖作戦" },
        { "a tag twice", 1, "<%val_1%>と<%val_1%>", [4], 0, "4と4" },
        { "no tags", 1, "ログインする", [4], 0, "ログインする" },
        { "unknown tag left as written", 1, "<%nothing%><%val_1%>", [4], 0, "<%nothing%>4" },
        { "a named row missing leaves its name empty", 1, "<%enemy_name%>を倒す", [999], 0, "を倒す" },
        { "a quest whose chapter is missing leaves its name empty", 1, "<%quest_name%>!", [999], 0, "!" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Templates_fill_their_tags(string name, int conditionId, string template, int[] values, int eventId, string expected)
    {
        var text = Describe(conditionId, template, values, eventId);
        // Compares by hand so that a failure names the case as well as the text it got.
        Assert.True(expected == text, $"{name}: got \"{text}\"");
    }

    /// <summary>
    /// Replace throws on a tag it does not know, whereas Generate, in the Texts table, leaves such
    /// a tag in the text as written.
    /// </summary>
    [Fact]
    public void Tags_in_their_order_and_an_unknown_tag_refused()
    {
        var generator = AchievementDescriptionGenerator.Instance;
        // Pins the number of tags and the positions of the first and the last two, so inserting or
        // reordering tags fails here.
        Assert.Equal(18, generator.ReplaceTags.Length);
        Assert.Equal(AchievementDescriptionGenerator.Tag_Value1, generator.ReplaceTags[0]);
        Assert.Equal(AchievementDescriptionGenerator.Tag_Count, generator.ReplaceTags[16]);
        Assert.Equal(AchievementDescriptionGenerator.Tag_EventName, generator.ReplaceTags[17]);
        var e = Assert.Throws<UnknownContentValueException>(() => generator.Replace("<%nothing%>"));
        // The error must carry the table, column and offending tag; the cast to object lines up
        // the tuple's third type with the exception's Value.
        Assert.Equal(("AchievementCondition", "description", (object?)"<%nothing%>"), (e.Table, e.Column, e.Value));
    }

    [Fact]
    public void Each_set_up_describes_its_own_mission()
    {
        // Both missions use detail id 1, so the detail row has to be found by condition id and
        // detail id together.
        var first = new AchievementRow { id = 1, condition_id = 1, condition_detail_id = 1 };
        var second = new AchievementRow { id = 2, condition_id = 2, condition_detail_id = 1 };
        using var fixture = new PlayerFixture(t =>
        {
            PlayerFixture.Install(t, AchievementRow.Table, first, second);
            PlayerFixture.Install(t, AchievementCondition.Table,
                new AchievementCondition { condition_id = 1, description = "A<%val_1%>" },
                new AchievementCondition { condition_id = 2, description = "B<%val_1%>" });
            PlayerFixture.Install(t, AchievementConditionDetail.Table,
                new AchievementConditionDetail { condition_id = 1, condition_detail_id = 1, val_1 = 1 },
                new AchievementConditionDetail { condition_id = 2, condition_detail_id = 1, val_1 = 2 });
        });

        Assert.Equal("A1", AchievementDescriptionGenerator.Instance.SetUp(first).Generate());
        // Anything kept from the first SetUp would show: an old template would give A and an old
        // detail row would give 1.
        Assert.Equal("B2", AchievementDescriptionGenerator.Instance.SetUp(second).Generate());
    }
}
