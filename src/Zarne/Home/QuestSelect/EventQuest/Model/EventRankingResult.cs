using System.Globalization;
using Zarne.Engine.Platform;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>
/// Which ended ranking event's result the event list still owes the player: once an event's play period is over
/// while its ranking is still listed, its result is shown once on this device.
/// </summary>
public static class EventRankingResult
{
    public const string PrefsKey = "Zarne_EventRankingResult_{0}";

    private static string Key(int eventId) => string.Format(CultureInfo.InvariantCulture, PrefsKey, eventId);

    /// <summary>The first listed ranking event that has ended and whose result has not been shown, or none.</summary>
    public static EventQuestGroupDTO? Pending(IEnumerable<EventQuestGroupDTO> rows, IPreferences prefs)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(prefs);
        return rows.FirstOrDefault(r => r.IsRankingEvent && r.IsView && !r.IsRelease && r.mEvent.event_type == EventSchedule.MapType
            && prefs.GetInt(Key(r.EventId)) == 0);
    }

    public static void MarkShown(IPreferences prefs, int eventId)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetInt(Key(eventId), 1);
        prefs.Save();
    }

    /// <summary>The ranking's own name, else the event's title.</summary>
    public static string NameOf(EventQuestGroupDTO row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return Zarne.Master.EventRanking.Get(row.EventId)?.ranking_name is { Length: > 0 } name ? name : row.mEvent.title;
    }
}
