/*
 * Shows a reward tier as a rank range above a stack of reward lines. Create ties the row to a
 * shared RewardDetailPool, and SetRankItem gives the row's old lines back to it before renting one
 * for each reward of the new tier. A line thus belongs either to one row or to the pool's idle
 * stack, and returnObjectList records which ones this row holds. BuildTemplate arranges the
 * heading and the layout group that stacks the lines.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Layout;
using Zarne.Home.QuestSelect.EventQuest.UI;
using Zarne.Home.QuestSelect.EventRanking.Model;

namespace Zarne.Home.QuestSelect.EventRanking.UI;

/// <summary>One tier of rewards: its rank range and its reward lines, taken from the pool and given back on reuse.</summary>
public sealed class RewardItem : AbstractRankItem
{
    public const string TemplatePath = "Prefabs/UI/Ranking/RankingRewardUI";

    internal UISwitchingByRank rankFrom = null!, rankTo = null!;
    internal GameObject rankSpan = null!;
    internal Transform lines = null!;
    /// <summary>
    /// Set by Create after the template is instantiated; SetRankItem needs it as soon as there is a
    /// line to return or rent.
    /// </summary>
    private RewardDetailPool? pool;
    private readonly List<RewardDetail> returnObjectList = new();

    /// <summary>
    /// This is the live list, not a copy: the next SetRankItem empties and refills it.
    /// </summary>
    public IReadOnlyList<RewardDetail> Lines => returnObjectList;
    public UISwitchingByRank RankTo => rankTo;
    public GameObject RankSpan => rankSpan;

    public static RewardItem Create(Transform parent, RewardDetailPool pool)
    {
        var item = UICreator.Create<RewardItem>(TemplatePath, parent);
        item.pool = pool;
        return item;
    }

    public override void SetRankItem(IRankInfo info)
    {
        base.SetRankItem(info);
        var tier = (RewardInfo)info;
        // Returning comes before renting, so the same lines can serve the new tier: going from 3
        // rewards to 2 takes two back and leaves one idle.
        foreach (var line in returnObjectList) pool!.Return(line);
        // Without this the returned lines would be returned a second time on the next fill, and
        // the pool could then lend one line to two tiers.
        returnObjectList.Clear();
        // The height comes from the tier and is not measured from the laid-out lines, so changed
        // offsets or spacing in BuildTemplate do not reach it by themselves.
        GameObject.RectTransform!.SizeDelta = new Vector2(RankItem.Size.X, tier.GetItemVirtualVertSize());
        rankFrom.SwitchUI(tier.Rank, WordManager.GetWordFormat("event_ranking_rank_unit", tier.Rank.ToString(CultureInfo.InvariantCulture)));
        // A tier for one rank, say 1 to 1, shows just the first label; 4 to 10 shows both with the
        // mark between them.
        bool span = tier.RankTo != tier.Rank;
        rankTo.GameObject.SetActive(span);
        rankSpan.SetActive(span);
        if (span) rankTo.SwitchUI(tier.RankTo, WordManager.GetWordFormat("event_ranking_rank_unit", tier.RankTo.ToString(CultureInfo.InvariantCulture)));
        foreach (var reward in tier.RewardList)
        {
            var line = pool!.Rent();
            // Moves the line out of the pool's parent; false keeps its local values, so it takes
            // its place relative to the new parent.
            line.Transform.SetParent(lines, false);
            // The layout group stacks children in sibling order, so putting each line last keeps
            // the order of RewardList.
            line.Transform.SetAsLastSibling();
            line.SetDetail(reward);
            returnObjectList.Add(line);
        }
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("RankingRewardUI", context, rectTransform: true);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        // A starting height only; SetRankItem replaces it with that of the tier.
        rt.SizeDelta = new Vector2(RankItem.Size.X, EventRankingConstDefine.BASE_REWARD_ITEM_VERT_SIZE);
        go.AddComponent<Zarne.Engine.UI.Image>().Color = EventLayout.PanelColor;
        var item = go.AddComponent<RewardItem>();
        var head = new GameObject("RankRange", go.Transform, rectTransform: true);
        var hrt = head.RectTransform!;
        hrt.AnchorMin = hrt.AnchorMax = new Vector2(0.5f, 1);
        hrt.Pivot = new Vector2(0.5f, 1);
        hrt.SizeDelta = new Vector2(RankItem.Size.X, 100);
        hrt.AnchoredPosition = new Vector2(0, -20);
        item.rankFrom = UISwitchingByRank.Build(head.Transform, "RankFrom", new Vector2(200, 80), new Vector2(-140, 0), 40, UISwitchingByRank.MedalRanges);
        item.rankSpan = EventLayout.Text(head.Transform, "RankSpan", 40, new Vector2(60, 80), Vector2.Zero).GameObject;
        item.rankSpan.GetComponent<Zarne.Engine.UI.Text>()!.Value = "〜";
        item.rankTo = UISwitchingByRank.Build(head.Transform, "RankTo", new Vector2(200, 80), new Vector2(140, 0), 40, UISwitchingByRank.MedalRanges);
        var lines = new GameObject("Rewards", go.Transform, rectTransform: true);
        var lrt = lines.RectTransform!;
        lrt.AnchorMin = new Vector2(0, 1);
        lrt.AnchorMax = new Vector2(1, 1);
        lrt.Pivot = new Vector2(0.5f, 1);
        // Stretched anchors with -100 give 1000 - 100 = 900, the width of a RewardDetail.
        lrt.SizeDelta = new Vector2(-100, 0);
        // The heading starts at 20 and is 100 high, so it ends at 120 and the lines begin 16 below
        // it.
        lrt.AnchoredPosition = new Vector2(0, -136);
        var layout = lines.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = EventRankingConstDefine.REWARD_DETAIL_PADDING_SPACE;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        // Lines keep their preferred height and are not spread out to fill spare room.
        layout.ChildForceExpandHeight = false;
        lines.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        item.lines = lines.Transform;
        return go;
    }
}
