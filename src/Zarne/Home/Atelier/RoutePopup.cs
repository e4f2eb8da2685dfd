/*
 * Displays the drop places of a recipe's materials and reports taps as ids, leaving the decisions
 * to its subscribers. SetView draws what depends on the recipe, the name and the material icons,
 * while Switch redraws what depends on the selected material and tab. Both read a RouteModel and
 * never change its selection. Icons and rows are pooled by index: surplus ones are hidden, and
 * their tap handlers stay subscribed until the popup is destroyed. BuildTemplate creates the fixed
 * layout and the tabs that the other methods rely on.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Atelier;

/// <summary>
/// Where a recipe's materials drop: the material icons, four quest-category tabs and the quests of the
/// selected material and tab; a quest row leads to that quest. Icons and rows are reused by position.
/// </summary>
public sealed class RoutePopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/RoutePopup";
    /// <summary>
    /// Sets both the step between rows and the height of the scrolled content, so the two must stay
    /// in line. The row box is 58 high, which leaves a gap of 6.
    /// </summary>
    private const float RowHeight = 64;

    internal Transform iconParent = null!, contentParent = null!;
    /// <summary>
    /// Filled by BuildTemplate, one tab for each of the four categories; OnTab and Switch loop over
    /// it.
    /// </summary>
    internal readonly Dictionary<QuestCategory, CategoryTab> tabs = new();
    internal Text txtRecipe = null!, txtSelectedItemName = null!, txtSelectedItemPossession = null!, txtSelectedItemNeed = null!;
    internal ItemIcon imgSelectedItem = null!;
    internal GameObject goNoData = null!;
    internal Zarne.Engine.UI.Widgets.ScrollRect scroll = null!;
    private readonly List<ItemIcon> icons = new();
    private readonly List<(ButtonEx Button, Text Title1, Text Title2)> rows = new();
    /// <summary>
    /// Quest id of each shown row, at the same index as in rows. It may be shorter than rows,
    /// because hidden rows stay pooled while this list is rebuilt on each Switch.
    /// </summary>
    private readonly List<int> rowQuests = new();
    private readonly Subject<int> onIcons = new(), onContents = new();
    /// <summary>
    /// Holds the tap subscriptions of pooled icons and rows. They are made once with the object and
    /// live as long as the popup, so redrawing adds none.
    /// </summary>
    private readonly CompositeDisposable taps = new();

    public IObservable<int> OnIcons => onIcons;
    public IObservable<int> OnContents => onContents;
    /// <summary>
    /// Each read merges the tabs present at that moment, so a tab added later would not reach an
    /// existing subscriber.
    /// </summary>
    public IObservable<QuestCategory> OnTab => tabs.Select(t => t.Value.OnClick.Select(_ => t.Key)).Merge();
    public IObservable<Unit> OnClickClose => OnRaiseCloseEvent;
    public IReadOnlyDictionary<QuestCategory, CategoryTab> Tabs => tabs;
    public GameObject GoNoData => goNoData;
    public Zarne.Engine.UI.Widgets.ScrollRect Scroll => scroll;
    public string SelectedItemName => txtSelectedItemName.Value;
    public string SelectedItemPossession => txtSelectedItemPossession.Value;
    public string SelectedItemNeed => txtSelectedItemNeed.Value;

    /// <summary>
    /// Filters out pooled icons left hidden by a recipe with fewer materials.
    /// </summary>
    public IReadOnlyList<ItemIcon> ShownIcons => icons.Where(i => i.GameObject.ActiveSelf).ToList();

    /// <summary>The quest rows shown, with their quest ids.</summary>
    public IReadOnlyList<(ButtonEx Button, int QuestId, string Title)> ShownRows =>
        rows.Select((r, i) => (r.Button, rowQuests.ElementAtOrDefault(i), r.Title1.Value)).Where(r => r.Button.GameObject.ActiveSelf).ToList();

    public IReadOnlyList<string> ShownSubtitles => rows.Where(r => r.Button.GameObject.ActiveSelf).Select(r => r.Title2.Value).ToList();

    public static RoutePopup Create(IPopups popups) => popups.CreatePopup<RoutePopup>(TemplatePath);

    /// <summary>
    /// Draws only the recipe name and the material icons. The selected item, the tabs and the quest
    /// list stay as they were until Switch runs.
    /// </summary>
    public void SetView(RouteModel model)
    {
        txtRecipe.Value = Zarne.Master.Recipe.Get(model.RecipeId)?.name ?? string.Empty;
        // Hides the whole pool first: after a recipe with five materials, one with three would
        // otherwise still show the last two icons.
        foreach (var icon in icons) icon.GameObject.SetActive(false);
        for (int i = 0; i < model.ResourceIdList.Count; i++)
        {
            var icon = GetOrCreateIcon(i);
            icon.SetData(model.ResourceIdList[i]);
            icon.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Redraws from the model's current selection, so it can be called after either the material or
    /// the tab changes, and repeating it gives the same result apart from resetting the scroll.
    /// </summary>
    public void Switch(RouteModel model)
    {
        var quests = model.displayRoute(model.SelectedQuestCategory.Value);
        goNoData.SetActive(quests.Count == 0);
        foreach (var row in rows) row.Button.GameObject.SetActive(false);
        // Cleared together with hiding the rows, then refilled in the loop in step with them, so
        // that index i names the same quest in both lists.
        rowQuests.Clear();
        for (int i = 0; i < quests.Count; i++)
        {
            var row = GetOrCreateRow(i);
            row.Title1.Value = quests[i].title1;
            row.Title2.Value = quests[i].title2;
            row.Button.GameObject.SetActive(true);
            rowQuests.Add(quests[i].questId);
        }
        // Every quest gets a row; the list starts at the top on each redraw.
        var content = (Zarne.Engine.UI.RectTransform)contentParent;
        // The height follows the number of quests: 10 quests give 640, which scrolls in the 310
        // high area, and none gives 0.
        content.SizeDelta = new Vector2(content.SizeDelta.X, quests.Count * RowHeight);
        content.AnchoredPosition = Vector2.Zero;
        // Ends any scrolling still under way, which could otherwise carry the new list away from
        // the top.
        scroll.StopMovement();
        imgSelectedItem.SetData(model.SelectedResourceId.Value);
        txtSelectedItemName.Value = model.SelectedResourceName;
        txtSelectedItemPossession.Value = WordManager.GetWord("route_possession") + " "
            + model.SelectedResourcePossession.ToString(CultureInfo.InvariantCulture);
        txtSelectedItemNeed.Value = WordManager.GetWord("route_need") + " " + model.SelectedResourceNeed.ToString(CultureInfo.InvariantCulture);
        foreach (var (category, tab) in tabs) tab.Switch(category == model.SelectedQuestCategory.Value);
    }

    /// <summary>
    /// Expects indexes in rising order from 0, as SetView passes them: an index equal to the count
    /// adds one icon at the end, and a smaller one returns the existing icon.
    /// </summary>
    private ItemIcon GetOrCreateIcon(int index)
    {
        if (index < icons.Count) return icons[index];
        var holder = new GameObject("Material_" + index, iconParent, rectTransform: true);
        holder.RectTransform!.SizeDelta = new Vector2(96, 96);
        // Icons stand 140 apart: index 0 at -280, index 1 at -140, index 2 at 0.
        holder.RectTransform.AnchoredPosition = new Vector2(-280 + index * 140, 0);
        var icon = ItemIcon.Create(holder.Transform);
        // Reads the item id from the icon at the time of the tap, so an icon reused for another
        // material reports the new one.
        icon.OnClick.SubscribeGuarded(i => onIcons.OnNext(i.ItemID), "RoutePopup.icon.OnClick").AddTo(taps);
        icons.Add(icon);
        return icon;
    }

    /// <summary>
    /// Follows the same rule as GetOrCreateIcon: a new row is appended, so the index must not skip
    /// past the count.
    /// </summary>
    private (ButtonEx Button, Text Title1, Text Title2) GetOrCreateRow(int index)
    {
        if (index < rows.Count) return rows[index];
        // Half a row height puts the row's middle inside its slot: index 0 lies at -32, index 1 at
        // -96, index 2 at -160.
        var go = ViewFactory.Box(contentParent, "Quest_" + index, new Vector2(520, 58), new Vector2(0, -RowHeight / 2 - index * RowHeight),
            AtelierLayout.CardColor);
        // Anchored to the top edge of the content, so rows keep their distance from the top when
        // Switch changes the content's height.
        go.RectTransform!.AnchorMin = go.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        var title1 = AtelierLayout.Label(go.Transform, "Title1", 22, new Vector2(500, 30), new Vector2(0, 10));
        var title2 = AtelierLayout.Label(go.Transform, "Title2", 18, new Vector2(500, 24), new Vector2(0, -16));
        var button = go.AddComponent<ButtonEx>();
        int i = index;
        // Captures the position, not a quest id. The row at position 2 sends whatever rowQuests[2]
        // holds when tapped, which keeps a reused row correct after the list changes.
        button.OnClickAsObservable().SubscribeGuarded(_ => onContents.OnNext(rowQuests[i]), "RoutePopup.button").AddTo(taps);
        rows.Add((button, title1, title2));
        return rows[index];
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Taps are cut off before the subjects are disposed, since a tap passed on to a disposed
        // subject would throw.
        taps.Dispose();
        onIcons.Dispose();
        onContents.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<RoutePopup>(context, "RoutePopup", new Vector2(1100, 640), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("route_title"));
        popup.txtRecipe = AtelierLayout.Label(window, "Recipe", 26, new Vector2(700, 40), new Vector2(-150, 230));
        var strip = new GameObject("Materials", window, rectTransform: true);
        strip.RectTransform!.SizeDelta = new Vector2(700, 100);
        strip.RectTransform.AnchoredPosition = new Vector2(-150, 150);
        popup.iconParent = strip.Transform;

        var selected = new GameObject("Selected", window, rectTransform: true);
        selected.RectTransform!.SizeDelta = new Vector2(300, 300);
        selected.RectTransform.AnchoredPosition = new Vector2(-380, -120);
        var holder = new GameObject("Icon", selected.Transform, rectTransform: true);
        holder.RectTransform!.SizeDelta = new Vector2(110, 110);
        holder.RectTransform.AnchoredPosition = new Vector2(0, 70);
        popup.imgSelectedItem = ItemIcon.Create(holder.Transform);
        // This icon only displays the selection; choosing a material is done through the icons in
        // the strip.
        popup.imgSelectedItem.SetButtonEnable(false);
        popup.txtSelectedItemName = AtelierLayout.Label(selected.Transform, "Name", 24, new Vector2(280, 36), new Vector2(0, -10),
            Zarne.Engine.Text.TextAnchor.MiddleCenter);
        popup.txtSelectedItemPossession = AtelierLayout.Label(selected.Transform, "Possession", 22, new Vector2(280, 32), new Vector2(0, -50),
            Zarne.Engine.Text.TextAnchor.MiddleCenter);
        popup.txtSelectedItemNeed = AtelierLayout.Label(selected.Transform, "Need", 22, new Vector2(280, 32), new Vector2(0, -86),
            Zarne.Engine.Text.TextAnchor.MiddleCenter);

        var area = new GameObject("Quests", window, rectTransform: true);
        area.RectTransform!.SizeDelta = new Vector2(560, 380);
        area.RectTransform.AnchoredPosition = new Vector2(200, -110);
        string[] words = ["route_tab_main", "route_tab_sub", "route_tab_character", "route_tab_event"];
        foreach (var category in new[] { QuestCategory.Main, QuestCategory.Sub, QuestCategory.Character, QuestCategory.Event })
        {
            // Relies on the four categories having the values 1 to 4 in this order, because i
            // picks the tab's word and its place. Index 0 lies at -205 and index 3 at 206, with a
            // gap of 7 between the 130 wide tabs.
            int i = (int)category - 1;
            var go = ViewFactory.Box(area.Transform, "Tab" + category, new Vector2(130, 48), new Vector2(-205 + i * 137, 160), AtelierLayout.CardColor);
            // Covers the whole tab, so it takes no raycasts and leaves taps to the button beneath.
            var on = ViewFactory.Box(go.Transform, "On", new Vector2(130, 48), Vector2.Zero, AtelierLayout.ButtonColor, raycast: false);
            var label = ViewFactory.Label(go.Transform, "Text", 20, Color.White);
            label.Value = WordManager.GetWord(words[i]);
            var tab = go.AddComponent<CategoryTab>();
            tab.root = go;
            tab.btn = go.AddComponent<ButtonEx>();
            tab.onObjects = [on];
            on.SetActive(false);
            popup.tabs[category] = tab;
        }
        popup.scroll = Zarne.Home.ScrollAreaLayout.Vertical(area.Transform, new Vector2(540, 310), new Vector2(0, -35), null, out var content);
        popup.contentParent = content.Transform;
        popup.goNoData = new GameObject("NoData", area.Transform, rectTransform: true);
        popup.goNoData.RectTransform!.SizeDelta = new Vector2(520, 200);
        popup.goNoData.RectTransform.AnchoredPosition = new Vector2(0, -20);
        ViewFactory.Label(popup.goNoData.Transform, "Text", 24, Color.White).Value = WordManager.GetWord("route_no_data");
        popup.goNoData.SetActive(false);
        return popup.GameObject;
    }
}
