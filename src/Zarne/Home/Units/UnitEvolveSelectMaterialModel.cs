using Zarne.Player;

namespace Zarne.Home.Units;

/// <summary>The evolution page's figures: each material needed and owned, the gold and the level caps before and after.</summary>
public sealed class UnitEvolveSelectMaterialModel(LocalUser user, int unitID) : UnitPageModelBase(user, unitID)
{
    private (int Id, int Needed, int Owned)[] evolveInfo = [];

    /// <summary>One triple per material of the next evolution, in its order; rebuilt with every id set.</summary>
    public IReadOnlyList<(int Id, int Needed, int Owned)> EvolveInfo => evolveInfo;

    public int Coin => UserUnit?.Evolve?.coin ?? 0;
    public int PossessionCoin => User.Gold.Value;
    public int UnitBeforeMaxLv => UserUnit?.MaxLevel ?? 0;
    public int UnitAfterMaxLv => UserUnit?.Evolve?.maxLevel ?? 0;

    /// <summary>Every material is owned in the needed count; gold is checked apart.</summary>
    public bool HasAllMaterials => evolveInfo.All(m => m.Owned >= m.Needed);

    public override void UpdateID(int id)
    {
        base.UpdateID(id);
        evolveInfo = (UserUnit?.Evolve?.materials ?? [])
            .Select(m => (m.id, m.amount, User.ItemCount(m.id)))
            .ToArray();
    }
}
