using System.Globalization;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Expedition;

/// <summary>The dispatch rules the screens share: slot locks and their texts, the early-finish price and the time text.</summary>
public static class ExpeditionUtility
{
    public const int LOCK_EXPEDITION_QUEST_ID = 10100012;
    public const int LOCK_EXPEDITION_COUNT_QUEST_ID = 10100075;

    public static string UPDATE_MESSAGE => WordManager.GetWord("expedition_update_message");
    public static string COMPLETE => WordManager.GetWord("expedition_during");
    public static string EXP_FORMAT => WordManager.GetWord("expedition_add_exp");

    public static bool IsHold(int state) => UserExpedition.IsHold(state);

    public static bool IsUnlock(LocalUser user, int index) => user.UserExpedition.IsUnlock(index);

    public static string GetLockMessage(int index) => (ExpeditionZoqIndex)index switch
    {
        ExpeditionZoqIndex.Subscription => WordManager.GetWord("expedition_lock_subscription"),
        ExpeditionZoqIndex.QuestClear => WordManager.GetWordFormat("expedition_lock_mission",
            Zarne.Master.Quest.Get(LOCK_EXPEDITION_COUNT_QUEST_ID) is { } quest
                ? UserQuestProgressHelper.GetQuestName(quest)
                : LOCK_EXPEDITION_COUNT_QUEST_ID.ToString(CultureInfo.InvariantCulture)),
        _ => throw new System.Diagnostics.UnreachableException("対象ではない"),
    };

    /// <summary>30 crystals for every started half hour still to run; nothing when nothing remains.</summary>
    public static int UseCrystal(int remainingSeconds) => (int)MathF.Ceiling(remainingSeconds / 60f / 30f) * 30;

    /// <summary>Hours, minutes and seconds of the part below a day, two digits each.</summary>
    public static string ConvertTime(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>Seconds from the game clock's now to the start of its next day.</summary>
    public static int SecondsToNextDay()
    {
        var now = TimeEx.NowDateTime;
        return (int)(now.Date.AddDays(1) - now).TotalSeconds;
    }
}
