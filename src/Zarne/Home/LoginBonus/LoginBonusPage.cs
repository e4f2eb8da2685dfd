namespace Zarne.Home.LoginBonus;

/// <summary>The login bonus overlay of the top page; its pages and views are not built yet.</summary>
public sealed class LoginBonusPage : OverlayPageBase
{
}
