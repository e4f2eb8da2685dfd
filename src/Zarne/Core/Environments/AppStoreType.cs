/*
 * Tells the stores apart; GetStoreUrl returns null for None and Yox.
 */
namespace Zarne;

public static partial class Environment
{
    public enum AppStoreType
    {
        None = 0,
        IOS = 1,
        Android = 2,
        Yox = 3,
    }
}
