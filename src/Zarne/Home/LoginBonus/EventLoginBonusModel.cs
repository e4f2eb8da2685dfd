/*
 * Holds an event bonus page's data, all inherited from LoginBonusModelBase.
 */
namespace Zarne.Home.LoginBonus;

public class EventLoginBonusModel : LoginBonusModelBase
{
}
