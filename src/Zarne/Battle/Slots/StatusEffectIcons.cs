namespace Zarne.Battle.Slots;

/// <summary>
/// The effect ids a slot's icons show, by family, read from the slot's parameters as they are now: the battle
/// panel and the pause menu both draw this, so they cannot disagree.
/// </summary>
public sealed record StatusEffectIcons(IReadOnlyList<int> Ailments, IReadOnlyList<int> Buffs, IReadOnlyList<int> Debuffs, IReadOnlyList<int> Others)
{
    public bool SameAs(StatusEffectIcons other) =>
        Ailments.SequenceEqual(other.Ailments) && Buffs.SequenceEqual(other.Buffs)
        && Debuffs.SequenceEqual(other.Debuffs) && Others.SequenceEqual(other.Others);
}
