namespace Zarne.Home.Units;

/// <summary>The page of a unit's skill board; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class BoardPage : PageBase
{
    public override PageType PageType => PageType.Board;
    public override BGMType BGMType => BGMType.DontChange;
}
