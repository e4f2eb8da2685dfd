using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Item;

/// <summary>The use-item list's mode and whether it offers the remove button; the rows come from the player's in-term stock.</summary>
public sealed class UseItemListModel(LocalUser user, UseItemListMode mode, bool isDisplayRemoveIcon)
{
    public UseItemListMode Mode { get; private set; } = mode;

    public bool IsDisplayRemove { get; private set; } = isDisplayRemoveIcon;

    public void Update(UseItemListMode mode, bool isDisplayRemoveIcon)
    {
        Mode = mode;
        IsDisplayRemove = isDisplayRemoveIcon;
    }

    /// <summary>The held items of the mode's group by id; null for a mode that lists nothing.</summary>
    public IReadOnlyList<ItemModel>? DisplayModels()
    {
        IReadOnlyDictionary<int, ItemModel>? group = Mode switch
        {
            UseItemListMode.Stamina => user.ItemRecoverStamina,
            UseItemListMode.BoostItem => user.ItemBoostItem,
            UseItemListMode.BoostWeapon => user.ItemBoostWeapon,
            _ => null,
        };
        return group?.Values.Where(i => i.amount > 0).OrderBy(i => i.id).ToList();
    }
}
