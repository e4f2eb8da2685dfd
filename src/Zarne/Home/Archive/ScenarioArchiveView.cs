/*
 * Lays out the archive screen and shows one tab's content at a time. BuildTemplate creates the
 * tabs and lists and fills the fields that the other members read; Create obtains the page by its
 * template path. A tap changes nothing here by itself: OnClickTab only reports the category, and
 * the subscriber has to answer with SwitchTab. The character tab has two lists, of which SwitchTab
 * shows the shared one.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.ScenarioArchive;

namespace Zarne.Home.Archive;

/// <summary>The archive screen: five tabs, each over its own list.</summary>
public sealed class ScenarioArchiveView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/ScenarioArchive/ScenarioArchive";

    internal Zarne.UI.Widgets.CategoryTab tabEvent = null!, tabMain = null!, tabSub = null!, tabCharacter = null!, tabTips = null!;
    internal ArchiveListView eventView = null!, mainView = null!, subView = null!, characterView = null!, tipsView = null!;
    internal Zarne.Home.CharacterList.CharacterListViewInScenarioArchive characterListView = null!;

    public ArchiveListView EventView => eventView;
    public ArchiveListView MainView => mainView;
    public ArchiveListView SubView => subView;
    public ArchiveListView CharacterView => characterView;
    public ArchiveListView TipsView => tipsView;

    /// <summary>The character tab's list, the shared character list grouped by division.</summary>
    public Zarne.Home.CharacterList.CharacterListViewInScenarioArchive CharacterListView => characterListView;

    public IReadOnlyDictionary<CategoryType, Zarne.UI.Widgets.CategoryTab> Tabs => new Dictionary<CategoryType, Zarne.UI.Widgets.CategoryTab>
    {
        [CategoryType.Event] = tabEvent, [CategoryType.Main] = tabMain, [CategoryType.Sub] = tabSub,
        [CategoryType.Character] = tabCharacter, [CategoryType.Tips] = tabTips,
    };

    /// <summary>
    /// Each tab's clicks are mapped to its own category and then merged. The stream is built anew
    /// at each read from the tab fields, so these must be set before anyone subscribes.
    /// </summary>
    public IObservable<CategoryType> OnClickTab => Tabs.Select(p => p.Value.OnClick.Select(_ => p.Key)).Merge();

    public static ScenarioArchiveView Create() => UICreator.CreatePage<ScenarioArchiveView>(TemplatePath);

    public ArchiveListView ListOf(CategoryType category) => category switch
    {
        CategoryType.Event => eventView,
        CategoryType.Main => mainView,
        CategoryType.Sub => subView,
        CategoryType.Character => characterView,
        _ => tipsView,
    };

    public void SwitchTab(CategoryType category)
    {
        // Every tab is set at each call, so the one shown before is turned off without being
        // remembered. For Character its tab goes on while all five plain lists go off, and the
        // line after the loop brings up the shared list.
        foreach (var (type, tab) in Tabs)
        {
            tab.Switch(type == category);
            // The character tab shows the shared character list in place of its plain rows.
            ListOf(type).SetActive(type == category && type != CategoryType.Character);
        }
        characterListView.GameObject.SetActive(category == CategoryType.Character);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("ScenarioArchive", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<ScenarioArchiveView>();
        var t = go.Transform;
        view.tabEvent = Tab(t, "archive_tab_event", 0);
        view.tabMain = Tab(t, "archive_tab_main", 1);
        view.tabSub = Tab(t, "archive_tab_sub", 2);
        view.tabCharacter = Tab(t, "archive_tab_character", 3);
        view.tabTips = Tab(t, "archive_tab_tips", 4);
        // The five plain lists share one size and place, since SwitchTab leaves at most one of
        // them active.
        var size = new Vector2(ArchiveRowView.Width + 20, 500);
        view.eventView = ArchiveListView.Build(t, "EventView", size, new Vector2(-60, -60));
        view.mainView = ArchiveListView.Build(t, "MainView", size, new Vector2(-60, -60));
        view.subView = ArchiveListView.Build(t, "SubView", size, new Vector2(-60, -60));
        view.characterView = ArchiveListView.Build(t, "CharacterView", size, new Vector2(-60, -60));
        view.tipsView = ArchiveListView.Build(t, "TipsView", size, new Vector2(-60, -60));
        view.characterListView = Zarne.Home.CharacterList.CharacterListView.Build<Zarne.Home.CharacterList.CharacterListViewInScenarioArchive>(
            t, "CharacterListView", 24, 16, 310, 170);
        // Starts hidden; SwitchTab turns it on for the character tab alone.
        view.characterListView.GameObject.SetActive(false);
        return go;
    }

    /// <summary>
    /// Places the tabs in a row: each is 196 wide and stands 206 from the last, which leaves a gap
    /// of 10. Index 0 sits at x -460 and index 4 at -460 + 824 = 364.
    /// </summary>
    private static Zarne.UI.Widgets.CategoryTab Tab(Transform parent, string word, int index)
    {
        var go = ViewFactory.Box(parent, "Tab" + index, new Vector2(196, 56), new Vector2(-460 + index * 206, 250), new Color(0.2f, 0.23f, 0.3f, 1f));
        // Takes no raycasts, and neither does the label, so a tap over them reaches the button on
        // the box.
        var on = ViewFactory.Box(go.Transform, "On", new Vector2(196, 56), Vector2.Zero, new Color(0.22f, 0.5f, 0.78f, 1f), raycast: false);
        var label = ViewFactory.Label(go.Transform, "Text", 24, Color.White);
        label.Value = WordManager.GetWord(word);
        label.RaycastTarget = false;
        var tab = go.AddComponent<Zarne.UI.Widgets.CategoryTab>();
        tab.root = go;
        tab.btn = go.AddComponent<ButtonEx>();
        tab.onObjects = [on];
        on.SetActive(false);
        return tab;
    }
}
