/*
 * Shows one player's result as a row that can be filled again and again. BuildTemplate lays out
 * the parts, Create makes a row from that template, and SetRankItem copies a RankInfo into it.
 * EventRankingList subscribes to each row's click stream once, when the row is made, and the
 * stream reads the user id at the moment of the tap. For that reason SetRankItem has to overwrite
 * or hide everything left by the previous player, including the id.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Home.QuestSelect.EventQuest.UI;
using Zarne.Home.QuestSelect.EventRanking.Model;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.EventRanking.UI;

/// <summary>One player's row: rank, points, home unit, name, emblem, and a highlight on the player's own row.</summary>
public sealed class RankItem : AbstractRankItem
{
    public const string TemplatePath = "Prefabs/UI/Ranking/RankingUserUI";
    public static readonly Vector2 Size = new(1000, EventRankingConstDefine.RANK_ITEM_VERT_SIZE);

    internal UISwitchingByRank rank = null!, pointUnit = null!;
    internal UnitFaceImage icon = null!;
    internal Text userName = null!, point = null!, emblemName = null!;
    internal GameObject cover = null!;
    internal GameObject emblemBanner = null!;
    internal ButtonEx itemBtn = null!;
    internal bool isMe;
    internal int viewUserId;

    public bool IsMe => isMe;
    public int ViewUserId => viewUserId;
    public GameObject Cover => cover;
    public GameObject EmblemBanner => emblemBanner;
    public Text UserName => userName;
    public Text Point => point;
    public UISwitchingByRank Rank => rank;
    public ButtonEx ItemBtn => itemBtn;

    public static RankItem Create(Transform parent) => UICreator.Create<RankItem>(TemplatePath, parent);

    /// <summary>
    /// The id is read from the field when the tap comes, not when the subscription is made, so a
    /// refilled row reports its present player. It can be 0, which EventRankingList filters out
    /// before opening a profile.
    /// </summary>
    public IObservable<int> OnButtonClickAsObservable => itemBtn.OnClickAsObservable().Select(_ => viewUserId);

    public override void SetRankItem(IRankInfo info)
    {
        base.SetRankItem(info);
        // Only a RankInfo fits here; another IRankInfo, such as a reward tier, fails with an
        // InvalidCastException.
        var r = (RankInfo)info;
        // The label gets its text even for ranks 1 to 3, because SwitchUI falls back to it when
        // the medal sprite is not found. Rank 5, for example, goes straight to the text.
        rank.SwitchUI(r.Rank, WordManager.GetWordFormat("event_ranking_rank_unit", r.Rank.ToString(CultureInfo.InvariantCulture)));
        point.Value = r.Point.ToString(CultureInfo.InvariantCulture);
        // Takes the rank, not the points, as its first argument, so the unit is coloured like the
        // rank: gold for 1, white from 4 on.
        pointUnit.SwitchUI(r.Rank, WordManager.GetWord("event_ranking_point_unit"));
        // An id of 0 means no unit, and passing null also clears the face of the player shown
        // before.
        icon.unitID.Value = r.IconUnitId == 0 ? null : r.IconUnitId;
        viewUserId = r.ViewUserId;
        userName.Value = r.UserName;
        emblemBanner.SetActive(r.EmblemId != 0);
        // With id 0 the old name stays in the text, unseen under the hidden banner. An id that the
        // master data lacks shows the banner with an empty name.
        if (r.EmblemId != 0) emblemName.Value = Zarne.Master.Emblem.Get(r.EmblemId)?.name ?? string.Empty;
        isMe = r.IsMe;
        cover.SetActive(isMe);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("RankingUserUI", context, rectTransform: true);
        var rt = go.RectTransform!;
        // Anchor and pivot both sit at the top centre, so a row's anchored y is the distance of
        // its upper edge from the top of the parent.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = Size;
        go.AddComponent<Zarne.Engine.UI.Image>().Color = EventLayout.PanelColor;
        var row = go.AddComponent<RankItem>();
        row.itemBtn = go.AddComponent<ButtonEx>();
        row.cover = ViewFactory.Panel(go.Transform, "Cover", new Color(0.85f, 0.55f, 0.15f, 0.35f), raycast: false);
        row.rank = UISwitchingByRank.Build(go.Transform, "Rank", new Vector2(180, 80), new Vector2(-390, 0), 40, UISwitchingByRank.MedalRanges);
        var face = new GameObject("Icon", go.Transform, rectTransform: true);
        face.RectTransform!.SizeDelta = new Vector2(120, 120);
        face.RectTransform.AnchoredPosition = new Vector2(-220, 0);
        // The face is kept out of hit testing, so it does not take taps meant for the row's
        // button.
        face.AddComponent<Zarne.Engine.UI.RawImage>().RaycastTarget = false;
        row.icon = face.AddComponent<UnitFaceImage>();
        row.userName = EventLayout.Text(go.Transform, "UserName", 32, new Vector2(360, 50), new Vector2(50, 30), TextAnchor.MiddleLeft);
        row.emblemBanner = ViewFactory.Box(go.Transform, "EmblemBanner", new Vector2(300, 40), new Vector2(20, -30), new Color(0.3f, 0.25f, 0.45f, 1f),
            raycast: false);
        row.emblemName = ViewFactory.Label(row.emblemBanner.Transform, "Name", 22, Color.White);
        row.point = EventLayout.Text(go.Transform, "Point", 38, new Vector2(220, 60), new Vector2(330, 0), TextAnchor.MiddleRight);
        // No ranges are given, so DefaultRanges apply and the unit is text for each rank, never a
        // medal. Its box starts at 470 - 30 = 440, just where the points box ends (330 + 110).
        row.pointUnit = UISwitchingByRank.Build(go.Transform, "PointUnit", new Vector2(60, 40), new Vector2(470, -6), 24);
        return go;
    }
}
