using Zarne.Home;
using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

public static partial class SampleGameLint
{
    /// <summary>Every jump a mission or a campaign offers is a kind the client has a page or screen for.</summary>
    private static void CheckJumps(LintContext c)
    {
        foreach (var condition in c.Rows<AchievementCondition>(AchievementCondition.Table))
            Jump(c, $"AchievementCondition {condition.condition_id} transition_id", condition.transition_id);
        foreach (var detail in c.Rows<CampaignDetail>(CampaignDetail.Table))
            Jump(c, $"CampaignDetail {detail.campaign_detail_id} transition_id", detail.transition_id);
    }

    private static void Jump(LintContext c, string where, int kind)
    {
        if (!Enum.IsDefined((TransitionType)kind)) c.Fail($"{where} = {kind}: no such jump kind");
    }
}
