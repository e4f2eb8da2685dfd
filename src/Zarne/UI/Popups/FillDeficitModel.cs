using Zarne.Master;
using Zarne.Player;

namespace Zarne.UI.Popups;

/// <summary>
/// The figures of covering a gold shortfall with crystals: one crystal per started 100 gold. It does not
/// check that the crystals suffice; <see cref="AfterCrystal"/> may be negative.
/// </summary>
public sealed class FillDeficitModel
{
    /// <param name="user">the player's cache whose gold and crystals are counted</param>
    public FillDeficitModel(LocalUser user, int needGold)
    {
        ArgumentNullException.ThrowIfNull(user);
        BeforeGold = user.Gold.Value;
        AfterGold = BeforeGold - needGold;
        NotEnoughGold = Math.Abs(BeforeGold - needGold);
        GoldSuffix = Suffix(4);
        CrystalSuffix = Suffix(6);
        // In whole numbers: single precision goes wrong above about 13 million gold.
        NeedCrystal = (int)((NotEnoughGold + (long)GoldPerCrystal - 1) / GoldPerCrystal);
        BeforeCrystal = user.CrystalTotal.Value;
        AfterCrystal = BeforeCrystal - NeedCrystal;
    }

    /// <summary>The gold one crystal covers (the exchange rate of 0.01 crystal per gold).</summary>
    public const int GoldPerCrystal = 100;

    public int BeforeGold { get; }
    public int AfterGold { get; }
    public int NotEnoughGold { get; }
    public int NeedCrystal { get; }
    public int BeforeCrystal { get; }
    public int AfterCrystal { get; }
    public string GoldSuffix { get; }
    public string CrystalSuffix { get; }

    private static string Suffix(int resourceType) => CountSuffix.Get(resourceType, 0, 0)?.name
        ?? throw new KeyNotFoundException($"mCountSuffixに存在しない resource_type {resourceType} category 0 0");
}
