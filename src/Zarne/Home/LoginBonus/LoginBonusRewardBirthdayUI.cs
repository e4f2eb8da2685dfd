namespace Zarne.Home.LoginBonus;

/// <summary>A day cell of the birthday sheet: it keeps its template look.</summary>
public sealed class LoginBonusRewardBirthdayUI : LoginBonusRewardUIBase
{
    // The birthday cells show their template as made; no reward is drawn into them.
    public override void Set(LoginBonusModelBase model, Zarne.Master.LoginBonusReward reward)
    {
    }
}
