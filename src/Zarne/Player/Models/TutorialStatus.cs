/*
 * Numbers the tutorial steps in rising order, from None at 0 to End at 99.
 */
namespace Zarne.Player.Models;

public enum TutorialStatus
{
    None = 0,
    UserEntry = 1,
    ADV1 = 10,
    Quest1 = 20,
    Gacha = 30,
    End = 99,
}
