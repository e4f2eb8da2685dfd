/*
 * Turns a score rule into the sentence shown for it: SetUp picks the template by the rule's
 * category, and Replace gives the text for one tag from the rule's own values. SetUp must come
 * before Replace, which throws without a rule.
 */
using System.Globalization;
using Zarne.Master;

namespace Zarne.Quest.Score;

/// <summary>The line of a score rule, filled from its category's template.</summary>
public sealed class ScoreDescriptionGenerator : DescriptionGenerator
{
    /// <summary>
    /// Each tag here needs its own arm in Replace, which throws on a tag it doesn't know.
    /// </summary>
    private static readonly string[] Tags =
    [
        "<%val_1%>", "<%val_2%>", "<%val_3%>", "<%enemy_name%>", "<%item_name%>", "<%main_character_name%>",
        "<%sub_character_name%>", "<%unit_name%>", "<%skill_name%>",
    ];

    private QuestScore? mScore;
    private QuestScoreDescription? mScoreDescription;

    public override string[] ReplaceTags => Tags;
    /// <summary>
    /// Empty before SetUp or when the category has no description row.
    /// </summary>
    public override string BaseString => mScoreDescription?.description ?? string.Empty;

    public ScoreDescriptionGenerator SetUp(QuestScore row)
    {
        mScore = row;
        mScoreDescription = QuestScoreDescription.Get(row.score_category);
        return this;
    }

    public override string Replace(string tag)
    {
        var row = mScore ?? throw new InvalidOperationException("No score rule set up");
        // val_1 is read as an enemy, item, character or unit id depending on the tag, while the
        // sub character and the skill come from val_2; an id without a row gives empty text.
        return tag switch
        {
            "<%val_1%>" => row.val_1.ToString(CultureInfo.InvariantCulture),
            "<%val_2%>" => row.val_2.ToString(CultureInfo.InvariantCulture),
            "<%val_3%>" => row.val_3.ToString(CultureInfo.InvariantCulture),
            "<%enemy_name%>" => Enemy.Get(row.val_1)?.name ?? string.Empty,
            "<%item_name%>" => Item.Get(row.val_1)?.item_name ?? string.Empty,
            "<%main_character_name%>" => Character.Get(row.val_1)?.name ?? string.Empty,
            "<%sub_character_name%>" => Character.Get(row.val_2)?.name ?? string.Empty,
            "<%unit_name%>" => Unit.Get(row.val_1) is { } unit ? unit.nickname + " " + unit.Name : string.Empty,
            "<%skill_name%>" => Skill.Get(row.val_2)?.name ?? string.Empty,
            _ => throw new UnknownContentValueException(nameof(QuestScoreDescription), "description", tag, "対応していないタグ " + tag),
        };
    }
}
