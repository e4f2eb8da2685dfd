using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.QuestSelect.EventRanking.Model;

namespace Zarne.Home.QuestSelect.EventRanking.UI;

/// <summary>The list of reward tiers, whose reward lines come from one pool; a line's detail opens on <paramref name="popups"/>.</summary>
public sealed class EventRankingRewardList(IReadOnlyDictionary<int, IRankInfo> items, RectTransform content, ScrollRect scroll, int maxVisible, int redundant,
    float margin, float space, bool notReplace, Transform rewardDetailPoolParent, IPopups popups)
    : AbstractRankingList(items, content, scroll, maxVisible, redundant, margin, space, notReplace, 1f)
{
    private readonly RewardDetailPool objectPool = new(rewardDetailPoolParent, popups);

    public RewardDetailPool Pool => objectPool;

    protected override AbstractRankItem InstantiateItem(Transform parent) => RewardItem.Create(parent, objectPool);

    // Reward tiers take no taps: there is no stream to subscribe.
    protected override void SetObservableSequence()
    {
    }

    public override void Dispose()
    {
        objectPool.Dispose();
        base.Dispose();
    }
}
