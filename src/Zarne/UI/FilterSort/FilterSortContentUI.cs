/*
 * Builds and drives a bar of three buttons that keeps no filter or sort choice beyond what it
 * shows. Build makes the objects and fills the fields, so a bar comes from there and not from a
 * bare AddComponent. Taps only go out through the OnClick streams; the owner reacts to them and
 * writes the result back with SetSortText, SortOrderSwitch and the other setters.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.FilterSort;

/// <summary>The bar above a filterable list: filter, sort key and sort order buttons. It knows nothing of lists.</summary>
public sealed class FilterSortContentUI : MonoBehaviour
{
    public static readonly Vector2 Size = new(620, 64);
    private static readonly Color ButtonColor = new(0.2f, 0.24f, 0.34f, 1f);

    internal ButtonEx btnFilter = null!, btnSort = null!, btnSortOrder = null!;
    internal Text txtFilter = null!, txtSort = null!;
    internal SwitchComponent switchSortOrder = null!;

    public IObservable<Unit> OnClickFilter => btnFilter.OnClickAsObservable();
    public IObservable<Unit> OnClickSort => btnSort.OnClickAsObservable();
    public IObservable<Unit> OnClickSortOrder => btnSortOrder.OnClickAsObservable();
    public ButtonEx FilterButton => btnFilter;
    public ButtonEx SortButton => btnSort;
    public ButtonEx SortOrderButton => btnSortOrder;
    public string SortText => txtSort.Value;
    /// <summary>
    /// Reads the order being shown; a tap on the order button does not flip it here, the owner does
    /// so through SortOrderSwitch.
    /// </summary>
    public bool IsSortOrderOn => switchSortOrder.IsOn;

    public void SortOrderSwitch(bool on) => switchSortOrder.Switch(on);

    public void SetSortText(string text) => txtSort.Value = text;

    public void SetFilterText(string text) => txtFilter.Value = text;

    public void SetFilterInteractable(bool b) => btnFilter.Interactable = b;

    public void SetSortInteractable(bool b) => btnSort.Interactable = b;

    /// <summary>Builds the bar under a list view's template, anchored at its top right.</summary>
    public static FilterSortContentUI Build(Transform parent, Vector2 position)
    {
        var go = new GameObject(nameof(FilterSortContentUI), parent, rectTransform: true);
        var rt = go.RectTransform!;
        // Anchors and pivot share the top right corner, so a position of (-20, -10) puts the bar's
        // own corner 20 left of and 10 below the parent's.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(1, 1);
        rt.SizeDelta = Size;
        rt.AnchoredPosition = position;
        var bar = go.AddComponent<FilterSortContentUI>();
        bar.btnFilter = Button(go.Transform, "FilterButton", new Vector2(-250, 0), 180, out bar.txtFilter);
        bar.txtFilter.Value = WordManager.GetWord("title_filter");
        // The sort caption gets no text here; the owner supplies it through SetSortText.
        bar.btnSort = Button(go.Transform, "SortButton", new Vector2(-40, 0), 220, out bar.txtSort);
        // The button's own label is left without text, because the On and Off labels below carry
        // its caption.
        bar.btnSortOrder = Button(go.Transform, "SortOrderButton", new Vector2(190, 0), 220, out _);
        var on = ViewFactory.Label(bar.btnSortOrder.Transform, "On", 24, Color.White);
        on.Value = WordManager.GetWord("sort_ascending");
        var off = ViewFactory.Label(bar.btnSortOrder.Transform, "Off", 24, Color.White);
        off.Value = WordManager.GetWord("sort_descending");
        bar.switchSortOrder = go.AddComponent<SwitchComponent>();
        bar.switchSortOrder.SetNodes(on.GameObject, off.GameObject);
        // Starts on the Off node, descending, until the owner sets the list's real order.
        bar.switchSortOrder.Switch(false);
        return bar;
    }

    private static ButtonEx Button(Transform parent, string name, Vector2 position, float width, out Text label)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(width, 56), position, ButtonColor);
        label = ViewFactory.Label(go.Transform, "Text", 24, Color.White);
        return go.AddComponent<ButtonEx>();
    }
}
