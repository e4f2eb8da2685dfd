using Zarne.Master;

namespace Zarne.StandIn.Rules;

/// <summary>The stand-in's dispatch rules: durations, the early-finish price, the day's maximum and the slots.</summary>
public static class ZoqRules
{
    public const int Can = 0, Ing = 1, Complete = 2, Deleted = 3;
    public const int MaxPerDay = 5;
    public const int SlotCount = 3;

    /// <summary>The quest whose clear opens the second slot.</summary>
    public const int SecondSlotQuestId = 10100075;

    /// <summary>The slot a running pass opens.</summary>
    public const int PassSlot = 3;

    public const int GreatSuccessPercent = 10;

    /// <summary>The master duration, divided by a pass's whole hundreds; a rate below 100 shortens nothing.</summary>
    public static int Duration(MasterTables master, int zoqId, int subscriptionFlag)
    {
        var time = master.Of(Zarne.Master.Zoq.Table).Get(zoqId)?.time ?? 0;
        if (subscriptionFlag != 0 && master.Of(Subscription.Table).Get(subscriptionFlag) is { } pass && pass.value_2 / 100 >= 1)
            time /= pass.value_2 / 100;
        return time;
    }

    public const int ItemCampaignType = 9;

    /// <summary>
    /// The item rate of the dispatch drop campaign running at <paramref name="japanNow"/> (200 gives 2), else 1;
    /// the first running one in master order wins, as the client's campaign manager takes it.
    /// </summary>
    public static float ItemCampaignRate(MasterTables master, DateTime japanNow)
    {
        var details = master.Of(CampaignDetail.Table);
        var detail = master.Of(Campaign.Table).AllRows().Cast<Campaign>()
            .Where(c => (c.start_at is null || c.start_at <= japanNow) && (c.end_at is null || japanNow < c.end_at))
            .Select(c => details.Get(c.campaign_detail_id))
            .FirstOrDefault(d => d?.campaign_type == ItemCampaignType);
        return detail is null ? 1f : detail.effect_value / 100f;
    }

    /// <summary>30 crystals for every started half hour still to run.</summary>
    public static int ForceClearPrice(int remainingSeconds) =>
        remainingSeconds <= 0 ? 0 : (int)Math.Ceiling(remainingSeconds / 60f / 30f) * 30;

    public static bool IsOffered(Zarne.Master.Zoq row, DateTime gameNow) =>
        (Parse(row.start_at) is not { } start || start <= gameNow) && (Parse(row.end_at) is not { } end || gameNow < end);

    private static DateTime? Parse(string? text) =>
        !string.IsNullOrEmpty(text) && DateTime.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var d) ? d : null;
}
