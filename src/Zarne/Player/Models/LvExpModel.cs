namespace Zarne.Player.Models;

/// <summary>A unit's level and exp against its exp table.</summary>
public sealed class LvExpModel
{
    public LvExpModel(UserUnitModel unit)
    {
        Growth = GrowthModel.GetUnitExp(unit.UnitGrowth);
        Update(unit);
    }

    public int Exp { get; private set; }
    public int Level { get; private set; }
    public int MaxLevel { get; private set; }
    /// <summary>Exp still needed for the next level; 0 at the maximum level.</summary>
    public int RemainExp { get; private set; }
    public GrowthModel Growth { get; }

    public int[] ExpSections => Growth.ValueSections;
    public int[] TotalExpSections => Growth.TotalValueSections;
    public int[] TotalExpSectionsByMaxLevel => TotalExpSections.Take(MaxLevel).ToArray();
    public int TotalExpByLevel(int level) => TotalExpSections[level - 1];

    public void Update(UserUnitModel unit)
    {
        Exp = unit.Exp;
        Level = unit.Level;
        MaxLevel = unit.MaxLevel;
        RemainExp = Level == MaxLevel ? 0 : Calculator.GetExpToNextLevel(Level, Exp, TotalExpSections);
    }
}
