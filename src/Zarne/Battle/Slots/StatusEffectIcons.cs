namespace Zarne.Battle.Slots;

/// <summary>
/// The effect ids a slot's icons show, by family, read from the slot's parameters as they are now: the battle
/// panel and the pause menu both draw this, so they cannot disagree.
/// </summary>
public sealed record StatusEffectIcons(IReadOnlyList<int> Ailments, IReadOnlyList<int> Buffs, IReadOnlyList<int> Debuffs, IReadOnlyList<int> Others);
