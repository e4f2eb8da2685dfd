/*
 * Names five faces by fixed number; an unset field reads Default.
 */
namespace Zarne.Battle.Slots;

public enum SDCharacterFaceType
{
    Default = 0,
    StatusAilment = 1,
    Attack = 2,
    Awakening = 3,
    CloseEye = 4,
}
