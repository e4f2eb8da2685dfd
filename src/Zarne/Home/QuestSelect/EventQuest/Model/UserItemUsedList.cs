namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>The places of events the player has opened with an item; merged from the answers, never cleared.</summary>
public sealed class UserItemUsedList : IDisposable
{
    private readonly List<UserItemUsed> entries = new();

    public IReadOnlyList<UserItemUsed> Entries => entries;

    public void Update(IEnumerable<Zoq.Eventmap.ResponseGet.Types.TUserEventMapItemUsed> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        foreach (var row in rows) UpdateCore(row.EventId, row.PlaceId, row.Amount);
    }

    public void Update(Zoq.Eventmap.ResponseUseItem.Types.TUserEventMapItemUsed? row)
    {
        if (row is not null) UpdateCore(row.EventId, row.PlaceId, row.Amount);
    }

    public void UpdateCore(int eventId, int placeId, int amount)
    {
        var i = entries.FindIndex(e => e.EventId == eventId && e.PlaceId == placeId);
        if (i >= 0) entries[i] = entries[i] with { Amount = amount };
        else entries.Add(new UserItemUsed(eventId, placeId, amount));
    }

    public bool IsUsed(int eventId, int placeId) => entries.Any(e => e.EventId == eventId && e.PlaceId == placeId && e.Amount > 0);

    public void Dispose() => entries.Clear();

    /// <summary>How many items were used on one place of one event.</summary>
    public sealed record UserItemUsed(int EventId, int PlaceId, int Amount);
}
