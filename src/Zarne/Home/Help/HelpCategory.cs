/*
 * Builds and folds one help category with its items. Create makes the object tree, already folded;
 * Init then fills the heading and makes one HelpElement for each item. Clicks on the heading or on
 * an item are only reported through the observables, so the subscriber must call Switch to open or
 * fold anything. createdHelpElements holds the current items and is emptied whenever Init runs
 * again.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Layout;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Help;

/// <summary>One help category: a heading that folds its items; folding it folds the items too.</summary>
public sealed class HelpCategory : MonoBehaviour
{
    public const float Width = 1100;
    public const float TitleHeight = 80;

    internal GameObject root = null!;
    internal Text txtTitle = null!;
    internal ButtonEx btn = null!;
    internal SwitchComponent openCloseImage = null!;
    internal Transform elementParent = null!;
    internal LayoutElement layout = null!;
    private readonly ReactiveCollection<HelpElement> createdHelpElements = new();

    public HelpCategoryDTO? DTO { get; private set; }

    public bool IsOpen { get; private set; }

    public string Title => txtTitle.Value;

    public IReadOnlyList<HelpElement> Elements => createdHelpElements;

    public IObservable<HelpCategory> OnClick => btn.OnClickAsObservable().Select(_ => this);

    /// <summary>
    /// Merges the clicks of the items into one stream, where each value is the item clicked.
    /// </summary>
    public IObservable<HelpElement> OnClickElement => createdHelpElements.Select(e => e.OnClick).Merge();

    /// <summary>
    /// Replaces the items of an earlier call and keeps the order in which they are given; the open
    /// state is left as it was.
    /// </summary>
    public void Init(HelpCategoryDTO category, IEnumerable<HelpContentDTO> items)
    {
        DTO = category;
        txtTitle.Value = category.Name;
        // ToArray takes a copy, so destroying children cannot disturb the loop over them.
        foreach (var child in elementParent.Children.ToArray()) Destroy(child.GameObject);
        createdHelpElements.Clear();
        foreach (var item in items)
        {
            var element = HelpElement.Create(elementParent);
            element.Init(item);
            createdHelpElements.Add(element);
        }
    }

    /// <summary>
    /// Folding also folds each item, so a category opened again shows headings only. Opening leaves
    /// the items as they are.
    /// </summary>
    public void Switch(bool on)
    {
        IsOpen = on;
        openCloseImage.Switch(on);
        elementParent.GameObject.SetActive(on);
        if (!on)
        {
            foreach (var element in createdHelpElements) element.Switch(false);
        }
    }

    protected override void OnDestroy() => createdHelpElements.Dispose();

    public static HelpCategory Create(Transform parent)
    {
        var go = new GameObject("HelpCategory", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(Width, TitleHeight);
        var category = go.AddComponent<HelpCategory>();
        category.root = go;
        category.layout = go.AddComponent<LayoutElement>();
        HelpLayout.Column(go, padBottom: 0);
        // The fitter takes its height from the column, so the row grows and shrinks as the items
        // are shown or hidden.
        go.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var title = HelpLayout.Heading(go.Transform, "Title", Width, TitleHeight, new Color(0.85f, 0.45f, 0.2f, 1f), 28, out category.txtTitle,
            out category.openCloseImage);
        category.btn = title.AddComponent<ButtonEx>();
        var elements = new GameObject("Elements", go.Transform, rectTransform: true);
        elements.RectTransform!.SizeDelta = new Vector2(HelpElement.Width, 0);
        HelpLayout.Column(elements, padBottom: 10);
        category.elementParent = elements.Transform;
        // Must come after the mark and the items' parent are wired, since Switch uses both.
        category.Switch(false);
        return category;
    }
}
