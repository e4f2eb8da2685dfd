/*
 * Shows one reward and opens a detail popup for those that have one. Create makes the line and
 * hands it the popup layer, and SetDetail then fills it, as often as the pool lends it out again.
 * SetDetail also records the type and id that OpenDetail needs, so a tap always concerns the
 * reward last set. The popup is made on the first tap, kept for later ones and destroyed together
 * with the line.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Home.QuestSelect.EventQuest.UI;
using Zarne.Home.QuestSelect.EventRanking.Model;
using Zarne.Home.QuestSelect.UI;
using Zarne.Player.Models;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.EventRanking.UI;

/// <summary>One reward line of a tier: its icon (an item or recipe opens its detail), category, name and count.</summary>
public sealed class RewardDetail : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Ranking/RankingRewardDetail";
    public static readonly Vector2 Size = new(900, EventRankingConstDefine.BASE_REWARD_DETAIL_VERT_SIZE);

    internal Transform iconParent = null!;
    internal ResourceIcon? resourceIcon;
    internal ButtonEx btnResourceIcon = null!;
    internal Text category = null!, itemName = null!, unitNickName = null!, unitName = null!, itemCount = null!;
    internal GameObject categoryBg = null!;
    /// <summary>
    /// Made by OpenDetail and owned by this line; it may refer to a popup that has since been
    /// destroyed, so check IsDestroyed before use.
    /// </summary>
    private ResourceDetailPopup? popupBase;
    private IPopups popups = null!;
    /// <summary>
    /// Null for a reward without a detail; OpenDetail and HasDetail both go by this field.
    /// </summary>
    private ResourceType? detailType;
    private int detailId;
    private IDisposable? click;

    public ButtonEx BtnResourceIcon => btnResourceIcon;
    public Text ItemName => itemName;
    public Text ItemCount => itemCount;
    public ResourceDetailPopup? PopupBase => popupBase;
    public bool HasDetail => detailType is not null;

    public static RewardDetail Create(Transform parent, IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        var line = UICreator.Create<RewardDetail>(TemplatePath, parent);
        // The template cannot carry the popup layer, so it is set here; a line made without Create
        // would have none to open on.
        line.popups = popups;
        return line;
    }

    public void SetDetail(RewardDetailInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        // A line from the pool still holds the icon of its last reward, which would otherwise
        // remain under the new one.
        if (resourceIcon is not null) Destroy(resourceIcon.GameObject);
        resourceIcon = ResourceIcon.Create((int)info.Type, info.ResourceId, 0, 0, iconParent);
        // The icon's own amount is turned off because the count is written in itemCount.
        resourceIcon.SetActiveAmount(false);
        bool detail = info.Type is ResourceType.Item or ResourceType.Recipe;
        btnResourceIcon.Enabled = detail;
        category.Value = info.Category;
        categoryBg.SetActive(!string.IsNullOrEmpty(info.Category));
        // A unit is shown as nickname above name, and all else as a single name. Both name texts
        // are written each time and the active flags decide which is seen, so a line can change
        // from unit to item and back.
        bool unit = info.Type == ResourceType.Unit;
        unitNickName.GameObject.SetActive(unit);
        unitName.GameObject.SetActive(unit);
        itemName.GameObject.SetActive(!unit);
        unitNickName.Value = info.NickName;
        unitName.Value = info.RewardName;
        itemName.Value = info.RewardName;
        itemCount.Value = WordManager.GetWordFormat("event_ranking_reward_amount", info.Count.ToString(CultureInfo.InvariantCulture));
        // Cleared for other types, so that a reused line does not open the detail of its earlier
        // item.
        detailType = detail ? info.Type : null;
        detailId = info.ResourceId;
    }

    /// <summary>The detail popup of an item or recipe reward, made when the icon is tapped (a popup made ahead would wait on the popup layer).</summary>
    public ResourceDetailPopup? OpenDetail()
    {
        // The button is disabled for such rewards, but this method is public and can be called
        // without a tap.
        if (detailType is not { } type) return null;
        // A destroyed popup is still a non-null reference, so both tests are needed before it is
        // used again.
        if (popupBase is null || popupBase.IsDestroyed) popupBase = ResourceDetailPopup.Create(popups);
        popupBase.SetData(type, detailId);
        popups.Open(popupBase);
        return popupBase;
    }

    /// <summary>
    /// Subscribed once per line, not per reward: the handler reads the recorded type and id at the
    /// tap, so SetDetail need not subscribe again.
    /// </summary>
    protected override void Start() => click = btnResourceIcon.OnClickAsObservable().SubscribeGuarded(_ => OpenDetail(), "RewardDetail.btnResourceIcon");

    protected override void OnDestroy()
    {
        click?.Dispose();
        // The popup is not a child made under this line, so it has to be destroyed explicitly.
        if (popupBase is { IsDestroyed: false }) Destroy(popupBase.GameObject);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("RankingRewardDetail", context, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        // The tier's layout group controls the height of its children, so the height must be given
        // as a preferred one; SizeDelta alone would be overridden.
        go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>().PreferredHeight = Size.Y;
        go.AddComponent<Zarne.Engine.UI.Image>().Color = new Color(0.12f, 0.15f, 0.25f, 1f);
        var d = go.AddComponent<RewardDetail>();
        var icon = ViewFactory.Box(go.Transform, "ResourceIcon", new Vector2(80, 80), new Vector2(-390, 0), Color.Clear);
        // Scales the icon and its button together: the 80-unit box comes out at 80 × 0.62 = 49.6
        // units.
        icon.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1);
        d.iconParent = icon.Transform;
        d.btnResourceIcon = icon.AddComponent<ButtonEx>();
        d.categoryBg = ViewFactory.Box(go.Transform, "CategoryBg", new Vector2(140, 36), new Vector2(-250, 0), new Color(0.3f, 0.35f, 0.55f, 1f),
            raycast: false);
        d.category = ViewFactory.Label(d.categoryBg.Transform, "Category", 20, Color.White);
        d.itemName = EventLayout.Text(go.Transform, "ItemName", 28, new Vector2(420, 50), new Vector2(50, 0), TextAnchor.MiddleLeft);
        d.unitNickName = EventLayout.Text(go.Transform, "UnitNickName", 20, new Vector2(420, 30), new Vector2(50, 18), TextAnchor.MiddleLeft);
        d.unitName = EventLayout.Text(go.Transform, "UnitName", 28, new Vector2(420, 40), new Vector2(50, -14), TextAnchor.MiddleLeft);
        d.itemCount = EventLayout.Text(go.Transform, "ItemCount", 28, new Vector2(160, 50), new Vector2(360, 0), TextAnchor.MiddleRight);
        return go;
    }
}
