/*
 * Joins a server record for one dispatch offer with the master row of its ZoqID. The constructor
 * reads the texts, flags and sorted rewards once, then calls Update, which can be called again
 * with a newer record to refresh state, units and times. The ids, texts and rewards stay fixed
 * after construction. Without a master row the model still works, with empty texts and a Time of
 * 0.
 */
using System.Globalization;
using Zarne.Master;
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>One dispatch offer with its master values and its state on the server.</summary>
public sealed class UserZoqModel : IDisposable
{
    private readonly Zarne.Master.Zoq? _master;

    public UserZoqModel(TUserZoq record)
    {
        UserZoqID = record.UserZoqId;
        ZoqID = record.ZoqId;
        _master = Zarne.Master.Zoq.Get(ZoqID);
        Title = _master?.title ?? string.Empty;
        Description = _master?.description ?? string.Empty;
        UnitExp = _master?.unit_exp ?? 0;
        Rare = _master?.rare_flg ?? 0;
        StartAt = _master?.start_at ?? string.Empty;
        EndAt = _master?.end_at ?? string.Empty;
        Rewards = (ZoqReward.Get(ZoqID)?.Values ?? Enumerable.Empty<ZoqReward>())
            .OrderBy(r => r.order)
            .Select(r => new ResourcePair((ResourceType)r.resource_type, r.resource_id, r.amount_max, 0))
            .ToArray();
        Update(record);
    }

    public int UserZoqID { get; }
    public int ZoqID { get; }
    public string Title { get; }
    public string Description { get; }
    public int UnitExp { get; }
    public int Rare { get; }
    public int Time { get; private set; }
    public ResourcePair[] Rewards { get; }
    public string StartAt { get; }
    public string EndAt { get; }
    public int State { get; private set; }
    public int UnitID { get; private set; }
    public int SubUnitID { get; private set; }
    public int StartTime { get; private set; }
    public int EndTime { get; private set; }
    public bool IsForceClear { get; private set; }
    public bool IsSubscription { get; private set; }

    /// <summary>
    /// Empty when the conversion of EndAt yields null; the invariant culture keeps digits and
    /// separators the same whatever the device's language.
    /// </summary>
    public string DisplayEndAt =>
        MasterDataUtil.StringToDateTime(EndAt)?.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture) ?? string.Empty;

    public void Update(TUserZoq record)
    {
        // Starts again from the master time, so repeated updates do not shorten an already
        // shortened Time.
        Time = _master?.time ?? 0;
        UnitID = record.UnitId;
        SubUnitID = record.SubUnitId;
        State = record.State;
        IsForceClear = record.IsForceClear == 1;
        IsSubscription = record.SubscriptionFlag != 0;
        if (record.SubscriptionFlag != 0 && Subscription.Get(record.SubscriptionFlag) is { } pass)
        {
            // A pass whose rate is below 100 would divide by 0; it shortens nothing rather than ending the dispatch at once.
            int divisor = pass.value_2 / 100;
            // The divisor counts whole hundreds: a value_2 of 250 gives 2, so a Time of 3600
            // becomes 1800, while 199 gives 1 and changes nothing.
            if (divisor >= 1) Time /= divisor;
        }
        StartTime = record.StartTime;
        EndTime = StartTime + Time;
    }

    // Holds no subscriptions or resources; disposable so its owners release every model alike.
    public void Dispose() { }
}
