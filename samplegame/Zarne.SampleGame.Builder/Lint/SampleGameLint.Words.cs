using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

public static partial class SampleGameLint
{
    private static readonly string[] Stats = ["hp", "sp", "attack", "defense", "speed", "search"];

    // Every screen names a stat with these keys; a player reads them as one stat only when they share a word.
    private static readonly string[] StatKeyShapes =
        ["{0}", "unit_status_{0}", "status_{0}", "{0}_in_icon", "buff_debuff_{0}", "deck_total_{0}", "board_square_type_desc_{0}"];

    /// <summary>
    /// The sample reads as a Japanese game writes: actions and sentences in Japanese, and only these short labels
    /// in Latin letters, each kept alike on every screen (samplegame/README.md, "Words").
    /// </summary>
    public static readonly IReadOnlySet<string> LatinLabels = new HashSet<string>(StringComparer.Ordinal)
    {
        "OK", "ON", "OFF", "AUTO", "AUTO ON", "SKIP", "LOG", "NEW", "NEXT", "MAX", "HP", "SP", "ST", "Lv", "pt", "CV", "TIPS", "STEP", "COMPLETE",
        "CLEAR", "RECIPE", "STORY", "MAIN", "SUB", "RARE", "BOSS", "NORMAL", "HARD", "ZARNE",
    };

    /// <summary>A word written only in Latin letters is one of the labels; anything else is written in Japanese.</summary>
    private static void CheckLatinWords(LintContext c, IReadOnlyDictionary<string, string> words)
    {
        foreach (var (key, text) in words)
        {
            if (LatinButNoLabel(text)) c.Fail($"The word {key} reads {text}: {LabelsOnly}");
        }
    }

    private const string LabelsOnly = "only the labels of samplegame/README.md stay in Latin letters, the rest is written in Japanese";

    private static bool LatinButNoLabel(string text) =>
        text.Length > 0 && text.All(ch => ch is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or ' ') && !LatinLabels.Contains(text);

    /// <summary>The quest rows print their master row's difficulty as it is written: it is a label as the words are.</summary>
    private static void CheckLatinDifficulties(LintContext c)
    {
        var written = c.Rows<MainquestMission>(MainquestMission.Table).Select(r => ("MainquestMission", r.quest_id, r.difficulty))
            .Concat(c.Rows<SubquestMission>(SubquestMission.Table).Select(r => ("SubquestMission", r.quest_id, r.difficulty)))
            .Concat(c.Rows<CharacterquestMission>(CharacterquestMission.Table).Select(r => ("CharacterquestMission", r.quest_id, r.difficulty)))
            .Concat(c.Rows<EventDailyMission>(EventDailyMission.Table).Select(r => ("EventDailyMission", r.quest_id, r.difficulty)))
            .Concat(c.Rows<EventMiniMission>(EventMiniMission.Table).Select(r => ("EventMiniMission", r.quest_id, r.difficulty)))
            .Concat(c.Rows<EventMapQuest>(EventMapQuest.Table).Select(r => ("EventMapQuest", r.quest_id, r.difficulty)));
        foreach (var (table, quest, difficulty) in written)
        {
            if (LatinButNoLabel(difficulty)) c.Fail($"{table} of quest {quest}: the difficulty reads {difficulty}: {LabelsOnly}");
        }
    }

    /// <summary>The words of one stat all begin with its shortest word (索敵, 索敵力, 索敵が上がります).</summary>
    private static void CheckStatWords(LintContext c, IReadOnlyDictionary<string, string> words)
    {
        foreach (var stat in Stats)
        {
            var named = StatKeyShapes.Select(shape => string.Format(System.Globalization.CultureInfo.InvariantCulture, shape, stat))
                .Where(key => words.TryGetValue(key, out var text) && text.Length > 0)
                .Select(key => (Key: key, Text: words[key])).ToList();
            if (named.Count == 0) continue;
            var shortest = named.MinBy(n => n.Text.Length);
            foreach (var (key, text) in named)
            {
                if (!text.StartsWith(shortest.Text, StringComparison.Ordinal))
                    c.Fail($"The stat {stat} has two words: {shortest.Key} reads {shortest.Text}, {key} reads {text}");
            }
        }
    }
}
