/*
 * Checks the extension methods that turn game enum values into words, effect names, board squares
 * and a colour. The Labels rows cover values that have a text, and the Unlisted rows cover values
 * that must be refused with UnknownContentValueException. A sweep over resource kinds then ties
 * HasString to GetString, so the two must change together. The remaining tests cover the
 * weapon-to-square mapping, the typed Equals and the ailment colour.
 */
using Zarne.Engine;
using Zarne.Player.Models;

namespace Zarne.Tests.Core;

/// <summary>
/// The rows hold delegates, not finished strings, so a label that throws fails its own case and
/// does not break the building of the table.
/// </summary>
public class EnumsExtensionTests
{
    // Expected: a word key (looked up in the shipped table) or, prefixed with '=', a fixed text.
    public static TheoryData<string, Func<string>, string> Labels => new()
    {
        { "gold", () => ResourceType.Gold.GetString(), "gold" },
        { "emblem 12", () => ResourceType.Emblem.GetString(), "emblem" },
        { "event point 10", () => ResourceType.EventPoint.GetString(), "event_point" },
        { "zarne burst", () => SkillCategory.ZarneBurst.GetString(), "zarne_burst" },
        { "item skill 8", () => SkillCategory.ItemSkill.GetString(), "item_skill" },
        { "style black", () => Style.Black.GetString(), "style_type_6" },
        { "rarity ss", () => Rarity.SSRare.GetString(), "rarity_ss_rare" },
        { "weapon armor", () => WeaponType.Armor.GetString(), "weapon_type_7" },
        { "battle item is fixed", () => QuestItemType.Battle.GetString(), "=バトル" },
        { "gimmick item", () => QuestItemType.Gimmick.GetString(), "quest_item_trap" },
        { "item type 12", () => ((ItemType)12).GetString(), "item_type_12" },
        { "item type 1", () => ((ItemType)1).GetString(), "item_type_1" },
        { "other quest item", () => ((ItemType)5).GetStringForOther(), "item_mission_booster" },
        { "other ticket", () => ((ItemType)4).GetStringForOther(), "item_type_4" },
        { "friendly search 6", () => FriendlyStatusType.SEARCH.GetString(), "search" },
        { "ailment counter", () => StatusAilmentType.Counter.GetString(), "status_ailment_counter" },
        { "add paralysis", () => StatusAilmentType.Paralysis.GetAddEffectName(), "=Buff_Paralysis" },
        { "add lock", () => StatusAilmentType.Lock.GetAddEffectName(), "=Buff_Rock" },
        { "add taunt", () => StatusAilmentType.Taunt.GetAddEffectName(), "=Buff_Red" },
        { "add faint is empty", () => StatusAilmentType.Faint.GetAddEffectName(), "=" },
        { "state dark", () => StatusAilmentType.Dark.GetStateEffectName(), "=State_Smog" },
        { "state lock is empty", () => StatusAilmentType.Lock.GetStateEffectName(), "=" },
    };

    /// <summary>
    /// The same number can give different words by method: ItemType goes through GetString or
    /// GetStringForOther, and an ailment has separate names for adding and for its state.
    /// </summary>
    [Theory]
    [MemberData(nameof(Labels))]
    public void Label_is_the_listed_word(string name, Func<string> label, string expected)
    {
        // A leading '=' is cut off and the rest is compared literally, so "=Buff_Rock" expects
        // "Buff_Rock" and a lone "=" expects an empty text. Other entries are looked up as word
        // keys, so a change to the wording in the table does not break the row.
        var want = expected.StartsWith('=') ? expected[1..] : WordManager.GetWord(expected);
        Assert.True(want == label(), name);
    }

