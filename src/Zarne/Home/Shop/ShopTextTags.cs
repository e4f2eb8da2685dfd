using System.Globalization;
using Zarne.Player.Models;

namespace Zarne.Home.Shop;

/// <summary>The tags of goods' names and descriptions: a pack entry's name, description or amount, and the good's name.</summary>
internal static class ShopTextTags
{
    private static readonly StringReplace Replacer = Create();

    public static string Replace(ShopItemModelBase item, string text) => Replacer.Replace(item, text ?? "");

    private static StringReplace Create()
    {
        var replacer = new StringReplace();
        replacer.Add("item_name", (model, args) => Entry(model, args) is var e ? ResourceName.GetName(e.resourceType, e.resourceId) : "");
        replacer.Add("item_description", (model, args) => Entry(model, args) is var e ? ResourceName.GetDescription(e.resourceType, e.resourceId) : "");
        replacer.Add("item_amount", (model, args) => Entry(model, args) is var e
            ? string.Format(CultureInfo.InvariantCulture, "{0}{1}", e.amount, ResourceName.GetAmountUnitString(e.resourceType, e.resourceId))
            : "");
        // Empty while the name itself is being made.
        replacer.Add("pack_name", (model, _) => ((ShopItemModelBase)model!).ItemName ?? "");
        return replacer;
    }

    /// <summary>The pack entry the first argument names; a missing or non-numeric argument fails the tag.</summary>
    private static ShopPackResourceModel Entry(object? model, string[] args)
    {
        var item = (ShopItemModelBase)model!;
        var index = int.Parse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        return index >= 0 && index < item.Pack.Count ? item.Pack[index] : throw new ArgumentOutOfRangeException(nameof(args), "no such pack entry");
    }
}
