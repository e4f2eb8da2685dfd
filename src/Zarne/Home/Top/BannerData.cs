using Zarne.Player;

namespace Zarne.Home.Top;

/// <summary>One header banner of the home index answer.</summary>
public readonly struct BannerData : IEquatable<BannerData>
{
    public const int MAX_VIEW_COUNT = 10;

    public BannerData(Zoq.Mypage.ResponseIndex.Types.MAppBanner banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        BannerImg = banner.BannerImg;
        Order = banner.Order;
        StartAt = Zarne.Master.MasterDataUtil.StringToDateTime(banner.StartAt);
        EndAt = Zarne.Master.MasterDataUtil.StringToDateTime(banner.EndAt);
        TransitionId = banner.TransitionId;
        TransitionValue = banner.TransitionValue;
    }

    public string BannerImg { get; }
    public int Order { get; }
    public DateTime? StartAt { get; }
    public DateTime? EndAt { get; }
    public int TransitionId { get; }
    public int TransitionValue { get; }

    /// <summary>
    /// The banners to show: within their period now, highest order first (ties in server order), at most
    /// ten. A banner whose date does not read is left out with a log, so one bad row never stops the home page.
    /// </summary>
    public static BannerData[] ToShow(IEnumerable<Zoq.Mypage.ResponseIndex.Types.MAppBanner> banners) => banners
        .Select(Read)
        .OfType<BannerData>()
        .Where(b => TimeEx.IsWithInPeriod(b.StartAt, b.EndAt))
        .OrderByDescending(b => b.Order)
        .Take(MAX_VIEW_COUNT)
        .ToArray();

    private static BannerData? Read(Zoq.Mypage.ResponseIndex.Types.MAppBanner banner)
    {
        try
        {
            return new BannerData(banner);
        }
        catch (FormatException e)
        {
            Zarne.Engine.Log.Warning($"Header banner {banner.BannerImg} left out: {e.Message}");
            return null;
        }
    }

    public bool Equals(BannerData other) => string.Equals(BannerImg, other.BannerImg, StringComparison.Ordinal) && Order == other.Order;

    public override bool Equals(object? obj) => obj is BannerData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(BannerImg, Order);

    public static bool operator ==(BannerData left, BannerData right) => left.Equals(right);

    public static bool operator !=(BannerData left, BannerData right) => !left.Equals(right);
}
