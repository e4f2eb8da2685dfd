using System.Globalization;
using Zarne.Master;

namespace Zarne.StandIn.Rules;

/// <summary>What a collected login-bonus day gives: its reward row, sent to the present box.</summary>
public static class LoginBonusRules
{
    public const int PresentMessageId = 1;

    public static LoginBonusReward? Reward(MasterTables master, int loginBonusId, int sheetId, int day) =>
        master.Of(LoginBonusReward.Table).AllRows().Cast<LoginBonusReward>()
            .FirstOrDefault(r => r.login_bonus_id == loginBonusId && r.sheet_id == sheetId && r.day == day);

    public static string PresentMessage(int day) =>
        string.Format(CultureInfo.InvariantCulture, "ログインボーナス {0}日目", day);
}
