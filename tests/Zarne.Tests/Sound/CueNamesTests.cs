/*
 * Pins the text that cue names and cue sheet paths are built into, since a wrong character would
 * point at a different sheet or cue. The music cases go from a BGMType through CueSheetName.GetBGM
 * and also check the result against the enum's own numbers and the streaming rule in SoundManager.
 * The remaining cases feed ids to the CueName and CueSheetName builders. These are plain calls
 * with no sound service, so the cases share no state and can run in any order.
 */
using System.Globalization;

namespace Zarne.Tests.Sound;

public sealed class CueNamesTests
{
    [Theory]
    [InlineData(BGMType.Home, "BGM/BGM02_Home")]
    [InlineData(BGMType.Base, "BGM/BGM04_Base")]
    [InlineData(BGMType.ADV2, "BGM/BGM12_Adv2")]
    [InlineData(BGMType.Boss3, "BGM/BGM20_Boss3")]
    [InlineData(BGMType.DontChange, "")]
    [InlineData(BGMType.MainTheme, "")]
    [InlineData(BGMType.Briefing, "")]
    [InlineData(BGMType.Quest1, "")]
    [InlineData(BGMType.Clear, "")]
    [InlineData(BGMType.ADV1, "")]
    public void Music_sheet_of_a_kind(BGMType type, string sheet) => Assert.Equal(sheet, CueSheetName.GetBGM(type));

    [Fact]
    public void Every_music_sheet_carries_its_kind_number_and_streams()
    {
        // Walking the enum also covers kinds the table above does not list. Kinds with an empty
        // sheet name are skipped; for the others the prefix comes from the enum value, so Home, as
        // 2, must start with "BGM/BGM02_".
        foreach (var type in Enum.GetValues<BGMType>())
        {
            var sheet = CueSheetName.GetBGM(type);
            if (sheet.Length == 0) continue;
            Assert.StartsWith("BGM/BGM" + ((int)type).ToString("D2", CultureInfo.InvariantCulture) + "_", sheet);
            Assert.True(SoundManager.IsStreamingCueSheet(sheet), sheet);
        }
    }

    [Fact]
    public void A_kind_outside_the_table_is_not_implemented()
    {
        // The cast makes a value with no enum member, which must throw rather than give an empty
        // name as sheetless kinds do.
        var e = Assert.Throws<UnknownContentValueException>(() => CueSheetName.GetBGM((BGMType)21));
        Assert.Equal(("対応していないBGMType 21", "*.BGMType = 21"), (e.Message, e.Where));
    }

    [Theory]
    [InlineData(1, "Title_001")]
    [InlineData(42, "Title_042")]
    [InlineData(1234, "Title_1234")]
    public void Title_cue_is_zero_filled_to_three_digits(int number, string cue) => Assert.Equal(cue, CueName.GetTitle(number));

    [Theory]
    [InlineData(true, "LvUp_7_2")]
    [InlineData(false, "LvUp_7_1")]
    public void Level_up_cue_says_whether_the_level_rose(bool rose, string cue) => Assert.Equal(cue, CueName.GetLvUp(7, rose));

    /// <summary>
    /// The GetGachaVoice row compares two builders, so it proves that both share one sheet, not
    /// what its path is.
    /// </summary>
    public static TheoryData<string, string> Builders => new()
    {
        { CueSheetName.GetHomeTalkCharacter(3, 5), "Home/Home_3_5" },
        { CueSheetName.GetQuestSelect(1, 12), "QuestSelect/QuestSelect_1_12" },
        { CueName.GetQuestSelect(4, 9001), "QuestSelect_4_9001" },
        { CueSheetName.GetBattleEnemy("a7"), "Battle_e/Battle_e_a7" },
        { CueSheetName.GetGachaVoice(1001), CueSheetName.GetHomeTalkUnit(1001) },
        { CueName.GetGahcaVoice(1001), "Home_1001_01" },
        { CueName.GetExpeditionGreatSuccess(2), "Expedition_2_3" },
        { CueName.GetBGM(BGMType.ADV2), "ADV2" },
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void Builders_fill_ids_in_plain_decimal(string built, string expected) => Assert.Equal(expected, built);
}
