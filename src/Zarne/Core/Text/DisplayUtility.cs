/*
 * Caps a displayed item count: 999 stays "999", while 1000 becomes "999+".
 */
using System.Globalization;

namespace Zarne;

public static class DisplayUtility
{
    public static string ItemAmountString(int amount) =>
        amount >= 1000 ? "999+" : amount.ToString(CultureInfo.InvariantCulture);
}
