/*
 * Holds a comeback bonus page's data, with all state inherited.
 */
namespace Zarne.Home.LoginBonus;

public sealed class CamebackLoginBonusModel : EventLoginBonusModel
{
}
