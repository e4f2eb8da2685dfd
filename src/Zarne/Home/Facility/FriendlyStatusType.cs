namespace Zarne.Home.Facility;

/// <summary>The status rows of the friendship detail view; there is no 5.</summary>
public enum FriendlyStatusType
{
    HP = 1,
    ATTACK = 2,
    DEFENSE = 3,
    SPEED = 4,
    SEARCH = 6,
}
