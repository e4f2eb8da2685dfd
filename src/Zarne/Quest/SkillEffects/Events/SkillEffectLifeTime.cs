namespace Zarne.Quest;

/// <summary>Only lengthens the effect's life to its window's end.</summary>
public sealed class SkillEffectLifeTime : SkillEventTimeEnable
{
}
