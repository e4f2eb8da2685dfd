namespace Zarne.Home.Units;

/// <summary>The tabs of a unit detail view.</summary>
public enum DetailType
{
    Status = 0,
    Skill = 1,
    Equip = 2,
    Profile = 3,
}
