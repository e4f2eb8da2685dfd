/*
 * Shortens a count for display: 999 stays "999", 1000 becomes "999+".
 */
using System.Globalization;

namespace Zarne.Home.Shop;

public static class ShopUtility
{
    public static string ToCountString(int count) => count > 999 ? "999+" : count.ToString(CultureInfo.InvariantCulture);
}
