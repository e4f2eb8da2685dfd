/*
 * Holds a row of tabs and five list views stacked in the same area, of which the page shows one at
 * a time. BuildTemplate makes the whole tree: a tab per category, then an inactive root for each
 * list, filled by that list's own BuildParts. At run time OnClickTab reports the tapped category,
 * and UpdateTab lights its tab and hides the other lists. Filling and showing the chosen list is
 * left to its presenter.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.Weapons;

namespace Zarne.Home.Item;

/// <summary>The five possession tabs over their lists: quest items, weapons, materials, recipes and the rest.</summary>
public sealed class PossessionListView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Common/PossessionListView";
    // The tabs take the row under the header; every list sits this much lower than on a page of its own.
    private const float TabRowHeight = 64;
    private static readonly Color TabColor = new(0.2f, 0.23f, 0.3f, 1f);

    internal GameObject root = null!;
    /// <summary>
    /// BuildTemplate fills this with one tab per enum value; OnClickTab and UpdateTab work from its
    /// entries.
    /// </summary>
    internal readonly Dictionary<PossessionCategoryType, CategoryTab> tabDic = new();
    internal ItemListView missionListView = null!, materialListView = null!, otherListView = null!;
    internal WeaponListView weaponListView = null!;
    internal RecipeListView recipeListView = null!;

    public ItemListView MissionListView => missionListView;
    public WeaponListView WeaponListView => weaponListView;
    public ItemListView MaterialListView => materialListView;
    public RecipeListView RecipeListView => recipeListView;
    public ItemListView OtherListView => otherListView;
    public IReadOnlyDictionary<PossessionCategoryType, CategoryTab> Tabs => tabDic;

    public static PossessionListView Create() => UICreator.CreatePage<PossessionListView>(TemplatePath);

    /// <summary>
    /// Each tab's click is turned into its dictionary key and all are merged into one stream, so a
    /// tap on the tab stored under Recipe emits Recipe. A tab added after subscribing would not be
    /// heard.
    /// </summary>
    public IObservable<PossessionCategoryType> OnClickTab => tabDic.Select(t => t.Value.OnClick.Select(_ => t.Key)).Merge();

    /// <summary>Marks the tab and hides the other lists; the presenter of the tab shows its own.</summary>
    public void UpdateTab(PossessionCategoryType category)
    {
        foreach (var (key, tab) in tabDic) tab.Switch(key == category);
        // Every list that ListOf can return belongs here; one left out would stay visible behind
        // the next tab.
        ViewBase[] lists = [missionListView, weaponListView, materialListView, recipeListView, otherListView];
        var shown = ListOf(category);
        foreach (var list in lists)
            if (list != shown) list.Hide();
    }

    /// <summary>
    /// The pairing must agree with PossessionListPage.Show: if they differed, UpdateTab would hide
    /// the very list that is about to be filled, or leave a wrong one showing.
    /// </summary>
    public ViewBase ListOf(PossessionCategoryType category) => category switch
    {
        PossessionCategoryType.Mission => missionListView,
        PossessionCategoryType.Equipment => weaponListView,
        PossessionCategoryType.Material => materialListView,
        PossessionCategoryType.Recipe => recipeListView,
        _ => otherListView,
    };

    public void SetActive(bool active) => root.SetActive(active);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(PossessionListView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<PossessionListView>();
        view.root = go;
        // Enum values start at 1 and slots at 0, so Mission (1) takes slot 0 and Other (5) slot 4.
        // Renumbering the enum therefore moves the tabs.
        foreach (var category in Enum.GetValues<PossessionCategoryType>())
            view.tabDic[category] = Tab(go.Transform, category, (int)category - 1);

        view.missionListView = ListRoot<ItemListView>(go.Transform, "MissionListView");
        // PageTop is passed unchanged because ListRoot has already lowered the list's root by the
        // tab row; adding that height here would count it twice.
        ItemListView.BuildParts(view.missionListView, view.missionListView.Transform, ItemListView.PageTop);
        view.weaponListView = ListRoot<WeaponListView>(go.Transform, "WeaponListView");
        WeaponListView.BuildParts(view.weaponListView, view.weaponListView.Transform, withCounts: true, withSellButton: true);
        view.materialListView = ListRoot<ItemListView>(go.Transform, "MaterialListView");
        ItemListView.BuildParts(view.materialListView, view.materialListView.Transform, ItemListView.PageTop);
        view.recipeListView = ListRoot<RecipeListView>(go.Transform, "RecipeListView");
        RecipeListView.BuildParts(view.recipeListView, view.recipeListView.Transform, ItemListView.PageTop);
        view.otherListView = ListRoot<ItemListView>(go.Transform, "OtherListView");
        ItemListView.BuildParts(view.otherListView, view.otherListView.Transform, ItemListView.PageTop);
        return go;
    }

    /// <summary>
    /// Returns a view whose parts are not yet set; the matching BuildParts call must follow before
    /// the list is used.
    /// </summary>
    private static T ListRoot<T>(Transform parent, string name) where T : ViewBase, new()
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.Stretch(0, 0, 0, TabRowHeight);
        // Lists start inactive, so none is seen until its presenter shows it.
        go.SetActive(false);
        return go.AddComponent<T>();
    }

    private static CategoryTab Tab(Transform parent, PossessionCategoryType category, int index)
    {
        var go = ViewFactory.Box(parent, "Tab" + category, new Vector2(150, 52), Vector2.Zero, TabColor);
        var rt = go.RectTransform!;
        // Anchors and pivot share the parent's top left corner, so the position below is the
        // distance from there to the tab's own top left corner.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        // A step of 160 for a width of 150 leaves a gap of 10. Slot 0 starts at 24 and slot 4 at
        // 24 + 4 * 160 = 664, ending at 814.
        rt.AnchoredPosition = new Vector2(24 + index * 160, -100);
        // The lit box covers the whole tab, so it and the label take no raycasts; otherwise they
        // could catch the tap meant for the button.
        var on = ViewFactory.Box(go.Transform, "On", new Vector2(150, 52), Vector2.Zero, TabOnColor(category), raycast: false);
        var label = ViewFactory.Label(go.Transform, "Text", 24, Color.White);
        label.Value = WordManager.GetWord(TabWord(category));
        label.RaycastTarget = false;
        var tab = go.AddComponent<CategoryTab>();
        tab.root = go;
        tab.btn = go.AddComponent<ButtonEx>();
        tab.onObjects = [on];
        // Tabs start unlit; UpdateTab lights the one for the current category.
        on.SetActive(false);
        return tab;
    }

    /// <summary>
    /// A category added to the enum without a case here would get a tab bearing the word of Other,
    /// and likewise its colour from TabOnColor.
    /// </summary>
    private static string TabWord(PossessionCategoryType category) => category switch
    {
        PossessionCategoryType.Mission => "possession_tab_1",
        PossessionCategoryType.Equipment => "possession_tab_2",
        PossessionCategoryType.Material => "possession_tab_3",
        PossessionCategoryType.Recipe => "possession_tab_4",
        _ => "possession_tab_5",
    };

    private static Color TabOnColor(PossessionCategoryType category) => category switch
    {
        PossessionCategoryType.Mission => new Color(1f, 0.329f, 0.5f, 1f),
        PossessionCategoryType.Equipment => new Color(0f, 0.678f, 0.525f, 1f),
        PossessionCategoryType.Material => new Color(1f, 0.647f, 0.278f, 1f),
        PossessionCategoryType.Recipe => new Color(0f, 0.839f, 0.823f, 1f),
        _ => new Color(0.596f, 0.313f, 0.823f, 1f),
    };
}
