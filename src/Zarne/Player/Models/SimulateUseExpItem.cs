/*
 * Joins the exp item master table with the amounts in the player's cache and keeps a picked count
 * for each row. The constructor builds the rows once, sorted by effective_style and then add_exp;
 * Update later rereads the amounts into the same rows and sets the picks back to zero. Add and
 * Remove move a pick by one through Change, which logs an error and changes nothing when the id
 * has no row.
 */
using Zarne.Engine;
using Zarne.Master;

namespace Zarne.Player.Models;

/// <summary>Every exp item of the master table with what the player holds of it and how many are picked.</summary>
public sealed class SimulateUseExpItem
{
    private readonly LocalUser user;

    /// <param name="user">the player's cache whose exp items are counted</param>
    public SimulateUseExpItem(LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        this.user = user;
        var held = user.ItemExp;
        ItemUseModelList = ItemUnitExp.GetAll().Values
            .OrderBy(r => r.effective_style).ThenBy(r => r.add_exp)
            .Select(r => new ItemUseModel(r, held.GetValueOrDefault(r.item_id)?.amount ?? 0))
            .ToList();
    }

    public IReadOnlyList<ItemUseModel> ItemUseModelList { get; }

    public ItemUseModel? Find(int itemId) => ItemUseModelList.FirstOrDefault(m => m.ID == itemId);

    public void Update(UserUnitModel unit)
    {
        _ = unit;
        var held = user.ItemExp;
        foreach (var model in ItemUseModelList)
        {
            model.Possession.Value = held.GetValueOrDefault(model.ID)?.amount ?? 0;
            model.Use.Value = 0;
        }
    }

    public void Add(int itemId) => Change(itemId, 1);

    public void Remove(int itemId) => Change(itemId, -1);

    public void Clear()
    {
        foreach (var model in ItemUseModelList) model.Use.Value = 0;
    }

    private void Change(int itemId, int delta)
    {
        if (Find(itemId) is not { } model)
        {
            Log.Error("想定外");
            return;
        }
        // The floor keeps a pick from going negative: at 0, a Remove gives Max(0, -1) = 0.
        model.Use.Value = Math.Max(0, model.Use.Value + delta);
    }
}
