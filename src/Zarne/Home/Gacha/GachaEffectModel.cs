using System.Globalization;
using Zarne.Home.Gacha.Model;

namespace Zarne.Home.Gacha;

/// <summary>Which drawn unit the animation shows and which units count as new; a skip keeps only the new ones left.</summary>
public sealed class GachaEffectModel
{
    private readonly List<int> newUnitIdsList = [];
    private readonly HashSet<int> possessionUnitIdsBeforeGacha;

    public GachaEffectModel(IEnumerable<GachaResultDTO.Unit> units, IEnumerable<int> possessionUnitIdsBeforeGacha)
    {
        ArgumentNullException.ThrowIfNull(units);
        ArgumentNullException.ThrowIfNull(possessionUnitIdsBeforeGacha);
        Units = units.ToArray();
        UnitCount = Units.Length;
        this.possessionUnitIdsBeforeGacha = [.. possessionUnitIdsBeforeGacha];
    }

    public GachaResultDTO.Unit[] Units { get; private set; }
    public int CurrentUnitIndex { get; private set; }
    public int UnitCount { get; private set; }
    public int CurrentState { get; private set; } = 1;
    public bool IsSkip { get; private set; }

    public GachaResultDTO.Unit CurrentUnit => Units[CurrentUnitIndex];
    public int GetCurrentUnitID() => CurrentUnit.UnitId;
    public int GetCurrentUnitRarity() => CurrentUnit.MasterUnit?.rarity ?? 1;
    public int GetCurrentUnitEffectType() => CurrentUnit.EffectType;
    public bool ExistRemainingUnits => CurrentUnitIndex < UnitCount - 1;

    /// <summary>One voice sheet per unit in showing order, repeats kept.</summary>
    public IReadOnlyList<string> GetCueSheetNames() =>
        Units.Select(u => string.Format(CultureInfo.InvariantCulture, "Home/Home_{0}", u.UnitId)).ToList();

    public void IncreaseCurrentUnitIndex() => CurrentUnitIndex++;

    public void SetState(int state)
    {
        CurrentState = state;
        if (state == 9) IsSkip = true;
    }

    /// <summary>Owned before, or shown as new already: not new. Otherwise new, recorded unless only checking.</summary>
    public bool IsUnitNew(int unitId, bool onlyCheck)
    {
        if (possessionUnitIdsBeforeGacha.Contains(unitId) || newUnitIdsList.Contains(unitId)) return false;
        if (!onlyCheck) newUnitIdsList.Add(unitId);
        return true;
    }

    public bool IsCurrentUnitNew() => IsUnitNew(GetCurrentUnitID(), onlyCheck: false);

    /// <summary>The units from the current one on that are still new, each once; the first one's effect type, or 0 for none.</summary>
    public int SkipState()
    {
        IsSkip = true;
        var seen = new HashSet<int>();
        var remaining = Units.Skip(CurrentUnitIndex).Where(u => seen.Add(u.UnitId)).Where(u => IsUnitNew(u.UnitId, onlyCheck: true)).ToArray();
        Units = remaining;
        CurrentUnitIndex = 0;
        if (remaining.Length == 0) return 0;
        UnitCount = remaining.Length;
        return remaining[0].EffectType;
    }
}
