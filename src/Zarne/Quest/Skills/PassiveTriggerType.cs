/*
 * Numbers the kinds of passive trigger from 1, leaving zero unnamed.
 */
namespace Zarne.Quest;

public enum PassiveTriggerType
{
    Default = 1,
    TimeElapsed = 2,
    HpMore = 3,
    HpLess = 4,
    HpZero = 5,
    Style = 6,
    Weapon = 7,
    Friendly = 8,
}
