namespace Zarne.ScenarioArchive;

/// <summary>The kind of a character story group: a unit's own stories, or a pair's friendship stories.</summary>
public enum CharacterScenarioType
{
    Quest = 0,
    Friendly = 1,
    Other = 2,
}
