namespace Zarne.Home.Item;

/// <summary>The items usable as <paramref name="Mode"/> says; <paramref name="DisplayRemoveIcon"/> adds the row that takes the chosen one off.</summary>
public sealed record UseItemListRequest(UseItemListMode Mode = UseItemListMode.BoostItem, bool DisplayRemoveIcon = false) : PageRequest
{
    /// <summary>The keys a scripted page step names the mode and the remove row by.</summary>
    public const string ModeKey = "view_mode", DisplayRemoveIconKey = "display_flag";

    public override PageType PageType => PageType.UseItemList;

    /// <summary>The request keyed data stands for, with the defaults for what it leaves out.</summary>
    public static UseItemListRequest FromKeys(IReadOnlyDictionary<string, object> data) => new(
        data.GetValueOrDefault(ModeKey) is UseItemListMode mode ? mode : UseItemListMode.BoostItem,
        data.GetValueOrDefault(DisplayRemoveIconKey) is true);
}
