using System.Globalization;
using Zarne.Content;
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud;

/// <summary>The damage digits and blow marks of the shipped "BattleNumber" atlas, looked up by their sprite names.</summary>
public static class BattleNumberSprites
{
    public const string AtlasPath = "Atlases/BattleNumber";
    public const string DigitFormat = "battlenumber_{0}";
    public const string BaseFormat = "battlenumber_base_{0}";
    public const string CriticalFormat = "battlenumber_critical_{0}";
    public const string CriticalMark = "battle_mark_critical";
    public const string WeakMark = "battle_mark_weak";
    public const string ResistMark = "battle_mark_resist";
    public const string CounterMark = "battle_mark_counter";
    public const string MissMark = "battle_mark_miss";

    private static readonly ShippedAtlas Shipped = new(AtlasPath);

    public static string Name(string format, int digit) => string.Format(CultureInfo.InvariantCulture, format, digit);

    /// <summary>The sprite of that name; none when the atlas is not shipped or lacks it.</summary>
    public static Sprite? Get(string name) => Shipped.Get(name);

    /// <summary>Forgets the atlas (a new content context holds its own).</summary>
    public static void Reset() => Shipped.Reset();
}
