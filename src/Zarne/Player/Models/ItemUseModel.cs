using Zarne.Engine.Rx;
using Zarne.Master;

namespace Zarne.Player.Models;

/// <summary>One exp item of the level-up choice: how many the player has and how many are picked.</summary>
public sealed class ItemUseModel
{
    public ItemUseModel(ItemUnitExp row, int possession)
    {
        ItemUnitExp = row;
        Possession = new ReactiveProperty<int>(possession);
    }

    public int ID => ItemUnitExp.item_id;
    public ItemUnitExp ItemUnitExp { get; }
    public ReactiveProperty<int> Possession { get; }
    public ReactiveProperty<int> Use { get; } = new(0);
    public int AvailableCount => Possession.Value - Use.Value;

    public int AddExpWithStyle(int style) => Calculator.CalcExp(ID, style);
}
