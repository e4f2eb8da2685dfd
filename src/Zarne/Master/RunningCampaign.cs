namespace Zarne.Master;

/// <summary>
/// Which campaign of a kind runs at a moment and the rate it gives, as the client shows it and the server pays it:
/// the first running one of the kind in master order wins.
/// </summary>
public static class RunningCampaign
{
    /// <summary>The kind of the level-up campaign: exp items give its rate of their exp.</summary>
    public const int LevelupExp = 5;

    /// <summary>The kind of the dispatch drop campaign: item rewards of dispatches come at its rate.</summary>
    public const int DispatchItem = 9;

    /// <summary>start ≤ now &lt; end on the game clock (Japan time), a missing date open.</summary>
    public static bool IsRunning(Campaign campaign, DateTime gameNow)
    {
        ArgumentNullException.ThrowIfNull(campaign);
        return (campaign.start_at is not { } start || start <= gameNow) && (campaign.end_at is not { } end || gameNow < end);
    }

    /// <summary>The detail of the first campaign of <paramref name="campaignType"/> running at <paramref name="gameNow"/>; null when none runs.</summary>
    public static CampaignDetail? Find(IEnumerable<Campaign> inMasterOrder, Func<int, CampaignDetail?> detailOf, int campaignType, DateTime gameNow) =>
        inMasterOrder.Where(c => IsRunning(c, gameNow)).Select(c => detailOf(c.campaign_detail_id)).FirstOrDefault(d => d?.campaign_type == campaignType);

    /// <summary>The rate a running campaign's effect value gives (150 gives 1.5); 1 when none runs.</summary>
    public static float Rate(CampaignDetail? running) => running is null ? 1f : running.effect_value / 100f;
}
