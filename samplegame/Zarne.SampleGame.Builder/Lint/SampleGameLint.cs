using Zarne.SampleGame.Builder.Sources;

namespace Zarne.SampleGame.Builder.Lint;

/// <summary>
/// Checks that the sample game holds together: every id a row names has its row, every picture
/// and sound the rows name is made, every reward is a resource that exists, and the words parse.
/// The builder refuses to build sources with problems.
/// </summary>
public static partial class SampleGameLint
{
    /// <summary>Word keys that the sample game's screens look up besides those in the code.</summary>
    public static readonly IReadOnlyList<string> FeatureWordKeys =
    [
        "achieve_all",
        "event_condition_quest_clear",
        "event_condition_event_point_reached",
        "event_condition_quest_complete",
        "quest_event_boost_rate",
        "scenario_popup_msg_1",
    ];

    /// <param name="requiredWordKeys">Further word keys that must be in the word table (the code's own).</param>
    public static IReadOnlyList<string> Check(SampleGameSource source, IEnumerable<string>? requiredWordKeys = null)
    {
        var context = new LintContext(source);
        CheckQuests(context);
        CheckStories(context);
        CheckFigures(context);
        CheckScripts(context);
        CheckUnits(context);
        CheckSkills(context);
        CheckEffectTargets(context);
        CheckBoards(context);
        CheckEnemies(context);
        CheckEvents(context);
        CheckItems(context);
        CheckRewards(context);
        CheckMissionTexts(context);
        CheckJumps(context);
        CheckKinds(context);
        CheckHome(context);
        CheckSounds(context);
        CheckServer(context);
        CheckWords(context, FeatureWordKeys.Concat(requiredWordKeys ?? []));
        return context.Problems;
    }
}
