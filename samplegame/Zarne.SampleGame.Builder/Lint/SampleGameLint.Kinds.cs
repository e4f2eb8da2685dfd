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
    /// kinds and the mission categories.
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
    }

    private static void Kinds<T>(LintContext c, string column, IEnumerable<T> kinds, IEnumerable<int> used) where T : struct, Enum
    {
        var present = used.ToHashSet();
        foreach (var kind in kinds)
        {
            if (!present.Contains(Convert.ToInt32(kind, System.Globalization.CultureInfo.InvariantCulture)))
                c.Fail($"{column}: no row has the kind {kind} ({Convert.ToInt32(kind, System.Globalization.CultureInfo.InvariantCulture)}), which a screen shows");
        }
    }
}
