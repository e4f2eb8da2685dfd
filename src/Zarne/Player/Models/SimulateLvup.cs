using Zarne.Engine;
using Zarne.Engine.Rx;

namespace Zarne.Player.Models;

/// <summary>
/// What feeding the selected exp items would do to one unit: exp added, level reached, exp to the
/// next level and the gold it costs. Nothing here touches the player cache.
/// </summary>
public sealed class SimulateLvup : IDisposable
{
    private readonly List<(int ItemId, int Amount)> _materials = new();
    private readonly ReactiveProperty<int> _addExp = new(0);
    private readonly ReactiveProperty<int> _level = new(0);
    private readonly ReactiveProperty<int> _remainExp = new(0);
    private readonly ReactiveProperty<int> _totalExp = new(0);
    private readonly ReactiveProperty<bool> _isExpMax = new(false);
    private readonly ReactiveProperty<int> _count = new(0);
    private readonly ReactiveProperty<int> _needGold = new(0);
    private int[] _sections = [];

    public SimulateLvup(UserUnitModel unit)
    {
        Update(unit);
    }

    public int Level { get; private set; }
    public int Exp { get; private set; }
    public int Style { get; private set; }
    public int MaxLevelExp { get; private set; }
    public int GoldPerMaterial { get; private set; }
    /// <summary>The exp campaign's multiplier; 0 until the page sets it, so no exp counts before the rate is known.</summary>
    public float ExpRate { get; set; }

    public IReadOnlyList<(int ItemId, int Amount)> SelectMaterials => _materials;
    public IReadOnlyReactiveProperty<int> SimulateAddExp => _addExp;
    public IReadOnlyReactiveProperty<int> SimulateLevel => _level;
    public IReadOnlyReactiveProperty<int> SimulateRemainExp => _remainExp;
    public IReadOnlyReactiveProperty<int> SimulateTotalExp => _totalExp;
    public IReadOnlyReactiveProperty<bool> IsExpMax => _isExpMax;
    public IReadOnlyReactiveProperty<int> SelectMaterialCount => _count;
    public IReadOnlyReactiveProperty<int> NeedGold => _needGold;

    public void Update(UserUnitModel unit)
    {
        Level = unit.Level;
        Exp = unit.Exp;
        Style = unit.Style;
        var lvExp = unit.LvExp ?? new LvExpModel(unit);
        _sections = lvExp.TotalExpSectionsByMaxLevel;
        MaxLevelExp = _sections.Length > 0 ? _sections[^1] : 0;
        var growth = unit.UnitGrowth;
        GoldPerMaterial = Calculator.CalcGold(Level, growth.lvup_coin_min, growth.lvup_coin_max, growth.lvup_coin);
        ClearMaterial();
    }

    public void AddMaterial(int itemId)
    {
        int index = _materials.FindIndex(m => m.ItemId == itemId);
        if (index < 0) _materials.Add((itemId, 1));
        else _materials[index] = (itemId, _materials[index].Amount + 1);
        Recalculate();
    }

    public void RemoveMaterial(int itemId)
    {
        int index = _materials.FindIndex(m => m.ItemId == itemId);
        if (index < 0)
        {
            Log.Error("出来ないはずの操作");
            return;
        }
        var amount = _materials[index].Amount - 1;
        if (amount <= 0) _materials.RemoveAt(index);
        else _materials[index] = (itemId, amount);
        Recalculate();
    }

    public void ClearMaterial()
    {
        _materials.Clear();
        Recalculate();
    }

    /// <summary>Sets the added exp directly (the result page's count); notifies even when unchanged.</summary>
    public void UpdateAddExp(int exp) => SetAddExp(exp);

    private void Recalculate()
    {
        int count = _materials.Sum(m => m.Amount);
        int added = _materials.Sum(m => (int)MathF.Ceiling(ExpRate * (Calculator.CalcExp(m.ItemId, Style) * m.Amount)));
        // Screens that grey icons by the count hear every change of the selection, the count unchanged or not.
        _count.SetValueAndForceNotify(count);
        _needGold.Value = count * GoldPerMaterial;
        SetAddExp(added);
    }

    private void SetAddExp(int added)
    {
        int total = Exp + added;
        var (level, remain, _) = Calculator.LevelExpInfo(total, _sections);
        bool max = total >= MaxLevelExp;
        _level.Value = level;
        _remainExp.Value = remain;
        _isExpMax.Value = max;
        _totalExp.Value = max ? MaxLevelExp : total;
        _addExp.SetValueAndForceNotify(added);
    }

    public void Dispose()
    {
        _addExp.Dispose();
        _level.Dispose();
        _remainExp.Dispose();
        _totalExp.Dispose();
        _isExpMax.Dispose();
        _count.Dispose();
        _needGold.Dispose();
    }
}
