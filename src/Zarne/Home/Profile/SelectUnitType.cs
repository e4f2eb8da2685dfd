namespace Zarne.Home.Profile;

/// <summary>Which profile slot the unit choice fills; the value travels under "select_unit_type".</summary>
public enum SelectUnitType
{
    HomeUnitOne = 0,
    HomeUnitTwo = 1,
    FriendUnit = 2,
}
