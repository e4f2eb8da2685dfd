namespace Zarne.Battle.Presentation;

/// <summary>Where a figure's skeleton stands in depth among the battle's figures.</summary>
public enum SpineDepthOffset
{
    Front,
    Back,
    Skill,
}
