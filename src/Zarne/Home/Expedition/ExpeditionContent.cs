/*
 * Draws one expedition offer as a card whose parts are placed from its top edge and spread by the
 * width given to Build. Build creates the texts, reward slots and unit holders, and has to run
 * before anything is shown. SetView fills the texts and passes the rewards to SetReward, which can
 * also be called alone for a result. Unit icons have their own path: SetUnit1 and SetUnit2 create
 * or refill them and HideUnits hides them. SetView leaves them untouched, so a card reused for
 * another offer keeps its earlier units until one of those is called.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Expedition;

/// <summary>The offer card embedded in the slot card, the offer row, the start popup and the result: title, time, rewards and units.</summary>
public sealed class ExpeditionContent : MonoBehaviour
{
    public const int RewardSlots = 3;

    internal Text txtMissionName = null!, txtDescription = null!, txtTime = null!, txtLimitedTime = null!, txtExp = null!, txtRare = null!;
    internal GameObject goLimitedTimeParent = null!, goSubscriptionEffect = null!;
    internal Transform[] rewardParents = [];
    internal Transform unitParent1 = null!, unitParent2 = null!;
    /// <summary>
    /// Null until the matching SetUnit call, and kept after HideUnits so the same icon can be shown
    /// again.
    /// </summary>
    internal UnitIcon? unitIcon1, unitIcon2;

    public Text TxtMissionName => txtMissionName;
    public Text TxtTime => txtTime;
    public UnitIcon? UnitIcon1 => unitIcon1;
    public UnitIcon? UnitIcon2 => unitIcon2;

    public void SetView(UserZoqModel offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        // Any non-zero value shows the same mark, whose text is set once in Build.
        txtRare.GameObject.SetActive(offer.Rare != 0);
        txtMissionName.Value = offer.Title;
        txtDescription.Value = offer.Description;
        txtExp.Value = "+" + offer.UnitExp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        txtTime.Value = ExpeditionUtility.ConvertTime(offer.Time);
        // A null or empty end means no limit. The row is then hidden and its old text stays unread
        // until the next limited offer overwrites it.
        var limited = !string.IsNullOrEmpty(offer.EndAt);
        goLimitedTimeParent.SetActive(limited);
        if (limited) txtLimitedTime.Value = offer.DisplayEndAt;
        goSubscriptionEffect.SetActive(offer.IsSubscription);
        SetReward(offer.Rewards, forResult: false);
    }

    /// <summary>The result shows amounts only for items and currencies that carry one.</summary>
    public void SetReward(IReadOnlyList<ResourcePair> rewards, bool forResult)
    {
        // The loop runs over the slots, not the rewards: a fourth reward is not drawn, and with
        // one reward slots 1 and 2 are still visited so that their old icons go.
        for (var i = 0; i < rewardParents.Length; i++)
        {
            // Clearing comes before the check below, or a shorter list would leave old icons
            // behind. ToArray takes a snapshot because destroying a child changes the collection
            // being walked.
            foreach (var child in rewardParents[i].Children.ToArray()) Context.DestroyImmediate(child.GameObject);
            if (i >= rewards.Count) continue;
            var icon = ResourceIcon.Create(rewards[i], rewardParents[i]);
            // Outside a result the amount stays as ResourceIcon.Create left it. In a result it is
            // switched on for the listed types and off for the others, and an icon without an
            // amount text is skipped.
            if (forResult && icon.TxtAmount is { } amount)
            {
                amount.GameObject.SetActive(rewards[i].resource_type is ResourceType.Item or ResourceType.Gold or ResourceType.Stamina or ResourceType
                    .Crystal or ResourceType.EventPoint);
            }
        }
    }

    /// <summary>
    /// The helper returns the icon it was given or a new one, and storing it back is what prevents
    /// a second icon on the next call.
    /// </summary>
    public void SetUnit1(int unitId, int rarity, int style, int level) => unitIcon1 = SetUnit(unitIcon1, unitParent1, unitId, rarity, style, level);

    public void SetUnit2(int unitId, int rarity, int style, int level) => unitIcon2 = SetUnit(unitIcon2, unitParent2, unitId, rarity, style, level);

    public void SetUnitSelectNumber()
    {
        // Numbers are given only once both icons exist, so call this after SetUnit1 and SetUnit2.
        // A hidden icon still counts as existing.
        if (unitIcon1 is null || unitIcon2 is null) return;
        unitIcon1.SetSelectNumber(true, 1);
        unitIcon2.SetSelectNumber(true, 2);
    }

    public void HideUnits()
    {
        unitIcon1?.GameObject.SetActive(false);
        unitIcon2?.GameObject.SetActive(false);
    }

    private static UnitIcon SetUnit(UnitIcon? icon, Transform parent, int unitId, int rarity, int style, int level)
    {
        icon ??= UnitIcon.Create(parent);
        icon.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        // Needed for a reused icon, which HideUnits may have switched off.
        icon.GameObject.SetActive(true);
        icon.SetDataPlane(unitId, rarity, style);
        icon.SetLevel(level);
        icon.SetButtonEnabled(false);
        return icon;
    }

    // The centre of the row of reward and unit icons from the card's top: below the time-limit line, not over it.
    private const float IconRowY = -188;

    /// <summary>The card's parts inside a parent of <paramref name="width"/>, from its top.</summary>
    internal static ExpeditionContent Build(Transform parent, float width)
    {
        var go = new GameObject("ExpeditionContent", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var card = go.AddComponent<ExpeditionContent>();
        var t = go.Transform;
        // Positions count from the centre line, so -half is the left edge and half the right: at
        // width 600 they are -300 and 300.
        var half = width / 2;
        card.txtRare = Label(t, "Rare", 20, new Vector2(80, 30), new Vector2(-half + 50, 0), new Color(1f, 0.8f, 0.3f, 1f), TextAnchor.MiddleCenter);
        card.txtRare.Value = WordManager.GetWord("expedition_rare_mark");
        card.txtMissionName = Label(t, "MissionName", 26, new Vector2(width - 120, 40), new Vector2(40, 0), Color.White, TextAnchor.MiddleLeft);
        card.txtDescription = Label(t, "Description", 18, new Vector2(width - 30, 50), new Vector2(0, -44), new Color(0.75f, 0.8f, 0.9f, 1f),
            TextAnchor.UpperLeft);
        card.txtTime = Label(t, "Time", 22, new Vector2(160, 32), new Vector2(-half + 90, -92), new Color(0.6f, 0.9f, 1f, 1f), TextAnchor.MiddleLeft);
        // This text covers half - 120 to half - 10, and its caption half - 278 to half - 128. The
        // time text ends at -half + 170, so the row needs a width of at least 448 to avoid an
        // overlap.
        card.txtExp = Label(t, "Exp", 22, new Vector2(110, 32), new Vector2(half - 65, -92), new Color(0.6f, 1f, 0.6f, 1f), TextAnchor.MiddleLeft);
        // what the green figure is, just before it: the experience each dispatched unit gains
        Label(t, "ExpCaption", 18, new Vector2(150, 32), new Vector2(half - 203, -92), new Color(0.75f, 0.8f, 0.9f, 1f), TextAnchor.MiddleRight).Value =
            WordManager.GetWord("expedition_caption_exp");
        // The time-limit line sits under the time, from the card's top as the other lines do.
        card.goLimitedTimeParent = new GameObject("LimitedTime", t, rectTransform: true);
        var limitedRow = card.goLimitedTimeParent.RectTransform!;
        // Anchor and pivot both at the top centre make y the distance down to the row's top edge.
        // At -122 and 24 high, it ends at -146.
        limitedRow.AnchorMin = limitedRow.AnchorMax = new Vector2(0.5f, 1f);
        limitedRow.Pivot = new Vector2(0.5f, 1f);
        limitedRow.SizeDelta = new Vector2(width - 30, 24);
        limitedRow.AnchoredPosition = new Vector2(0, -122);
        card.txtLimitedTime = Label(card.goLimitedTimeParent.Transform, "Text", 18, new Vector2(width - 30, 24), Vector2.Zero, new Color(1f, 0.7f, 0.6f, 1f),
            TextAnchor.MiddleLeft);
        card.goSubscriptionEffect = Label(t, "SubscriptionEffect", 18, new Vector2(160, 24), new Vector2(half - 90, -122), new Color(1f, 0.85f, 0.4f, 1f),
            TextAnchor.MiddleRight).GameObject;
        card.goSubscriptionEffect.GetComponent<Text>()!.Value = WordManager.GetWord("subscription_name");
        card.rewardParents = new Transform[RewardSlots];
        for (var i = 0; i < RewardSlots; i++)
        {
            var slot = new GameObject("Reward" + i, t, rectTransform: true);
            slot.RectTransform!.AnchorMin = slot.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
            slot.RectTransform.SizeDelta = new Vector2(96, 96);
            // The 128-pixel icons drawn at 80, side by side with their amounts readable.
            slot.RectTransform.LocalScale = new Vector3(0.62f, 0.62f, 1f);
            // For width 600 the slots are centred at x -258, -174 and -90. Icons drawn about 80
            // high around -188 begin near -148, just under the time-limit row, so moving either
            // one needs a check of the other.
            slot.RectTransform.AnchoredPosition = new Vector2(-half + 42 + i * 84, IconRowY);
            card.rewardParents[i] = slot.Transform;
        }
        // The two holders are measured from the right edge and the rewards from the left, so a
        // narrower card brings the groups together.
        card.unitParent1 = Holder(t, "UnitParent1", new Vector2(half - 145, IconRowY - 2));
        card.unitParent2 = Holder(t, "UnitParent2", new Vector2(half - 50, IconRowY - 2));
        return card;
    }

    private static Transform Holder(Transform parent, string name, Vector2 position)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        // Only the anchors are set here, not the pivot as in Label, so the same y does not place a
        // holder and a label alike.
        go.RectTransform!.AnchorMin = go.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        go.RectTransform.SizeDelta = new Vector2(80, 80);
        go.RectTransform.AnchoredPosition = position;
        return go.Transform;
    }

    internal static Text Label(Transform parent, string name, int size, Vector2 box, Vector2 position, Color color, TextAnchor anchor)
    {
        var text = ViewFactory.Label(parent, name, size, color, anchor);
        // Anchors and pivot at the top centre let callers give x from the middle and y downwards
        // as a negative number: (0, -44) puts the top edge 44 below the parent's top.
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        text.RectTransform.Pivot = new Vector2(0.5f, 1f);
        text.RectTransform.SizeDelta = box;
        text.RectTransform.AnchoredPosition = position;
        text.RaycastTarget = false;
        return text;
    }
}
