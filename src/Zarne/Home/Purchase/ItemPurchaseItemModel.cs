using System.Globalization;
using Zarne.Player;
using Zoq.Billing;

namespace Zarne.Home.Purchase;

/// <summary>One store product of the purchase list, with the rules its cell reads.</summary>
public sealed class ItemPurchaseItemModel
{
    /// <param name="updateTime">The real-time counter when the list's answer arrived.</param>
    public ItemPurchaseItemModel(ResponseTop.Types.Item item, float updateTime)
    {
        this.item = item ?? throw new ArgumentNullException(nameof(item));
        UpdateTime = updateTime;
        if (HasLimitTime && DateTime.TryParse(item.EndAt, CultureInfo.InvariantCulture, DateTimeStyles.None, out var end)) endAt = end;
    }

    public ResponseTop.Types.Item item { get; }

    /// <summary>The end of sale; the minimum date when <c>end_at</c> is empty or does not read.</summary>
    public DateTime endAt { get; }

    public float UpdateTime { get; }

    public bool HasLimitTime => !string.IsNullOrEmpty(item.EndAt);

    public bool IsTimeOut => HasLimitTime && (endAt - TimeEx.NowDateTime).TotalSeconds <= 0;

    public string PriceString => string.Format(CultureInfo.InvariantCulture, "￥{0:#,0}", item.Price);

    public bool IsSubscriptionItem => item.SubscriptionId != 0;

    public bool HasStock => item.StockCount == -1 || item.StockCount > 0;

    /// <summary>Seconds until the product may be bought, at the given real-time counter.</summary>
    public int PurchasableTimeAt(float realtimeSinceStartup) => item.PurchasableTime - (int)(realtimeSinceStartup - UpdateTime);

    public int PurchasableTime => PurchasableTimeAt(TimeEx.realtimeSinceStartup);
}
