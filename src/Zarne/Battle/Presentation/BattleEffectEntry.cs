namespace Zarne.Battle.Presentation;

/// <summary>
/// One presentation waiting on a slot: a pop-up, a named visual effect, or both.
/// AtPerformancePoint places it at the performance figure's effect point instead of the target's; InZarneBurst plays
/// the pop-up at the template's burst animation speed.
/// </summary>
public sealed record BattleEffectEntry(BattlePopup? Popup, string? EffectName, bool AtPerformancePoint = false, bool InZarneBurst = false);