    // (case, the label asked, the system's text for it, where the value came from)
    public static TheoryData<string, Func<string>, string, string> Unlisted => new()
    {
        { "home background 11", () => ResourceType.HomeBackground.GetString(), "文言が定義されていないResourceType : HomeBackground",
            "*.ResourceType = 11 (HomeBackground)" },
        { "resource 99", () => ((ResourceType)99).GetString(), "文言が定義されていないResourceType : 99", "*.ResourceType = 99" },
        { "counter skill", () => SkillCategory.CounterSkill.GetString(), "文言が定義されていないSkillCategory : CounterSkill",
            "*.SkillCategory = 6 (CounterSkill)" },
        { "gimmick skill", () => SkillCategory.GimmickSkill.GetString(), "文言が定義されていないSkillCategory : GimmickSkill",
            "*.SkillCategory = 9 (GimmickSkill)" },
        { "skill category 42", () => ((SkillCategory)42).GetString(), "文言が定義されていないSkillCategory : 42", "*.SkillCategory = 42" },
        { "style 0", () => ((Style)0).GetString(), "到達しない想定", "*.Style = 0" },
        { "style 7", () => ((Style)7).GetString(), "到達しない想定", "*.Style = 7" },
        { "rarity 5", () => ((Rarity)5).GetString(), "到達しない想定", "*.Rarity = 5" },
        { "weapon 8", () => ((WeaponType)8).GetString(), "到達しない想定", "*.WeaponType = 8" },
        { "item type 3", () => ((ItemType)3).GetString(), "到達しない想定", "*.ItemType = 3" },
        { "other item 8", () => ((ItemType)8).GetStringForOther(), "到達しない想定", "*.ItemType = 8 (EvolveMaterial)" },
        { "friendly 5", () => ((FriendlyStatusType)5).GetString(), "到達しない想定", "*.FriendlyStatusType = 5" },
        { "ailment 0", () => ((StatusAilmentType)0).GetString(), "到達しない想定", "*.StatusAilmentType = 0" },
        { "add effect 8", () => ((StatusAilmentType)8).GetAddEffectName(), "到達しない想定", "*.StatusAilmentType = 8" },
        { "state effect 8", () => ((StatusAilmentType)8).GetStateEffectName(), "到達しない想定", "*.StatusAilmentType = 8" },
        { "board square of weapon 0", () => EnumsExtension.BoardSquareTypeFromWeaponType(0).ToString(), "未実装", "*.WeaponType = 0" },
    };

    /// <summary>
    /// Some refused values are named members, such as HomeBackground (11), and others are bare
    /// numbers, such as 99. The name in brackets appears only for the former. Being defined in the
    /// enum is therefore not enough to have a label.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unlisted))]
    public void Unlisted_value_is_content_without_a_case_told_in_the_systems_words(string name, Func<string> label, string message, string where)
    {
        // The delegate's result is dropped because only the exception counts. In the board square
        // row, ToString is there to fit Func<string> and is not reached.
        var e = Assert.Throws<UnknownContentValueException>(() => label());
        // Message and origin are compared as one pair, and the failure text prints both actual
        // values after the case name.
        Assert.True((message, where) == (e.Message, e.Where), name + ": " + e.Message + " / " + e.Where);
    }

    /// <summary>
    /// Adding a label for a resource kind without updating HasString, or the other way round, fails
    /// here.
    /// </summary>
    [Fact]
    public void A_resource_kind_has_a_word_exactly_when_its_label_does_not_throw()
    {
        // Range takes a start and a count, so this runs from -2 to 127 and covers negative, listed
        // and unlisted numbers.
        foreach (var value in Enumerable.Range(-2, 130))
        {
            var kind = (ResourceType)value;
            bool labelled;
            try
            {
                kind.GetString();
                labelled = true;
            }
            catch (UnknownContentValueException)
            {
                // Only the refusal counts as "no label". Another exception type is not caught and
                // fails the test.
                labelled = false;
            }
            Assert.True(labelled == kind.HasString(), $"resource kind {value}");
        }
    }

    /// <summary>
    /// Squares lie ten above their weapon numbers, so weapon 4 gives square 14. The rows take both
    /// ends of the range and its middle.
    /// </summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(4, 14)]
    [InlineData(7, 17)]
    public void Weapon_type_maps_to_its_release_square(int weapon, int square) =>
        Assert.Equal((BoardSquareType)square, EnumsExtension.BoardSquareTypeFromWeaponType((WeaponType)weapon));

    /// <summary>
    /// These are the numbers just below and just above the accepted range of 1 to 7. The
    /// exception's Value must be the boxed WeaponType itself, since a boxed enum does not equal a
    /// plain int of the same number.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void Weapon_type_outside_the_range_has_no_square(int weapon) =>
        Assert.Equal((object?)(WeaponType)weapon,
            Assert.Throws<UnknownContentValueException>(() => EnumsExtension.BoardSquareTypeFromWeaponType((WeaponType)weapon)).Value);

    [Fact]
    public void Equals_needs_the_same_type_and_value()
    {
        // Equals is true when one of the listed candidates matches, wherever it stands in the
        // list.
        Assert.True(Style.Blue.Equals(Style.Red, Style.Blue));
        // With no candidates there is nothing to match, so the answer is false.
        Assert.False(Style.Blue.Equals());
        // Same number, other enumeration.
        Assert.False(Style.Red.Equals(Rarity.Normal, StatusAilmentType.Paralysis));
    }

    /// <summary>
    /// The ailment number 42 shows that the colour is also given for a value that the label methods
    /// would not know.
    /// </summary>
    [Fact]
    public void Ailment_colour_is_opaque_white() =>
        Assert.Equal(new Color(1, 1, 1, 1), ((StatusAilmentType)42).GetColor());
}
