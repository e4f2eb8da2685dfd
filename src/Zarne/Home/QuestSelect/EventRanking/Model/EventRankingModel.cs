/*
 * Turns master rows and the server's reply into four dictionaries of rows with ready-made
 * positions, one for each tab. SetMasterDataInfo resets the tab and builds the reward tiers, while
 * SetApiData builds the three player lists; neither depends on the other having run.
 * SetRankingType then only selects which dictionary CurrentItemDict returns. The lists place their
 * views straight from the stored positions, so a change to a row's height must also reach the sums
 * made here.
 */
using Zarne.Engine;
using Zarne.Master;
using Zarne.Player.Models;
using Zoq.Eventmap;

namespace Zarne.Home.QuestSelect.EventRanking.Model;

/// <summary>
/// An event's ranking as the page shows it: the title and period, the top ranks, the ranks around the player and
/// the border ranks of "eventmap/get_ranking", and the reward tiers of the master rows, each row at its position.
/// </summary>
public sealed class EventRankingModel
{
    public const string UnsupportedRewardMessage = "次のResourceTypeの報酬は設定できません : ";
    public const string MissingRewardMessage = " 報酬に設定されているアイテムが存在しません resourceType: {0} resourceId: {1}";

    /// <summary>
    /// Keys run from 0 without gaps, in order of position. The scrolling list looks rows up by
    /// index and takes Count - 1 as the last, so a gap would throw there.
    /// </summary>
    private Dictionary<int, IRankInfo> topRankingDict = new(), currentRankingDict = new(), borderRankDict = new(), rewardDict = new();

    public DateTime StartDate { get; private set; }
    public DateTime EndDate { get; private set; }
    public string Title { get; private set; } = string.Empty;
    public RankingViewType ViewType { get; private set; } = RankingViewType.Top;

    /// <summary>
    /// Hands out the live dictionary, not a copy; an undefined type gives null, which the page
    /// treats as no data.
    /// </summary>
    public IReadOnlyDictionary<int, IRankInfo>? CurrentItemDict => ViewType switch
    {
        RankingViewType.Top => topRankingDict,
        RankingViewType.Current => currentRankingDict,
        RankingViewType.Reward => rewardDict,
        RankingViewType.Border => borderRankDict,
        _ => null,
    };

    public void SetMasterDataInfo(int eventId)
    {
        var row = Event.Get(eventId);
        Title = row?.title ?? string.Empty;
        ViewType = RankingViewType.Top;
        if (row?.start_at is { } start) StartDate = start;
        if (row?.end_at is { } end) EndDate = end;
        // MakeRewardData only writes keys from 0 up, so without a new dictionary the surplus tiers
        // of a longer earlier list would remain.
        rewardDict = new Dictionary<int, IRankInfo>();
        MakeRewardData(eventId);
    }

    /// <summary>The tiers: consecutive rows of one rank range form one tier, each placed below the last.</summary>
    public void MakeRewardData(int eventId)
    {
        float position = EventRankingConstDefine.MAIN_LIST_TOP_BOTTOM_PADDING;
        int key = 0;
        var rewards = new List<RewardDetailInfo>();
        (int From, int To) range = (0, 0);
        foreach (var row in EventRankingReward.GetRankingRewardData(eventId) ?? [])
        {
            // A change of range closes the tier; (0, 0) means that no row has been read yet. For
            // rows 1-1, 1-1 and 2-10, the first tier sits at 20 with two rewards and height 376,
            // so the second starts at 20 + 376 + 20 = 416.
            if (range != (0, 0) && (row.rank_from, row.rank_to) != range)
            {
                var tier = new RewardInfo(range.From, range.To, position, rewards);
                rewardDict[key++] = tier;
                position += tier.GetItemVirtualVertSize() + EventRankingConstDefine.MAIN_LIST_SPACE;
                // The finished tier keeps a reference to its list, so clearing and reusing that
                // list would empty the tier.
                rewards = new List<RewardDetailInfo>();
                range = (row.rank_from, row.rank_to);
            }
            if (range == (0, 0)) range = (row.rank_from, row.rank_to);
            var type = (ResourceType)row.resource_type;
            if (!CanGive(type))
            {
                // One reward the ranking cannot show must not take the whole list with it.
                Log.Error(UnsupportedRewardMessage + type + $" (event {eventId}, ranks {row.rank_from} to {row.rank_to})");
                // The range was recorded before this check, so a tier whose rewards are all
                // skipped still appears, with no rewards and the base height of 156.
                continue;
            }
            var (category, name, nickname) = GetResourceNames(type, row.resource_id);
            // An event point reward carries the event's id in place of the row's resource id.
            rewards.Add(new RewardDetailInfo(type == ResourceType.EventPoint ? eventId : row.resource_id, type, category, name, row.amount, nickname));
        }
        // No later row closes the last tier, so it is added here; with no rows at all the
        // dictionary stays empty.
        if (range != (0, 0)) rewardDict[key] = new RewardInfo(range.From, range.To, position, rewards);
    }

