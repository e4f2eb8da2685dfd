using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.UI.Popups;

/// <summary>Asks before a unit's evolution with its materials and gold; each confirmation is a fresh popup.</summary>
public class ConfirmEvolvePopup : ConfirmUnitPopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/ConfirmEvolvePopup";
    public const int RowCount = 4;

    internal EvolveMaterialContentUI[] materialContents = [];

    public string Message => txtMessage.Value;
    public IReadOnlyList<EvolveMaterialContentUI> MaterialContents => materialContents;

    protected override string MessageKey => "unit_msg_unit_evolve";

    public static ConfirmEvolvePopup Create(IPopups popups) => popups.CreatePopup<ConfirmEvolvePopup>(TemplatePath);

    protected override void Awake()
    {
        base.Awake();
        SetTitle(WordManager.GetWord("unit_start_evolve"));
    }

    /// <summary>One row per material: its id, the count needed and the count owned.</summary>
    public void SetDataCurrency(IReadOnlyList<(int Id, int Needed, int Owned)> evolveInfo)
    {
        foreach (var row in materialContents) row.GameObject.SetActive(false);
        for (int i = 0; i < evolveInfo.Count && i < materialContents.Length; i++)
        {
            var (id, needed, owned) = evolveInfo[i];
            materialContents[i].SetView(id, needed, owned, null);
            materialContents[i].GameObject.SetActive(true);
        }
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ConfirmEvolvePopup>(context, "ConfirmEvolvePopup", new Vector2(900, 640), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtMessage = ConfirmLayout.Line(window, "Message", 200, 24, 820);
        // A blank line, the unit's name and the question: room for three full lines, so the name stays clear of the question.
        popup.txtMessage.RectTransform.SizeDelta = new Vector2(820, 130);
        popup.txtMessage.LineSpacing = 1.3f;
        popup.txtMessage.SupportRichText = true;
        popup.materialContents = Enumerable.Range(0, RowCount)
            .Select(i => EvolveMaterialContentUI.Build(window, "Material" + i, new Vector2(-180, 90 - i * 70), 420))
            .ToArray();
        foreach (var row in popup.materialContents) row.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // Each gold figure beside its caption: held now, spent, held after.
        popup.confirmConsumeUI = BuildConsume(window, new Vector2(400, 170), new Vector2(230, 20),
            new Vector2(90, 55), new Vector2(90, -55), new Vector2(90, 0));
        var block = popup.confirmConsumeUI.Transform;
        Caption(block, "BeforeCaption", "unit_evolve_gold_before", 55);
        Caption(block, "ConsumeCaption", "unit_evolve_need_gold", 0);
        Caption(block, "AfterCaption", "unit_evolve_gold_after", -55);
        popup.BuildButtons(window);
        return popup.GameObject;
    }

    private static void Caption(Transform block, string name, string word, float y)
    {
        var caption = ConfirmLayout.Line(block, name, y, 22, 180);
        caption.RectTransform.AnchoredPosition = new Vector2(-110, y);
        caption.Alignment = Zarne.Engine.Text.TextAnchor.MiddleLeft;
        caption.Value = WordManager.GetWord(word);
    }
}
