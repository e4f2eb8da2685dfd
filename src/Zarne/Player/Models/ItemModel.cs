using Zarne.Master;

namespace Zarne.Player.Models;

/// <summary>One owned item stack with its master row and term.</summary>
public sealed class ItemModel
{
    public ItemModel(int id, int amount)
    {
        this.id = id;
        this.amount = amount;
        master = Item.Get(id);
        sell_price = master?.sell_price ?? 0;
        startDate = ParseOrNone(master?.start_at);
        endDate = ParseOrNone(master?.end_at);
    }

    public int id { get; }
    /// <summary>None when the master data has no row for the id.</summary>
    public Item? master { get; }
    public int sell_price { get; }
    public DateTime? startDate { get; }
    public DateTime? endDate { get; }
    public int amount { get; private set; }

    public ItemType? Category => master is null ? null : (ItemType)master.item_category;

    public void Update(int amount) => this.amount = amount;

    public bool IsLimited() => endDate is not null;

    public bool IsAvailableSell() => sell_price > 0;

    public bool IsMaterial() => Category is ItemType.UnitExp or ItemType.RecipeMaterial or ItemType.EvolveMaterial or ItemType.BoardMaterial;

    public bool IsOther() => Category is ItemType.GachaTicket or ItemType.BoostItem or ItemType.BoostWeapon
        or ItemType.RecoverStamina or ItemType.ReleaseScenario;

    /// <summary>The term test of the application core: the start excluded, the end included.</summary>
    public bool InTerm(DateTime now) =>
        DateTimeExtensions.IsInTerm(now, startDate ?? DateTime.MinValue, endDate ?? DateTime.MinValue);

    // Dates that do not parse count as absent.
    internal static DateTime? ParseOrNone(string? text)
    {
        try { return MasterDataUtil.StringToDateTime(text); }
        catch (FormatException) { return null; }
    }
}
