/*
 * Turns a rate answer into read-only groups for a normal or a step-up lottery. Both kinds end in
 * the same tree: a rarity with its total rate, and under it the single rewards with theirs. Fixed
 * draws carry such a tree of their own per draw option. Everything is built in the initializers,
 * through the Rarities and Fixed helpers, and the ToString overrides nest to print it as text.
 */
using Zarne.Player.Models;
using Wire = Zoq.Gacha.ResponseRateList.Types;

namespace Zarne.Home.Gacha.Model;

public sealed partial class GachaRateModel
{
    public sealed class NormalGacha(Wire.NormalGacha row)
    {
        public IReadOnlyDictionary<Rarity, RarityGroup> RarityGroups { get; } = Rarities(row.RareRateList);
        /// <summary>
        /// Keyed by draw option id: two fixed draw rows for one option make the dictionary, and so
        /// the model, throw.
        /// </summary>
        public IReadOnlyDictionary<int, FixedGroup> FixedGroups { get; } = Fixed(row.FixedDrawList);

        public override string ToString() =>
            string.Join("\n", RarityGroups.Values.Select(g => g.ToString()).Concat(FixedGroups.Values.Select(g => g.ToString())));
    }

    public sealed class StepupGacha(IEnumerable<Wire.StepupGacha> rows)
    {
        /// <summary>
        /// Keyed by step; a step listed twice throws here too.
        /// </summary>
        public IReadOnlyDictionary<int, StepupGroup> StepupGroups { get; } = rows.Select(r => new StepupGroup(r)).ToDictionary(g => g.Step);

        public override string ToString() => string.Join("\n", StepupGroups.Values.Select(g => g.ToString()));
    }

    public sealed class StepupGroup(Wire.StepupGacha row)
    {
        public int Step { get; } = row.Step;
        public IReadOnlyDictionary<Rarity, RarityGroup> RarityGroups { get; } = Rarities(row.RareRateList);
        public IReadOnlyDictionary<int, FixedGroup> FixedGroups { get; } = Fixed(row.FixedDrawList);

        public override string ToString() => $"Step {Step} \n {string.Join("\n", RarityGroups.Values.Select(g => g.ToString()))}";
    }

    public sealed class FixedGroup(Wire.FixedDraw row)
    {
        /// <summary>The draw option of the lottery this guarantee belongs to.</summary>
        public int DetailId { get; } = row.DetailId;
        public int FixedDrawCount { get; } = row.FixedDrawCount;
        public IReadOnlyDictionary<Rarity, RarityGroup> RarityGroups { get; } = Rarities(row.RareRateList);

        public override string ToString() => string.Join("\n", RarityGroups.Values.Select(g => g.ToString()));
    }

    public sealed class RarityGroup(Wire.RareRate row)
    {
        public Rarity Rarity { get; } = (Rarity)row.Rare;
        /// <summary>The rarity's total chance, as the server words it.</summary>
        public string TotalRate { get; } = row.Rate;
        public Element[] Elements { get; } = row.ResourceRateList.Select(e => new Element(e)).ToArray();

        public override string ToString() => $"{Rarity} {TotalRate} \n {string.Join("\n", Elements.Select(e => e.ToString()))}";
    }

    public sealed class Element(Wire.ResourceRate row)
    {
        public ResourcePair ResourcePair { get; } =
            new((ResourceType)row.ResourceType, row.ResourceId, row.Amount, row.ResourceValueId);
        public string Rate { get; } = row.Rate;
        /// <summary>
        /// Looked up only for unit rewards, since ResourceId is a unit id only then; other rewards
        /// leave it null.
        /// </summary>
        public Master.Unit? MUnit { get; } = row.ResourceType == (int)ResourceType.Unit ? Master.Unit.Get(row.ResourceId) : null;

        /// <summary>
        /// Without a unit both names print as empty text, leaving just the colon and the rate.
        /// </summary>
        public override string ToString() => $"{MUnit?.nickname} {MUnit?.Name} : {Rate}";
    }
}
