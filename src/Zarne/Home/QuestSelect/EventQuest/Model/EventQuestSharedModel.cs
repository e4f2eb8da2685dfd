namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>What the event map, the event quest list and the event story page share of each event within one home scene.</summary>
public sealed class EventQuestSharedModel(HomeServices services) : IDisposable
{
    private readonly Dictionary<int, EventQuest> events = new();

    /// <summary>The entry of the event, made empty on the first request.</summary>
    public EventQuest Get(int eventId)
    {
        if (!events.TryGetValue(eventId, out var entry)) events[eventId] = entry = new EventQuest();
        return entry;
    }

    /// <summary>Takes what an "eventmap/get" answer says of the event and marks it fresh.</summary>
    public void Apply(int eventId, Zoq.Eventmap.ResponseGet response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var user = services.User;
        user.Update(response.TUserQuestList);
        if (response.TUserEvent is { } userEvent) user.Update(userEvent);
        if (response.TUserArchive is { } archive) user.Update(archive);
        var entry = Get(eventId);
        entry.UserItemUsedList.Update(response.TUserEventMapItemUsedList);
        entry.ExistsNewClearEventAchievement = response.ExistsNewClearEventAchievement;
        entry.CurrentRank = response.CurrentRank;
        entry.IsDirty = false;
    }

    public void Dispose()
    {
        foreach (var entry in events.Values) entry.UserItemUsedList.Dispose();
    }

    /// <summary>The cached state of one event.</summary>
    public sealed class EventQuest
    {
        public UserItemUsedList UserItemUsedList { get; } = new();
        public bool ExistsNewClearEventAchievement { get; set; }
        public int CurrentRank { get; set; }
        public bool IsDirty { get; set; }
    }
}
