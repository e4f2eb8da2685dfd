namespace Zarne.Battle.Presentation;

/// <summary>A timed hit of a skill performance: the skill number whose effects it shows.</summary>
/// <param name="HitSound">Sound cue base; "_Hit" or "_Critical" is appended. May be empty.</param>
/// <param name="IsBattleProcess">The event places the user's own effects at the performance figure.</param>
/// <param name="HasMainUnit">The performance has a main figure to place them at.</param>
public sealed record SkillHitEvent(int SkillNo, string HitSound = "", bool IsBattleProcess = false, bool HasMainUnit = false);
