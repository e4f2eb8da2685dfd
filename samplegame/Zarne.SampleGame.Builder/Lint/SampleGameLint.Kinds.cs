using Zarne.Home;
using Zarne.Home.Campaign;
using Zarne.Home.LoginBonus;
using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

public static partial class SampleGameLint
{
    /// <summary>
    /// Every kind a screen can show has a row of the sample game that shows it, so a walk of the game meets
    /// each: the login-bonus page kinds, every jump a mission or a campaign row can offer, the campaign
    /// kinds, the mission categories and the quests the code names.
    /// </summary>
    private static void CheckKinds(LintContext c)
    {
        Kinds(c, "LoginBonus login_bonus_type", Enum.GetValues<LoginBonusPage.LoginBonusType>(),
            c.Rows<Zarne.Master.LoginBonus>(Zarne.Master.LoginBonus.Table).Select(l => l.login_bonus_type));
        var jumps = Enum.GetValues<TransitionType>();
        Kinds(c, "AchievementCondition transition_id", jumps, c.Rows<AchievementCondition>(AchievementCondition.Table).Select(a => a.transition_id));
        Kinds(c, "CampaignDetail transition_id", jumps, c.Rows<CampaignDetail>(CampaignDetail.Table).Select(d => d.transition_id));
        Kinds(c, "CampaignDetail campaign_type", Enum.GetValues<CampaignType>(), c.Rows<CampaignDetail>(CampaignDetail.Table).Select(d => d.campaign_type));
        Kinds(c, "Achievement category", Enum.GetValues<Zarne.Home.Achievement.CategoryType>().Where(t => t != Zarne.Home.Achievement.CategoryType.All),
            c.Rows<Achievement>(Achievement.Table).Select(a => a.category));
        if (!c.Rows<Subscription>(Subscription.Table).Any()) c.Fail("Subscription: no row, so no subscription can be sold or shown");
        CheckCodeQuests(c);
    }

    /// <summary>
    /// Every quest the game's constants name (the quests that open features, slots and notices) is in the
    /// sample game, so the lock it stands behind can open and its text names a quest the player can play.
    /// </summary>
    private static void CheckCodeQuests(LintContext c)
    {
        var quests = c.Ids<Zarne.Master.Quest>(Zarne.Master.Quest.Table, q => q.quest_id);
        foreach (var (name, id) in CodeQuestIds())
        {
            if (!quests.Contains(id)) c.Fail($"{name} = {id}: the game names this quest, but there is no Quest row");
        }
    }

    /// <summary>The whole-number constants of the game code whose name says they hold a quest id.</summary>
    private static IEnumerable<(string Name, int Id)> CodeQuestIds() =>
        typeof(Zarne.Master.Quest).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags
                .Static)
                .Where(f => f.IsLiteral && f.FieldType == typeof(int) && f.Name.Replace("_", "", StringComparison.Ordinal).EndsWith("QUESTID",
                    StringComparison.OrdinalIgnoreCase))
                .Select(f => (t.Name + "." + f.Name, (int)f.GetRawConstantValue()!)))
            .Where(q => q.Item2 > 0)
            .OrderBy(q => q.Item1, StringComparer.Ordinal);

    private static void Kinds<T>(LintContext c, string column, IEnumerable<T> kinds, IEnumerable<int> used) where T : struct, Enum
    {
        var present = used.ToHashSet();
        foreach (var kind in kinds)
        {
            var number = Convert.ToInt32(kind, System.Globalization.CultureInfo.InvariantCulture);
            if (!present.Contains(number)) c.Fail($"{column}: no row has the kind {kind} ({number}), which a screen shows");
        }
    }
}
