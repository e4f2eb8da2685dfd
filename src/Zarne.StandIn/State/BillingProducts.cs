namespace Zarne.StandIn.State;

/// <summary>The sample game's crystal packs and its dispatch pass, in the order the purchase screen lists them.</summary>
public static class BillingProducts
{
    public static readonly IReadOnlyList<BillingProduct> All =
    [
        new("crystal_120", "jp.zarne.crystal_120", "クリスタル120個", "有償クリスタル120個", "crystal_120", 120, 120, 0),
        new("crystal_600", "jp.zarne.crystal_600", "クリスタル600個", "有償クリスタル600個＋無償クリスタル30個", "crystal_600", 610, 600, 30, 1),
        new("crystal_1200", "jp.zarne.crystal_1200", "クリスタル1200個", "有償クリスタル1200個＋無償クリスタル100個", "crystal_1200", 1220, 1200, 100, 2),
        new("pass_30", "jp.zarne.pass_30", "派遣パスポート", "30日間、派遣の時間が半分になり、派遣枠がひとつ増えます。", "pass_30", 480, 0, 0, SubscriptionId: 1),
    ];

    public static BillingProduct? ByPricingCode(string pricingCode) => All.FirstOrDefault(p => p.PricingCode == pricingCode);
}
