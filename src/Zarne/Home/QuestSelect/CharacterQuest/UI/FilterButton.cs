/*
 * Builds and drives a button that shows either the "all" text or a division's name with its icon.
 * Build makes the node tree in code, fills the fields and ends in SetAll, so a new button starts
 * in the "all" state. SetAll and SetDivision then toggle the same three nodes in opposite
 * directions, and Shown reads the text back from the nodes without keeping a state of its own.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.CharacterQuest.UI;

/// <summary>The button that opens the division filter and shows the division chosen, or "all".</summary>
public sealed class FilterButton : MonoBehaviour
{
    internal ButtonEx btn = null!;
    internal Text txtAll = null!;
    internal Text txtDivision = null!;
    internal DivisionSmallImage iconDivision = null!;

    public ButtonEx Button => btn;
    /// <summary>
    /// Relies on both setters keeping exactly one of the two texts active; a new state that hides
    /// txtAll must fill txtDivision, or this returns a stale name.
    /// </summary>
    public string Shown => txtAll.GameObject.ActiveSelf ? txtAll.Value : txtDivision.Value;

    public IObservable<Unit> OnClick => btn.OnClickAsObservable();

    public void SetAll()
    {
        txtAll.GameObject.SetActive(true);
        txtDivision.GameObject.SetActive(false);
        iconDivision.GameObject.SetActive(false);
    }

    public void SetDivision(int divisionId, string divisionName)
    {
        txtAll.GameObject.SetActive(false);
        txtDivision.GameObject.SetActive(true);
        txtDivision.Value = divisionName;
        iconDivision.GameObject.SetActive(true);
        iconDivision.divisionId.Value = divisionId;
    }

    internal static FilterButton Build(Transform parent, Vector2 position)
    {
        var go = ViewFactory.Box(parent, "FilterButton", new Vector2(240, 64), position, new Color(0.2f, 0.24f, 0.34f, 1f));
        var rt = go.RectTransform!;
        // Anchors and pivot share the top right corner, so the button hangs from that corner of
        // its parent whatever the parent's size.
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(1, 1);
        var b = go.AddComponent<FilterButton>();
        b.btn = go.AddComponent<ButtonEx>();
        var caption = ViewFactory.Label(go.Transform, "Caption", 16, new Color(0.75f, 0.8f, 0.9f, 1f), Zarne.Engine.Text.TextAnchor.UpperLeft);
        caption.Value = WordManager.GetWord("title_filter");
        caption.RectTransform!.Stretch(12, 10, 12, 8);
        b.txtAll = ViewFactory.Label(go.Transform, "All", 26, Color.White);
        b.txtAll.Value = WordManager.GetWord("title_all");
        b.txtDivision = ViewFactory.Label(go.Transform, "Division", 26, Color.White);
        var icon = new GameObject("DivisionIcon", go.Transform, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(40, 40);
        icon.RectTransform.AnchoredPosition = new Vector2(-90, -4);
        // The icon is left out of hit testing, so a tap on it lands on the button's own box.
        icon.AddComponent<RawImage>().RaycastTarget = false;
        b.iconDivision = icon.AddComponent<DivisionSmallImage>();
        // Both texts have been created on the same spot by now; choosing a state here keeps them
        // from being drawn over each other before the first setter call.
        b.SetAll();
        return b;
    }
}
