namespace Zarne.Home;

/// <summary>The background picture behind a page; <see cref="User"/> is the home background the player chose.</summary>
public enum BGType
{
    /// <summary>No picture.</summary>
    Default = 0,
    AtelierWeapon = 1,
    AtelierItem = 2,
    Expedition = 3,
    Friendly = 4,
    Shop = 5,
    Archive = 6,
    MissionSelect = 7,
    User = 8,
}
