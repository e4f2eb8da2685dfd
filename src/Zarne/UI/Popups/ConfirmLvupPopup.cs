/*
 * Shows the materials and gold that a unit's level-up takes. The inherited SetData writes the
 * question and wires the buttons, while SetDataCurrency fills the icon slots and the gold figures,
 * so a caller needs both. BuildTemplate lays out the slots, the gold block with its captions and
 * the buttons.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Popups;

/// <summary>Asks before a unit's level-up with its materials and gold; each confirmation is a fresh popup.</summary>
public class ConfirmLvupPopup : ConfirmUnitPopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/ConfirmLvupPopup";
    /// <summary>
    /// The upper limit on materials in one confirmation, since SetDataCurrency uses one slot for
    /// each id.
    /// </summary>
    private const int SlotCount = 10;

    internal RectTransform[] iconParents = [];

    protected override string MessageKey => "unit_msg_unit_lvup";

    public static ConfirmLvupPopup Create(IPopups popups) => popups.CreatePopup<ConfirmLvupPopup>(TemplatePath);

    /// <summary>
    /// Icons are created and none removed, so this expects one call per popup. The list may hold at
    /// most as many ids as there are slots; one more runs past the end of iconParents and throws.
    /// </summary>
    public void SetDataCurrency(IReadOnlyList<int> materialIds, int possessionGold, int useGold, int unitStyle)
    {
        // All slots are hidden first, so those beyond the last material stay out of sight: with 3
        // ids, slots 0 to 2 show.
        foreach (var slot in iconParents) slot.GameObject.SetActive(false);
        for (int n = 0; n < materialIds.Count; n++)
        {
            var slot = iconParents[n];
            slot.GameObject.SetActive(true);
            var icon = ItemIcon.Create(slot);
            icon.SetDataWithStyle(materialIds[n], unitStyle);
            icon.GameObject.RectTransform!.FixParent();
        }
        // The gold left is worked out here without a lower bound: 5000 held and 1200 spent gives
        // 3800. The order is before, after, cost.
        SetCofirmConsume(possessionGold, possessionGold - useGold, useGold);
    }

    public void SetCofirmConsume(int before, int after, int consume) => SetConfirmConsume(before, after, consume);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ConfirmLvupPopup>(context, "ConfirmLvupPopup", new Vector2(900, 560), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtMessage = ConfirmLayout.Line(window, "Message", 160, 24, 820);
        // The message runs over three lines: a blank one, the unit's name and the question.
        popup.txtMessage.RectTransform.SizeDelta = new Vector2(820, 100);
        popup.iconParents = Enumerable.Range(0, SlotCount).Select(i =>
        {
            var slot = new GameObject("IconParent" + i, window, rectTransform: true).RectTransform!;
            slot.SizeDelta = new Vector2(72, 72);
            // Steps of 80 with slots 72 wide leave gaps of 8; the row runs from -360 for slot 0 to
            // 360 for slot 9.
            slot.AnchoredPosition = new Vector2(-360 + i * 80, 60);
            return slot;
        }).ToArray();
        popup.confirmConsumeUI = BuildConsume(window, new Vector2(700, 40), new Vector2(0, -40),
            new Vector2(-220, 0), new Vector2(220, 0), Vector2.Zero);
        // Each gold figure under its caption: held now, spent, held after.
        var block = popup.confirmConsumeUI.Transform;
        // The x values must match the places given to BuildConsume above, or a caption would stand
        // over the wrong figure.
        Caption(block, "BeforeCaption", "unit_lvup_gold_before", -220);
        Caption(block, "ConsumeCaption", "unit_lvup_need_gold", 0);
        Caption(block, "AfterCaption", "unit_lvup_gold_after", 220);
        popup.BuildButtons(window);
        return popup.GameObject;
    }

    private static void Caption(Transform block, string name, string word, float x)
    {
        var caption = ConfirmLayout.Line(block, name, 0, 18, 200);
        caption.RectTransform.AnchoredPosition = new Vector2(x, 34);
        caption.Color = new Zarne.Engine.Color(0.75f, 0.8f, 0.9f, 1f);
        caption.Value = WordManager.GetWord(word);
    }
}
