namespace Zarne.Quest;

/// <summary>The scopes that are running; a passive is tested only when its scope is in the set.</summary>
[Flags]
public enum PassiveActiveFlag
{
    None = 0,
    Quest = 2,
    Wave = 4,
    Battle = 8,
    All = Quest | Wave | Battle,
}
