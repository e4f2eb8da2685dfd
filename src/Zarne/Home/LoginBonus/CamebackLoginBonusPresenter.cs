namespace Zarne.Home.LoginBonus;

public sealed class CamebackLoginBonusPresenter : EventLoginBonusPresenter
{
}
