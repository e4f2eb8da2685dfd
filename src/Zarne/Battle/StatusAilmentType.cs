namespace Zarne;

/// <summary>The battle ailments as stored in the master data.</summary>
public enum StatusAilmentType
{
    Paralysis = 1,
    Faint = 2,
    Dark = 3,
    Poison = 4,
    Lock = 5,
    Taunt = 6,
    Counter = 7,
}
