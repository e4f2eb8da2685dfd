using Zarne.Engine;
using Zarne.Master;
using Zarne.Player;

namespace Zarne.Home.Gacha.Model;

/// <summary>How a lottery's term bounds are read from its row.</summary>
internal static class GachaTerm
{
    /// <summary>None for an empty text; the zero date is no date for a lottery either.</summary>
    public static DateTime? Parse(string? text) => string.IsNullOrEmpty(text) ? null : MasterDataUtil.StringToDateTime(text);

    /// <summary>
    /// A lottery that ends some hours after the player's tutorial ends then, whatever its end text says;
    /// without a recorded tutorial end it has no end.
    /// </summary>
    public static DateTime? End(LocalUser user, int endOfTutorialFrom, string? endText)
    {
        if (endOfTutorialFrom == 0) return Parse(endText);
        if (user.UserTutorial?.TutorialEndedAt is not { } endedAt) return null;
        var end = endedAt.AddHours(endOfTutorialFrom);
        Log.Info("チュートリアル後ガチャ 終了時間 " + end.ToString(MasterDataUtil.DateFormat, System.Globalization.CultureInfo.InvariantCulture));
        return end;
    }
}
