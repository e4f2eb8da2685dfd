namespace Zarne.Home.LoginBonus;

public class LoginBonusModel : LoginBonusModelBase
{
}