    public void SetApiData(ResponseGetRanking response)
    {
        ArgumentNullException.ThrowIfNull(response);
        topRankingDict = GetRankingData(response.EventRankingTopList);
        currentRankingDict = GetRankingData(response.EventRankingCurrentList);
        borderRankDict = GetRankingData(response.EventRankingBorderList);
    }

    /// <summary>Rows by rank, each 186 below the last; a list holding the player's own row of 0 points is empty.</summary>
    public static Dictionary<int, IRankInfo> GetRankingData(IEnumerable<ResponseGetRanking.Types.EventRanking> rows)
    {
        var dict = new Dictionary<int, IRankInfo>();
        float position = EventRankingConstDefine.MAIN_LIST_TOP_BOTTOM_PADDING;
        // OrderBy is stable, so players with equal ranks keep the order of the reply.
        foreach (var row in rows.OrderBy(r => r.Rank))
        {
            if (row.IsMe != 0 && row.Point == 0)
            {
                // Rows ranked above the player may already be in, so they are removed too; the
                // page then shows its no-data state.
                dict.Clear();
                break;
            }
            var p = row.UserProfile ?? new Zoq.Common.UserProfile();
            // The key is the row's index, not its rank, so tied ranks do not overwrite each other.
            // Positions run 20, 206, 392 and so on.
            dict[dict.Count] = new RankInfo(row.Rank, row.Point, p.ViewUserId, p.HomeUnitId1, p.Name, p.EmblemId, position, row.IsMe != 0);
            position += EventRankingConstDefine.RANK_ITEM_VERT_SIZE + EventRankingConstDefine.MAIN_LIST_SPACE;
        }
        return dict;
    }

    /// <summary>The reward kinds <see cref="GetResourceNames"/> names.</summary>
    public static bool CanGive(ResourceType type) =>
        type is ResourceType.Item or ResourceType.Unit or ResourceType.Gold or ResourceType.Stamina or ResourceType.Crystal
            or ResourceType.Recipe or ResourceType.UserExp or ResourceType.FriendPoint or ResourceType.EventPoint
            or ResourceType.HomeBackground or ResourceType.Emblem;

    /// <exception cref="UnknownContentValueException">a kind of reward a ranking cannot give</exception>
    public static (string Category, string Name, string NickName) GetResourceNames(ResourceType type, int resourceId)
    {
        // A missing name is logged and becomes empty, so one absent master row does not stop the
        // list from being built.
        string Named(string? name)
        {
            if (name is not null) return name;
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, MissingRewardMessage, type, resourceId));
            return string.Empty;
        }
        // Keep these cases in step with CanGive: a kind allowed there but absent here would throw
        // out of MakeRewardData and stop the remaining tiers.
        switch (type)
        {
            case ResourceType.Item: return (WordManager.GetWord("item"), Named(Zarne.Master.Item.Get(resourceId)?.item_name), string.Empty);
            case ResourceType.Unit:
                var unit = Unit.Get(resourceId);
                return (WordManager.GetWord("unit"), Named(unit?.Name), unit?.nickname ?? string.Empty);
            case ResourceType.Gold: return (string.Empty, WordManager.GetWord("gold"), string.Empty);
            case ResourceType.Stamina: return (string.Empty, string.Empty, string.Empty);
            case ResourceType.Crystal: return (string.Empty, WordManager.GetWord("crystal"), string.Empty);
            case ResourceType.Recipe: return (WordManager.GetWord("recipe"), Named(Recipe.Get(resourceId)?.name), string.Empty);
            case ResourceType.UserExp: return (string.Empty, WordManager.GetWord("user_exp"), string.Empty);
            case ResourceType.FriendPoint: return (string.Empty, WordManager.GetWord("friend_point"), string.Empty);
            case ResourceType.EventPoint: return (string.Empty, WordManager.GetWord("event_point"), string.Empty);
            case ResourceType.HomeBackground: return (WordManager.GetWord("background"), Named(Zarne.Master.Background.Get(resourceId)?.name), string.Empty);
            case ResourceType.Emblem: return (WordManager.GetWord("emblem"), Named(Emblem.Get(resourceId)?.name), string.Empty);
            default: throw UnknownContentValueException.OfKind(type);
        }
    }

    public void SetRankingType(RankingViewType type) => ViewType = type;

    /// <summary>
    /// Empties the dictionaries in place, so a list still reading one would lose its rows; the page
    /// drops its list in Close.
    /// </summary>
    public void ClearData()
    {
        topRankingDict.Clear();
        currentRankingDict.Clear();
        borderRankDict.Clear();
        rewardDict.Clear();
    }
}
