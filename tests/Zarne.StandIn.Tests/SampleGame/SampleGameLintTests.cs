/*
 * Checks that the sample game's sources pass the lint, and that damaged sources are reported in
 * words that lead to the fault. Word keys are first collected by scanning the game code, then
 * handed to the lint with the sources, so a missing text can be told with the places that ask for
 * it. The damaging tests each work on a SampleSourceCopy: they edit the copy, read it, and look
 * for a fragment of the expected message. Faults show at one of two stages: reading throws for
 * files it cannot understand, while the lint lists problems in sources that read well, and the
 * builder turns such problems into an exception.
 */
using Zarne.SampleGame.Builder;
using Zarne.SampleGame.Builder.Lint;
using Zarne.SampleGame.Builder.Sources;
using Zarne.StandIn.Tests.Support;

namespace Zarne.StandIn.Tests.SampleGame;

public sealed class SampleGameLintTests
{
    /// <summary>
    /// Maps each word key to the places that look it up, written like "Screen.cs:12". The game code
    /// is scanned once and the result is shared by the tests that need it.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, List<string>>> CodeKeys = new(() => CodeWordKeys.In(Repository.GameCode));

    /// <summary>The lint's problems, a missing word told with the places in the code that ask for it.</summary>
    private static List<string> CheckWithCode(string folder) =>
        SampleGameLint.Check(SampleGameSource.Read(folder), CodeKeys.Value.Keys).Select(problem =>
        {
            // This must match the wording of the lint's message, and the key must be the last
            // thing in it, because everything after this phrase is taken as the key. If the
            // wording changes, the places are silently no longer added.
            const string Missing = "no text for the key ";
            int at = problem.IndexOf(Missing, StringComparison.Ordinal);
            // A problem passes through unchanged when it is not about a missing text, or when its
            // key was not found by the code scan and so has no places to add.
            return at < 0 || !CodeKeys.Value.TryGetValue(problem[(at + Missing.Length)..], out var places)
                ? problem
                : problem + ", asked for at " + string.Join(", ", places);
        }).ToList();

