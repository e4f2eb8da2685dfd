using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Home.Help;

/// <summary>The help page's screen: the categories in one scroll view, each folding its items.</summary>
public sealed class HelpView : MonoBehaviour
{
    internal GameObject root = null!;
    internal Transform categoryParent = null!;
    internal ScrollRect scroll = null!;
    private readonly ReactiveCollection<HelpCategory> createdCategories = new();

    public IReadOnlyList<HelpCategory> Categories => createdCategories;

    /// <summary>Category heading taps of whatever rows the view holds now.</summary>
    public IObservable<HelpCategory> OnClickCategory =>
        createdCategories.ObserveCountChanged(notifyCurrentCount: true).Select(_ => createdCategories.Select(c => c.OnClick).Merge()).Switch();

    public IObservable<HelpElement> OnClickElement =>
        createdCategories.ObserveCountChanged(notifyCurrentCount: true).Select(_ => createdCategories.Select(c => c.OnClickElement).Merge()).Switch();

    public void SetActive(bool active) => root.SetActive(active);

    public void Clear()
    {
        foreach (var child in categoryParent.Children.ToArray()) Destroy(child.GameObject);
        createdCategories.Clear();
    }

    public void CreateCategory(HelpCategoryDTO category, IEnumerable<HelpContentDTO> items)
    {
        var row = HelpCategory.Create(categoryParent);
        row.Init(category, items);
        row.Switch(false);
        createdCategories.Add(row);
    }

    protected override void OnDestroy() => createdCategories.Dispose();

    public static HelpView Create(Transform parent)
    {
        using var construction = parent.Context.BeginConstruction();
        var go = new GameObject("HelpUI", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<HelpView>();
        view.root = go;
        // Its foot stays above the side menu's tab in the bottom right corner.
        view.scroll = PopupListLayout.List(go.Transform, new Vector2(1180, 530), new Vector2(0, -45), out var content, out _);
        var column = content.GameObject.GetComponent<Zarne.Engine.UI.Layout.VerticalLayoutGroup>()!;
        // Rows size themselves to their shown parts; the column asks for those sizes each layout pass.
        column.ChildControlHeight = true;
        column.Spacing = 10;
        column.Padding = new Zarne.Engine.UI.Layout.RectOffset(0, 0, 12, 12);
        view.categoryParent = content.Transform;
        return view;
    }
}
