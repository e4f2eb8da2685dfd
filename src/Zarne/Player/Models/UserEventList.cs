/*
 * Keeps one UserEvent per event id and signals OnUpdate when records have been taken in. Both
 * Update overloads store through Apply first and signal afterwards, so a subscriber that reads the
 * getters sees the new points.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>Event points by event id.</summary>
public sealed class UserEventList : IDisposable
{
    private readonly Dictionary<int, UserEvent> models = new();
    private readonly Subject<Unit> _onUpdate = new();

    public IObservable<Unit> OnUpdate => _onUpdate;

    public void Update(IEnumerable<TUserEvent>? records)
    {
        foreach (var record in records ?? []) Apply(record);
        // One signal covers the whole batch, and it is sent even when the list is null or empty.
        _onUpdate.OnNext(Unit.Default);
    }

    public void Update(TUserEvent? record)
    {
        // A null record returns before the signal, unlike a null list.
        if (record is null) return;
        Apply(record);
        _onUpdate.OnNext(Unit.Default);
    }

    private void Apply(TUserEvent record)
    {
        if (!models.TryGetValue(record.EventId, out var model)) models[record.EventId] = model = new UserEvent();
        model.EventId = record.EventId;
        model.Point = record.Point;
        model.MaxPoint = record.MaxPoint;
    }

    /// <summary>
    /// An event without a record gives 0.
    /// </summary>
    public int GetEventPoint(int eventId) => models.TryGetValue(eventId, out var m) ? m.Point : 0;

    public int GetEventMaxPoint(int eventId) => models.TryGetValue(eventId, out var m) ? m.MaxPoint : 0;

    /// <summary>
    /// A disposed Subject throws on OnNext, so Update must not be called after this.
    /// </summary>
    public void Dispose() => _onUpdate.Dispose();
}
