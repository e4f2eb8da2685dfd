/*
 * Builds the object tree of the friendship detail and hands its parts to the fields that the other
 * half of the class works with. It sets the state before any buddy is chosen: the placeholder
 * stands in for the buddy panel, level and gauge are hidden, and the detail button is dimmed.
 * SetFriendship later reverses each of these, so a part hidden here needs its counterpart there.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;

namespace Zarne.Home.Facility;

public sealed partial class FriendshipDetailView
{
    private static readonly Color PanelColor = new(0.1f, 0.12f, 0.18f, 0.88f);
    // The detail button's own colour, tinted by the on and off colour codes.
    internal static readonly Color DetailColor = new(0.85f, 0.45f, 0.2f, 1f);

    /// <summary>
    /// Brings both anchors to one point, so that SizeDelta is the label's real size and
    /// AnchoredPosition its offset from the parent's centre. With stretched anchors SizeDelta would
    /// be added to the parent's size instead.
    /// </summary>
    private static void Center(Zarne.Engine.UI.Text text) =>
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("FriendshipDetailView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<FriendshipDetailView>();
        var t = go.Transform;

        view.baseCharacter = FriendshipDetailSelectedCharacter.Build(t, "BaseCharacter", new Vector2(-530, 120));
        view.buddyCharacter = FriendshipDetailSelectedCharacter.Build(t, "BuddyCharacter", new Vector2(-270, 120));
        // The placeholder below has the same size and position, so one of the two must be inactive
        // at a time.
        view.buddyCharacter.GameObject.SetActive(false);
        view.goBuddyPlaceholder = ViewFactory.Box(t, "BuddyPlaceholder", new Vector2(240, 300), new Vector2(-270, 120), new Color(0.25f, 0.28f, 0.36f, 0.6f),
            raycast: false);
        ViewFactory.Label(view.goBuddyPlaceholder.Transform, "Text", 60, new Color(0.7f, 0.72f, 0.8f, 1f)).Value = "?";

        view.txtLevel = ViewFactory.Label(t, "Level", 28, Color.White);
        Center(view.txtLevel);
        view.txtLevel.RectTransform.SizeDelta = new Vector2(500, 40);
        view.txtLevel.RectTransform.AnchoredPosition = new Vector2(-400, -55);
        view.txtLevel.GameObject.SetActive(false);
        view.goGauge = ViewFactory.Box(t, "ExpGauge", new Vector2(480, 18), new Vector2(-400, -90), new Color(0.3f, 0.32f, 0.38f, 1f), raycast: false);
        var fill = ViewFactory.Box(view.goGauge.Transform, "Fill", new Vector2(0, 18), Vector2.Zero, new Color(0.95f, 0.5f, 0.65f, 1f), raycast: false);
        // Anchors and pivot sit on the left edge, so the fill grows to the right from a width of
        // zero.
        fill.RectTransform!.AnchorMin = fill.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        fill.RectTransform.Pivot = new Vector2(0, 0.5f);
        view.gauge = view.goGauge.AddComponent<GaugeEx>();
        view.gauge.imgMask = fill.GetComponent<Image>();
        // Equals the width of the gauge box above; change both together, or a full gauge will not
        // match its frame.
        view.gauge.maxGaugeSize = 480;
        view.goGauge.SetActive(false);

        var bonus = ViewFactory.Box(t, "BonusStatus", new Vector2(520, 240), new Vector2(-400, -240), PanelColor, raycast: false);
        var title = ViewFactory.Label(bonus.Transform, "Title", 24, new Color(1f, 0.85f, 0.5f, 1f), TextAnchor.MiddleLeft);
        Center(title);
        title.RectTransform.SizeDelta = new Vector2(300, 36);
        title.RectTransform.AnchoredPosition = new Vector2(-95, 96);
        title.Value = WordManager.GetWord("friendship_bonus_status_title");
        view.txtReceiver = ViewFactory.Label(bonus.Transform, "Receiver", 22, Color.White, TextAnchor.MiddleLeft);
        Center(view.txtReceiver);
        view.txtReceiver.RectTransform.SizeDelta = new Vector2(300, 32);
        view.txtReceiver.RectTransform.AnchoredPosition = new Vector2(-95, 62);
        FriendlyStatusType[] types = [FriendlyStatusType.HP, FriendlyStatusType.ATTACK, FriendlyStatusType.DEFENSE, FriendlyStatusType.SPEED,
            FriendlyStatusType.SEARCH];
        // The first three types fill the left column and the last two the right, 46 apart. SPEED
        // has index 3, so it starts the right column at (130, 20); SEARCH follows at (130, -26).
        view.statusRows = types.Select((type, i) => StatusRow.Build(bonus.Transform, type, new Vector2(i < 3 ? -120 : 130, 20 - i % 3 * 46))).ToArray();
        view.btnDetail = DetailLayout.Button(bonus.Transform, "DetailButton", new Vector2(150, 48), new Vector2(170, 92), DetailColor,
            WordManager.GetWord("title_detail"), out _);
        view.imgDetail = view.btnDetail.GetComponent<Image>()!;
        // Multiplying by the off colour, about 0.765 per channel, darkens the button: its red goes
        // from 0.85 to about 0.65.
        view.imgDetail.Color = DetailColor * ColorOf(BUTTON_OFF_COLOR_CODE);

        view.filterButton = FriendshipFilterButton.Build(t, new Vector2(520, 250));
        var area = ScrollAreaLayout.Vertical(t, new Vector2(700, 500), new Vector2(300, -40), PanelColor, out var rt).GameObject;
        view.listParent = rt;
        // Placed in the scroll area rather than in the content, so neither scrolling nor Arrange
        // moves it.
        view.txtNoData = ViewFactory.Label(area.Transform, "NoData", 24, new Color(0.75f, 0.78f, 0.85f, 1f));
        Center(view.txtNoData);
        view.txtNoData.RectTransform.SizeDelta = new Vector2(600, 60);
        view.txtNoData.Value = WordManager.GetWord("board_msg_division_no_character");
        view.txtNoData.GameObject.SetActive(false);
        return go;
    }
}
