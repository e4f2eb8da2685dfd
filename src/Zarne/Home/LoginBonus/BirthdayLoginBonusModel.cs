/*
 * Gives the birthday login bonus its own model type, all behaviour inherited.
 */
namespace Zarne.Home.LoginBonus;

public class BirthdayLoginBonusModel : LoginBonusModelBase
{
}
