namespace Zarne.Master.Enums;

/// <summary>The stat that a friendship level raises; 5 is not used.</summary>
public enum FriendlyStatusType
{
    HP = 1,
    ATTACK = 2,
    DEFENSE = 3,
    SPEED = 4,
    SEARCH = 6,
}
