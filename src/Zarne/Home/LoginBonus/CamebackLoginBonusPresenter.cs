/*
 * Plays a comeback bonus page exactly as the event presenter does.
 */
namespace Zarne.Home.LoginBonus;

public sealed class CamebackLoginBonusPresenter(ShellServices shell) : EventLoginBonusPresenter(shell)
{
}
