using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>The dispatch offers, the slots and the units away, between answers of the server.</summary>
public sealed class UserExpedition : IDisposable
{
    private readonly Dictionary<int, UserZoqModel> _offers = new();
    private readonly SortedDictionary<int, UserZoqPlayingModel> _slots = new();

    public IReadOnlyDictionary<int, UserZoqModel> UserZoqList => _offers;
    /// <summary>Slot index (<see cref="ExpeditionZoqIndex"/>) to slot.</summary>
    public IReadOnlyDictionary<int, UserZoqPlayingModel> UserZoqPlayingList => _slots;
    /// <summary>Units now away; none until the first update.</summary>
    public List<int>? ZoqUnitIdList { get; private set; }
    public int CurrentCount { get; private set; }
    public int MaxCount { get; private set; }

    /// <param name="dropMissing">Drop held offers the list does not name (full lists), or keep them (one action's answer).</param>
    public void Update(IEnumerable<TUserZoq>? offers, IEnumerable<TUserZoqPlaying>? slots, bool dropMissing)
    {
        var named = new HashSet<int>();
        foreach (var record in offers ?? [])
        {
            named.Add(record.UserZoqId);
            if (_offers.TryGetValue(record.UserZoqId, out var held)) held.Update(record);
            else _offers[record.UserZoqId] = new UserZoqModel(record);
        }
        if (dropMissing)
        {
            foreach (var id in _offers.Keys.Where(id => !named.Contains(id)).ToList())
            {
                _offers[id].Dispose();
                _offers.Remove(id);
            }
        }
        foreach (var record in slots ?? [])
        {
            if (_slots.TryGetValue(record.Idx, out var held)) held.Update(record);
            else _slots[record.Idx] = new UserZoqPlayingModel(record);
        }
        UpdatePlaying();
        UpdateZoqUnitIdList();
    }

    public void Update(int currentCount, int maxCount)
    {
        CurrentCount = currentCount;
        MaxCount = maxCount;
    }

    private IEnumerable<UserZoqModel> InProgress => _offers.Values.Where(o => IsHold(o.State));

    public void UpdatePlaying()
    {
        var inProgress = InProgress.ToList();
        foreach (var (index, slot) in _slots)
        {
            var offer = inProgress.FirstOrDefault(o => o.UserZoqID == slot.UserZoqID);
            // a free slot of an index this client has no lock rule for counts as shut
            if (offer is null) SetZoqModel(slot, Enum.IsDefined((ExpeditionZoqIndex)index) && IsUnlock(index));
            else SetZoqModel(slot, offer.ZoqID, offer.Time, offer.StartTime, offer.EndTime, offer.IsForceClear);
        }
    }

    public void UpdateZoqUnitIdList()
    {
        try
        {
            var ids = new List<int>();
            foreach (var offer in InProgress)
            {
                foreach (var id in new[] { offer.UnitID, offer.SubUnitID })
                {
                    if (id != 0 && !ids.Contains(id)) ids.Add(id);
                }
            }
            ZoqUnitIdList = ids;
        }
        catch (Exception)
        {
            ZoqUnitIdList?.Clear();
        }
    }

    public static void SetZoqModel(UserZoqPlayingModel slot, bool isUnlock) => slot.SetNotHold(isUnlock);

    public static void SetZoqModel(UserZoqPlayingModel slot, int zoqId, int time, int startTime, int endTime, bool isForceClear) =>
        slot.SetHold(zoqId, time, startTime, endTime, isForceClear);

    /// <summary>Only an offer under way holds a slot.</summary>
    public static bool IsHold(int state) => state == (int)ExpeditionState.Ing;

    /// <summary>Slot 1 is always open; slots 2 and 3 when the player's record of the slot is not locked.</summary>
    public bool IsUnlock(int index) => (ExpeditionZoqIndex)index switch
    {
        ExpeditionZoqIndex.Default => true,
        ExpeditionZoqIndex.QuestClear or ExpeditionZoqIndex.Subscription =>
            _slots.Count != 0 && _slots.TryGetValue(index, out var slot) && slot.IsLock == 0,
        _ => throw new System.Diagnostics.UnreachableException("定義がありません"),
    };

    public void Dispose()
    {
        foreach (var slot in _slots.Values) slot.Dispose();
    }
}