    [Fact]
    public void EveryKeyWordAndAssetOfTheSampleGameResolves()
    {
        // Guards against a scan that finds nothing: with no keys to ask for, the lint could not
        // miss any of the code's words and the check below would prove little.
        Assert.Contains("btn_to_title", CodeKeys.Value.Keys);
        var problems = CheckWithCode(Repository.SampleGame);
        // The joined problems become the failure message, so one run shows all of them instead of
        // just a count.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Each row is a key and a fragment of the place where it must be reported. The last row
    /// accepts any C# file, so it checks that a place is given without tying the test to one
    /// screen.
    /// </summary>
    public static TheoryData<string, string> CodeWords => new()
    {
        // a key in a table of keys, a key held in a constant, a literal key
        { "lock_msg_unlock_event", "QuestResultSequencer.cs" },
        { "msg_not_connected", "PopupNotConnectedNotice.cs" },
        { "btn_to_title", ".cs:" },
    };

    [Theory]
    [MemberData(nameof(CodeWords))]
    public void AWordTheCodeAsksForThatIsGoneIsNamedWithWhereItIsAsked(string key, string where)
    {
        using var copy = new SampleSourceCopy();
        var words = Path.Combine(copy.Folder, "builtin", "word_data.txt");
        // The comma is part of the prefix so that only this key's line goes; a longer key that
        // begins the same way stays. ReadAllLines has the whole file in memory before writing
        // starts, which allows the same path to be read and written in one statement.
        File.WriteAllLines(words, File.ReadAllLines(words).Where(l => !l.StartsWith(key + ",", StringComparison.Ordinal)));
        // Exactly one problem is expected, so the copy must be clean apart from the removed word,
        // and a key that is asked for in several places must still be reported once.
        var problem = Assert.Single(CheckWithCode(copy.Folder));
        Assert.Contains("no text for the key " + key + ", asked for at ", problem);
        Assert.Contains(where, problem);
    }

    [Fact]
    public void TheCodeScanFindsKeysWrittenInLookupsChoicesConstantsPropertiesAndTables()
    {
        // The scan takes a folder, so the snippets are written to a temporary one with a name of
        // its own, which the finally block removes even when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("zarne-words-");
        try
        {
            // The snippet mixes lookups that must yield keys with ones that must not. Literals,
            // both arms of a choice, constants, array entries, properties and locals count when
            // they reach a WordManager lookup. The format argument, the given parameter, the
            // lookup on Other, and k_prefix_ and k_part_, which get a number appended, must add
            // nothing. Adding or removing a line here shifts the line numbers expected below.
            File.WriteAllText(Path.Combine(folder.FullName, "Screen.cs"), """
            class Screen
            {
                private const string TitleWord = "k_const";
                private static readonly string[] TabWords = ["k_table_1", "k_table_2"];
                protected string NoteWord => "k_property";
                protected string Title => "not a key";
                private const string PrefixWord = "k_prefix_";
                void Show(bool on, int i, string given)
                {
                    var picked = on ? "k_local_1" : "k_local_2";
                    Use(WordManager.GetWord("k_literal"), WordManager.GetWordFormat(on ? "k_choice_1" : "k_choice_2", "not a key"));
                    Use(WordManager.GetWord(TitleWord), WordManager.GetWord(TabWords[i]), WordManager.GetWordInspector(NoteWord));
                    Use(WordManager.GetWord(picked), WordManager.GetWord(given), Other.GetWord("k_other"));
                    Use(WordManager.GetWord(this.Title), WordManager.GetWord(PrefixWord + i), WordManager.GetWord("k_part_" + i));
                    Use(WordManager.GetWord(filter.Title), WordManager.GetWord(Other.Title), WordManager.GetWord(Screen.NoteWord));
                }
            }
            """);
            // A second class with its own Title shows that a qualified name is resolved across
            // files: Other.Title must give k_other_title, while this.Title and filter.Title in the
            // first file must not add a key.
            File.WriteAllText(Path.Combine(folder.FullName, "Other.cs"), """
                class Other
                {
                    public const string Title = "k_other_title";
                }
                """);
            var keys = CodeWordKeys.In(folder.FullName);
            // The whole list is compared, so a key wrongly picked up, such as k_other or k_part_,
            // fails just as a missed one does. Sorting ordinally makes the result independent of
            // the dictionary's order.
            Assert.Equal(["k_choice_1", "k_choice_2", "k_const", "k_literal", "k_local_1", "k_local_2", "k_other_title", "k_property", "k_table_1",
                "k_table_2"],
                keys.Keys.Order(StringComparer.Ordinal));
            Assert.Equal(["Screen.cs:12"], keys["k_const"]);
            Assert.Equal(["Screen.cs:12", "Screen.cs:15"], keys["k_property"]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Each row holds a description for the failure message, an edit that damages the copy, and a
    /// fragment the lint must then report. Many edits pick a row by position, so reordering the
    /// sample's tables or JSON lists can make them damage something else; others find their row by
    /// id. For example, setting value_id_1 to 77 in the second QuestWave row must give "QuestWave
    /// 10101/1 value_id_1 = 77", and removing one LoginBonusReward row must leave 6 rewarded days
    /// against a max_day of 7.
    /// </summary>
    public static TheoryData<string, Action<SampleSourceCopy>, string> Breakages => new()
    {
        { "a wave names a missing enemy group", s => s.EditTable("QuestWave", rows => rows[1]!["value_id_1"] = 77), "QuestWave 10101/1 value_id_1 = 77" },
        { "a battle names a missing enemy variant", s => s.EditTable("QuestBattle", rows => rows[0]!["enemy_detail_id"] = 9), "no EnemyDetail row" },
        { "a unit without its card picture", s => s.EditJson("art.json", n => n["bundles"]![0]!["names"]!.AsArray().RemoveAt(0)),
            "TextureUnitCard/311001001 is not in art.json" },
        { "a step-up lottery without its unit picture", s => s.EditJson("art.json",
            n => n["bundles"]!.AsArray().First(b => (string)b!["folder"]! == "TextureGachaStepupUnitImage")!["names"]!.AsArray().RemoveAt(0)),
                "TextureGachaStepupUnitImage/3 is not in art.json" },
        { "a reward of a missing item", s => s.EditTable("Drop", rows => rows[0]!["resource_id"] = 199000001), "Drop 1 resource_id = 199000001" },
        { "a mission text names a missing lottery", s => s.EditTable("AchievementConditionDetail", rows => rows[3]!["val_1"] = 77),
            "Achievement 4 text tag <%gacha_name%> = 77" },
        { "a mission text with a tag no one fills", s => s.EditTable("AchievementCondition", rows => rows[1]!["description"] = "<%units%>を強化する"),
            "text tag <%units%>: no such tag" },
        { "a home line without its cue", s => s.EditTable("HomeVoiceUnit", rows => rows[0]!["voice"] = "Home_x"), "has no cue Home_x" },
        { "a quest unlocked by a missing quest", s => s.EditTable("Quest", rows => rows[2]!["unlock_quest_id"] = "10100,555"), "unlock_quest_id = 555" },
        { "a buff of no parameter", s => s.EditTable("EffectBuff", rows => rows[0]!["buff_target"] = 2), "EffectBuff 1 buff_target = 2: no such parameter" },
        { "a debuff of no parameter", s => s.EditTable("EffectDebuff", rows => rows[0]!["debuff_target"] = 3),
            "EffectDebuff 1 debuff_target = 3: no such parameter" },
        { "a skill step of a missing effect", s => s.EditTable("SkillEffect", rows => rows[0]!["effect_id"] = 99), "effect table of type 1" },
        { "a lottery prize that cannot be replaced", s => s.EditTable("ResourceReplace", rows => rows.RemoveAt(0)), "needs a ResourceReplace row" },
        { "a shop for an event that does not exist", s => s.EditTable("EventShop", rows => rows[0]!["shop_id"] = 5), "shop of server/shop.json" },
        { "a login bonus with a day too few", s => s.EditTable("LoginBonusReward", rows => rows.RemoveAt(6)), "max_day is 7 but its sheets reward 6 days" },
        { "a unit without its look", s => s.EditJson("figures.json", n => n["units"]!.AsArray().RemoveAt(0)), "Unit 311001001: no look in figures.json" },
        { "an enemy model without its look", s => s.EditJson("figures.json", n => n["enemies"]!.AsArray().RemoveAt(1)), "model 1002 has no look" },
        { "a story quest without its script", s => File.Delete(Path.Combine(s.Folder, "scenario", "ScenarioFile", "Main", "main_01_00.xml")),
            "no script ScenarioFile/Main/main_01_00" },
        { "a login-bonus greeting without its script", s => File.Delete(Path.Combine(s.Folder, "scenario", "ScenarioFile", "LoginBonus",
            "lb_311002001_01.xml")), "no script ScenarioFile/LoginBonus/lb_311002001_01" },
        { "a script naming a background no one draws", s => s.EditJson("art.json",
            n => n["bundles"]!.AsArray().First(b => (string)b!["folder"]! == "TextureAdvBG")!["names"]!.AsArray().RemoveAt(0)),
                "names TextureAdvBG/briefing_room" },
        { "a chapter list without its line", s => s.EditJson("sounds.json",
            n => n["sheets"]!.AsArray().Remove(n["sheets"]!.AsArray().First(x => (string)x!["name"]! == "QuestSelect/QuestSelect_1_1"))),
                "QuestSelect/QuestSelect_1_1" },
        { "a story quest with nothing to play", s => s.EditTable("QuestAdv", rows => rows.RemoveAt(1)), "Quest 10100: a story quest with no QuestAdv row" },
        { "the shop's background is not drawn", s => s.EditJson("art.json",
            n => n["bundles"]!.AsArray().First(b => (string)b!["folder"]! == "TextureBG")!["names"]!.AsArray()
              .Remove(n["bundles"]!.AsArray().First(b => (string)b!["folder"]! == "TextureBG")!["names"]!.AsArray().First(x => (string)x! == "801"))),
                  "The page background Shop: the picture TextureBG/801" },
        { "a mission jump of no known kind", s => s.EditTable("AchievementCondition", rows => rows[1]!["transition_id"] = 9),
            "AchievementCondition 2 transition_id = 9: no such jump kind" },
        { "a campaign jump of no known kind", s => s.EditTable("CampaignDetail", rows => rows[0]!["transition_id"] = 15),
            "transition_id = 15: no such jump kind" },
        { "a word the screens need is gone", s => File.WriteAllLines(Path.Combine(s.Folder, "builtin", "word_data.txt"),
              File.ReadAllLines(Path.Combine(s.Folder, "builtin", "word_data.txt")).Where(l => !l.StartsWith("achieve_all,", StringComparison.Ordinal))),
                  "no text for the key achieve_all" },
        { "a stat called by two words", s => File.WriteAllLines(Path.Combine(s.Folder, "builtin", "word_data.txt"),
              File.ReadAllLines(Path.Combine(s.Folder, "builtin", "word_data.txt")).Select(l => l.StartsWith("unit_status_search,",
                  StringComparison.Ordinal) ? "unit_status_search,探索" : l)),
              "The stat search has two words: search reads 索敵, unit_status_search reads 探索" },
        { "an action written in Latin letters", s => File.WriteAllLines(Path.Combine(s.Folder, "builtin", "word_data.txt"),
              File.ReadAllLines(Path.Combine(s.Folder, "builtin", "word_data.txt")).Select(l => l.StartsWith("adv_btn_close,",
                  StringComparison.Ordinal) ? "adv_btn_close,CLOSE" : l)),
              "The word adv_btn_close reads CLOSE: only the labels" },
        { "a quest difficulty written in Latin letters that is no label", s => s.EditTable("MainquestMission", rows => rows[0]!["difficulty"] = "EASY"),
            "the difficulty reads EASY: only the labels" },
        { "an event quest's difficulty written in Latin letters that is no label", s => s.EditTable("EventMapQuest", rows => rows[0]!["difficulty"] = "Expert"),
            "the difficulty reads Expert: only the labels" },
        { "no birthday bonus", s => s.EditTable("LoginBonus", rows => rows.Remove(rows.First(r => (int)r!["login_bonus_type"]! == 4))),
            "login_bonus_type: no row has the kind Birthday (4)" },
        { "no mission jumps to the shop", s => s.EditTable("AchievementCondition",
            rows => rows.First(r => (int)r!["condition_id"]! == 14)!["transition_id"] = 0),
                "AchievementCondition transition_id: no row has the kind Shop (11)" },
        { "no campaign jumps to the notices", s => s.EditTable("CampaignDetail",
            rows => rows.First(r => (int)r!["transition_id"]! == 13)!["transition_id"] = 0), "CampaignDetail transition_id: no row has the kind Info (13)" },
        { "no item crafting discount", s => s.EditTable("CampaignDetail", rows => rows.First(r => (int)r!["campaign_type"]! == 8)!["campaign_type"] = 7),
            "campaign_type: no row has the kind CreateItemGoldOff (8)" },
        { "an event bonus without its own template", s => s.EditTable("LoginBonus", rows => rows.First(r => (int)r!["login_bonus_type"]! == 3)!["prefab"] = ""),
            "LoginBonus 3: the Event kind needs the prefab of its own template" },
        { "the quest that opens the second dispatch slot is gone", s => s.EditTable("Quest",
            rows => rows.Remove(rows.First(r => (int)r!["quest_id"]! == 10100075))),
              "Constants.LOCK_EXPEDITION_COUNT_QUEST_ID = 10100075: the game names this quest, but there is no Quest row" },
        { "the quest that opens the level-up is gone", s => s.EditTable("Quest", rows => rows.Remove(rows.First(r => (int)r!["quest_id"]! == 10100002))),
              "LockUnlock.LvupUnlockQuestId = 10100002: the game names this quest" },
        { "a friend skill whose trigger is not in the table", s => s.EditTable("Skill",
            rows => rows.First(r => (int)r!["skill_id"]! == 6001)!["skill_trigger_id"] = 0),
              "UnitSkill 311001001 friend_skill_id: skill 6001 runs by a trigger, but its skill_trigger_id = 0 has no SkillTrigger row" },
        { "a passive skill whose trigger is gone", s => s.EditTable("SkillTrigger", rows => rows.RemoveAt(0)),
            "UnitSkill 311001001 passive_skill_id: skill 2001 runs by a trigger, but its skill_trigger_id = 1 has no SkillTrigger row" },
        { "a word with no text", s => File.AppendAllLines(Path.Combine(s.Folder, "builtin", "word_data.txt"), ["unit_status_empty,"]),
            "The word unit_status_empty has an empty text" },
        { "a birthday of a character without one", s => s.EditTable("Character", rows => rows[0]!["birthday"] = ""),
            "the character of unit 311001001 has no birthday that reads" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void BrokenSourcesAreReportedByName(string what, Action<SampleSourceCopy> breakage, string expected)
    {
        // Each case gets a fresh copy, so one breakage cannot hide or cause the problem another
        // case looks for.
        using var copy = new SampleSourceCopy();
        breakage(copy);
        // The damage has to be done before the sources are read. No code keys are passed here, so
        // the lint must find even the missing achieve_all text without help from the code scan.
        var problems = SampleGameLint.Check(SampleGameSource.Read(copy.Folder));
        // One matching problem is enough, because a single edit may upset several rules at once;
        // removing a quest, for instance, can also break rows that refer to it. On failure all
        // reported problems are listed beside the expected fragment.
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal)),
            $"{what}: expected \"{expected}\" among:\n{string.Join("\n", problems)}");
    }

    [Fact]
    public void TheBuilderRefusesSourcesWithProblems()
    {
        using var copy = new SampleSourceCopy();
        // The value is a well-formed number that points to no weapon, so the file still reads and
        // the problem is left for the lint to find.
        copy.EditTable("Unit", rows => rows[0]!["default_weapon_id"] = 1);
        var source = SampleGameSource.Read(copy.Folder);
        // The read stays outside the asserted call, which shows that the exception comes from the
        // build and not from reading the sources.
        var e = Assert.Throws<SampleGameLintException>(() => SampleGameBuilder.Build(source, BuildKeys.Options()));
        Assert.Contains("Unit 311001001 default_weapon_id = 1", e.Message);
    }

    /// <summary>
    /// Each row names a file, the text that replaces its whole content, and a fragment of the
    /// expected error. The rows cover an unknown column, a quoted number in a number column, a date
    /// that does not parse, a file named after no table, and a game.json that does not fit. A
    /// quoted "1" must be refused rather than converted.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        { "master/Unit.json", "[{\"unit_id\": 1, \"unit_idd\": 2}]", "\"unit_idd\", which Unit does not have" },
        { "master/Unit.json", "[{\"unit_id\": \"1\"}]", "expected a 32-bit whole number" },
        { "master/Quest.json", "[{\"quest_id\": 1, \"start_at\": \"soon\"}]", "column \"start_at\"" },
        { "master/NoSuchTable.json", "[]", "names no table" },
        { "game.json", "{\"masterVersion\": 1}", "game.json is not valid" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void UnreadableSourcesNameTheFile(string file, string text, string expected)
    {
        using var copy = new SampleSourceCopy();
        File.WriteAllText(Path.Combine(copy.Folder, file), text);
        // Reading alone must throw, before any lint or build is involved, and with the source
        // exception rather than the lint's.
        var e = Assert.Throws<SampleGameSourceException>(() => SampleGameSource.Read(copy.Folder));
        Assert.Contains(expected, e.Message);
        // Just the bare file name is required, so "master/Quest.json" has to appear at least as
        // "Quest.json" and the folder may be left out or written differently.
        Assert.Contains(Path.GetFileName(file), e.Message);
    }
}
