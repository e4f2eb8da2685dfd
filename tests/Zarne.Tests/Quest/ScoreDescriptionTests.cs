/*
 * Checks how a score rule's text is built from its category's template. Describe installs names,
 * one skill, the rule and its template into a fresh fixture, then runs the generator's SetUp and
 * Generate on the rule. The theory feeds it one template per kind of tag, and the last test covers
 * a category without a template.
 */
using Zarne.Master;
using Zarne.Tests.Home.Achievement;
using Zarne.Tests.Player;

namespace Zarne.Tests.Quest;

/// <summary>A score rule's line on the result and pause screens: its category's template filled from the rule's values.</summary>
public sealed class ScoreDescriptionTests
{
    /// <summary>
    /// Rule and template share category 7, which is how the generator finds the text. The fixture
    /// is disposed only after Generate has returned, so the master rows are still there while names
    /// are looked up.
    /// </summary>
    private static string Describe(string template, int val1, int val2 = 0, int val3 = 0)
    {
        var row = new QuestScore { quest_score_id = 1, order = 1, score_category = 7, score = 100, val_1 = val1, val_2 = val2, val_3 = val3 };
        using var fixture = new PlayerFixture(t =>
        {
            MissionMaster.Names(t);
            PlayerFixture.Install(t, Skill.Table, new Skill { skill_id = 1201, name = "応急処置" });
            PlayerFixture.Install(t, QuestScore.Table, row);
            PlayerFixture.Install(t, QuestScoreDescription.Table, new QuestScoreDescription { score_category = 7, description = template });
        });
        return new ScoreDescriptionGenerator().SetUp(row).Generate();
    }

    /// <summary>
    /// Enemy, item and unit names are looked up by val_1, the skill and the second character by
    /// val_2. Unit 51 is shown with its character's name, while 52 brings its own.
    /// </summary>
    public static TheoryData<string, string, int, int, int, string> Lines => new()
    {
        { "three values", "<%val_1%>秒以内に<%val_2%>体、<%val_3%>回", 90, 3, 2, "90秒以内に3体、2回" },
        { "an enemy by the first value", "<%enemy_name%>を倒す", 61, 0, 0, "警備ドローンを倒す" },
        { "an item by the first value", "<%item_name%>を使わない", 81, 0, 0, "訓練データを使わない" },
        { "a pair of characters", "<%main_character_name%>と<%sub_character_name%>で出撃", 5, 6, 0, "レイとカイで出撃" },
        { "a unit named by its character", "<%unit_name%>が生存", 51, 0, 0, "静かな刃 レイが生存" },
        { "a unit with its own name", "<%unit_name%>が生存", 52, 0, 0, "夜明け カイ改が生存" },
        { "a skill by the second value", "<%unit_name%>の<%skill_name%>", 51, 1201, 0, "静かな刃 レイの応急処置" },
        { "a row missing leaves its name empty", "<%enemy_name%>を倒す", 999, 0, 0, "を倒す" },
        { "a tag twice", "<%val_1%>と<%val_1%>", 4, 0, 0, "4と4" },
        { "no tags", "全員生存", 0, 0, 0, "全員生存" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_rules_line_fills_its_categorys_template(string what, string template, int val1, int val2, int val3, string line)
    {
        // The first column only labels the case in the test output; the discard marks it as
        // deliberately unused.
        _ = what;
        Assert.Equal(line, Describe(template, val1, val2, val3));
    }

    [Fact]
    public void A_rule_whose_category_has_no_template_has_an_empty_line()
    {
        using var fixture = new PlayerFixture(MissionMaster.Names);
        // Value 61 is an enemy id that has a name in the lines above, so the empty result comes
        // from the missing template and not from a missing name.
        Assert.Equal(string.Empty, new ScoreDescriptionGenerator().SetUp(new QuestScore { score_category = 404, val_1 = 61 }).Generate());
    }
}
