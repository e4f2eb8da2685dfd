using System.Globalization;

namespace Zarne;

/// <summary>The device-local list of loading tips the player has been shown, in order of first showing.</summary>
public static class LocalTipsReadFlag
{
    public const string Key = "Zarne_TipsReadFlag";

    public static int[] GetFlags()
    {
        var text = LocalPreferences.Store.GetString(Key, "");
        if (string.IsNullOrEmpty(text)) return [];
        return text.Split(',').Select(s => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToArray();
    }

    public static void SetFlag(int tipsId)
    {
        var flags = GetFlags();
        if (flags.Contains(tipsId)) return;
        LocalPreferences.Store.SetString(Key, string.Join(",", flags.Append(tipsId).Select(i => i.ToString(CultureInfo.InvariantCulture))));
    }

    public static void ClearFlags() => LocalPreferences.Store.SetString(Key, "");

    /// <summary>Forgets the ids a call has delivered; ids recorded while it was on its way stay for the next call.</summary>
    public static void RemoveFlags(IEnumerable<int> delivered)
    {
        var sent = delivered.ToHashSet();
        var left = GetFlags().Where(id => !sent.Contains(id));
        LocalPreferences.Store.SetString(Key, string.Join(",", left.Select(i => i.ToString(CultureInfo.InvariantCulture))));
    }
}
