using Zarne.Engine.Rx;
using Zarne.Master;

namespace Zarne.Home.Info;

/// <summary>One notice of the cache; its read state is the only thing that changes on the device.</summary>
public sealed class InfoDTO : IDisposable
{
    public int InformationId { get; init; }
    public int TabId { get; init; }
    public int Order { get; init; }
    public bool Pin { get; init; }
    public string Title { get; init; } = "";
    public string Contents { get; init; } = "";
    public bool ViewiOS { get; init; }
    public bool ViewAndroid { get; init; }
    public bool ViewYox { get; init; }
    public DateTime? UpdatedAt { get; init; }
    public DateTime? DispUpdatedAt { get; init; }
    public DateTime? StartAt { get; init; }
    public DateTime? EndAt { get; init; }
    public ReactiveProperty<bool> IsNew { get; } = new(false);

    /// <summary>The record of one answer entry; a date text that cannot be read throws.</summary>
    public static InfoDTO From(Zoq.Information.ResponseIndex.Types.MInformation m, ISet<int> readIds)
    {
        var dto = new InfoDTO
        {
            InformationId = m.InformationId,
            TabId = m.TabId,
            Order = m.Order,
            Pin = m.PinFlag == 1,
            Title = m.Title,
            Contents = m.Contents,
            ViewiOS = m.ViewIos == 1,
            ViewAndroid = m.ViewAndroid == 1,
            ViewYox = m.ViewYox == 1,
            UpdatedAt = MasterDataUtil.StringToDateTime(m.UpdatedAt),
            DispUpdatedAt = MasterDataUtil.StringToDateTime(m.DispUpdatedAt),
            StartAt = MasterDataUtil.StringToDateTime(m.StartAt),
            EndAt = MasterDataUtil.StringToDateTime(m.EndAt),
        };
        dto.IsNew.Value = !readIds.Contains(m.InformationId);
        return dto;
    }

    /// <summary>Whether the build of <paramref name="store"/> lists this notice.</summary>
    public bool IsViewable(Environment.AppStoreType store) => store switch
    {
        Environment.AppStoreType.IOS => ViewiOS,
        Environment.AppStoreType.Android => ViewAndroid,
        Environment.AppStoreType.Yox => ViewYox,
        _ => throw new System.Diagnostics.UnreachableException(store.ToString()),
    };

    /// <summary>For this platform and within its period at <paramref name="now"/>.</summary>
    public bool IsListable(Environment.AppStoreType store, DateTime now) =>
        IsViewable(store) && MasterPeriod.IsWithInPeriod(StartAt, EndAt, now);

    public void Dispose() => IsNew.Dispose();
}
