namespace Zarne.Quest;

/// <summary>The scope column of a passive trigger row.</summary>
public enum PassiveActiveType
{
    Quest = 1,
    Wave = 2,
    Battle = 3,
}
