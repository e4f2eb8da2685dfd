namespace Zarne.Battle;

/// <summary>How the party crosses into a wave; a property of the wave's stage.</summary>
public enum ActorActionType
{
    None = 0,
    JumpUp = 1,
    JumpDown = 2,
    JumpUpDown = 3,
    Barricade = 4,
    Arch = 5,
    Wire = 6,
    None2F = 7,
}
