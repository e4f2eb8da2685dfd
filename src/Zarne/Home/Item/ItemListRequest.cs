using Zarne.Player.FilterSort;

namespace Zarne.Home.Item;

/// <summary>One item list full-screen in <paramref name="Mode"/>, the whole stock by default.</summary>
public sealed record ItemListRequest(ItemListMode Mode = ItemListMode.All) : PageRequest
{
    /// <summary>The key a scripted page step names the mode by.</summary>
    public const string ModeKey = "view_mode";

    public override PageType PageType => PageType.ItemList;

    /// <summary>The request keyed data stands for, the whole stock without a mode.</summary>
    public static ItemListRequest FromKeys(IReadOnlyDictionary<string, object> data) =>
        new(data.GetValueOrDefault(ModeKey) is ItemListMode mode ? mode : ItemListMode.All);
}
