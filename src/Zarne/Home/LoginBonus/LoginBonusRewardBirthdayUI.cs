namespace Zarne.Home.LoginBonus;

/// <summary>A day cell of the birthday sheet: it keeps its template look.</summary>
public sealed class LoginBonusRewardBirthdayUI : LoginBonusRewardUIBase
{
    public override void Set(LoginBonusModelBase model, Zarne.Master.LoginBonusReward reward)
    {
    }
}
