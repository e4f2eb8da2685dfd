/*
 * Lists the sound sheets the game needs and checks that they, and the cues played from them, are
 * there. CheckSounds goes from the fixed lists to the sheets whose names are built from chapter,
 * character and unit ids. Where a particular cue is needed it asks the context for sheet and cue,
 * otherwise for the sheet alone. It ends by checking the form of the context's cue sheet names.
 */
using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

public static partial class SampleGameLint
{
    /// <summary>The music sheets with a downloadable sheet, each holding the cue named after its kind.</summary>
    public static readonly IReadOnlyList<(string Sheet, string Cue)> MusicSheets =
    [
        ("BGM/BGM02_Home", "Home"), ("BGM/BGM03_Gacha", "Gacha"), ("BGM/BGM04_Base", "Base"), ("BGM/BGM07_Quest2", "Quest2"),
        ("BGM/BGM08_Quest3", "Quest3"), ("BGM/BGM09_Boss1", "Boss1"), ("BGM/BGM12_Adv2", "ADV2"), ("BGM/BGM13_Adv3", "ADV3"),
        ("BGM/BGM14_Adv4", "ADV4"), ("BGM/BGM15_Adv5", "ADV5"), ("BGM/BGM16_Quest4", "Quest4"), ("BGM/BGM17_Boss2", "Boss2"),
        ("BGM/BGM18_Adv6", "ADV6"), ("BGM/BGM19_Adv7", "ADV7"), ("BGM/BGM20_Boss3", "Boss3"),
    ];

    /// <summary>Sheets the client downloads by fixed name.</summary>
    public static readonly IReadOnlyList<string> FixedSheets = ["Title/Title", "Shop/Shop", "Atelier/Atelier", "Quest/Quest_Common", "Quest/Quest_Gimmick"];

    /// <summary>Sheets the client downloads for every character, with its id for "{0}".</summary>
    public static readonly IReadOnlyList<string> CharacterSheets =
    [
        "LvUp/LvUp_{0}", "Evolve/Evolve_{0}", "Board/Board_{0}", "Expedition/Expedition_{0}", "MissionStart/MissionStart_{0}",
        "Team/Team_{0}", "Battle_c/Battle_c_{0}", "Shop/Shop_{0}", "QuestSelect/QuestSelect_3_{0}",
    ];

    private static void CheckSounds(LintContext c)
    {
        // The cue is listed beside its sheet because it cannot simply be cut from the sheet name:
        // BGM/BGM12_Adv2 holds ADV2, in capitals.
        foreach (var (sheet, cue) in MusicSheets) c.Cue("music", sheet, cue);
        foreach (var sheet in FixedSheets) c.Sheet("fixed sheet", sheet);
        // The chapter's quest list speaks the chapter's line.
        foreach (var x in c.Rows<MainquestChapter>(MainquestChapter.Table))
            c.Cue($"MainquestChapter {x.chapter_id}", CueSheetName.GetQuestSelect(1, x.chapter_id), CueName.GetQuestSelect(1, x.chapter_id));
        foreach (var x in c.Rows<Character>(Character.Table))
        {
            foreach (var sheet in CharacterSheets)
            {
                // The id is put in as text, independent of the machine's culture: character 12
                // turns LvUp/LvUp_{0} into LvUp/LvUp_12.
                c.Sheet($"Character {x.character_id}", sheet.Replace("{0}",
                    x.character_id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            }

            // The loop above asked only for the sheets. Level-up and expedition sheets must also
            // hold two numbered cues, and the evolve sheet one without a number.
            c.Cue($"Character {x.character_id}", $"Evolve/Evolve_{x.character_id}", $"Evolve_{x.character_id}");
            c.Cue($"Character {x.character_id}", $"LvUp/LvUp_{x.character_id}", $"LvUp_{x.character_id}_1");
            c.Cue($"Character {x.character_id}", $"LvUp/LvUp_{x.character_id}", $"LvUp_{x.character_id}_2");
            c.Cue($"Character {x.character_id}", $"Expedition/Expedition_{x.character_id}", $"Expedition_{x.character_id}_1");
            c.Cue($"Character {x.character_id}", $"Expedition/Expedition_{x.character_id}", $"Expedition_{x.character_id}_2");
        }
        foreach (var u in c.Rows<Unit>(Unit.Table))
        {
            // The lottery voice is taken from the unit's Home sheet and its cue ends in _01, with
            // two digits, unlike the character cues above.
            c.Cue($"Unit {u.unit_id} lottery voice", $"Home/Home_{u.unit_id}", $"Home_{u.unit_id}_01");
            c.Sheet($"Unit {u.unit_id} burst", $"Battle_zb/Battle_zb_{u.unit_id}");
        }
        c.Cue("title voice", "Title/Title", "Title_001");
        foreach (var sheet in c.CueSheetNames)
        {
            // Each part between slashes must be a real name. "/A" and "A//B" have an empty part,
            // "../A" climbs out of its folder, and a backslash is a separator on Windows.
            if (sheet.Split('/').Any(part => part.Length == 0 || part is "." or ".." || part.Contains('\\')))
                c.Fail($"The cue sheet name {sheet} is no safe relative path");
        }
    }
}
