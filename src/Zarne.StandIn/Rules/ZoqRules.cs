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

    /// <summary>The item rate of the dispatch drop campaign running at <paramref name="japanNow"/> (200 gives 2), else 1.</summary>
    public static float ItemCampaignRate(MasterTables master, DateTime japanNow)
    {
        var details = master.Of(CampaignDetail.Table);
        return RunningCampaign.Rate(RunningCampaign.Find(master.Of(Campaign.Table).AllRows().Cast<Campaign>(), id => details.Get(id),
            RunningCampaign.DispatchItem, japanNow));
    }

    /// <summary>30 crystals for every started half hour still to run.</summary>
    public static int ForceClearPrice(int remainingSeconds) =>
        remainingSeconds <= 0 ? 0 : (int)Math.Ceiling(remainingSeconds / 60f / 30f) * 30;

    public static bool IsOffered(Zarne.Master.Zoq row, DateTime gameNow) =>
        (Parse(row.start_at) is not { } start || start <= gameNow) && (Parse(row.end_at) is not { } end || gameNow < end);

    private static DateTime? Parse(string? text) =>
        !string.IsNullOrEmpty(text) && DateTime.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None,
            out var d) ? d : null;
}
