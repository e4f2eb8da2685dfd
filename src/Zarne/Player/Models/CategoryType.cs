namespace Zarne.Player.Models;

/// <summary>The archive category of a scenario quest.</summary>
public enum CategoryType
{
    Event = 1,
    Main = 2,
    Sub = 3,
    Character = 4,
    Tips = 5,
}
