/*
 * Shows the owned quest items in a grid and the chosen ones in their places, in either battle or
 * boost mode. SetView fills the grid from the model and reuses the icons by item id. Clicks change
 * nothing by themselves: a tap on an owned item goes out through OnSelect and a tap on a chosen
 * one through OnRemove. The listener answers by calling AddChosen, RemoveChosen, SelectReset or
 * UpdateAvailable. The name, description and focus mark follow the last item added, and fall back
 * to a hint after a removal or reset.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Layout;
using Zarne.Player.Models;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Deck.UI;

/// <summary>The quest item page's screen: the owned quest items, the chosen ones in their places, the chosen item's text.</summary>
public sealed class QuestItemSettingView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Common/QuestItemSettingView";
    public const int BattlePlaces = 3;
    private static readonly Color ButtonColor = new(0.22f, 0.36f, 0.58f, 1f);

    internal Transform iconParent = null!, boostIconParent = null!;
    /// <summary>
    /// Runs parallel to blockers: index i in both lists is the same battle place.
    /// </summary>
    internal readonly List<Transform> itemPlaces = new();
    internal readonly List<GameObject> blockers = new();
    internal GameObject boostGroup = null!, battleGroup = null!, noData = null!, focus = null!;
    internal const string PickHintWord = "quest_item_pick_hint";
    internal Text txtItemName = null!, txtItemDescription = null!;
    internal ButtonEx btnDecide = null!, btnCancel = null!, btnReset = null!;
    internal FilterSortContentUI filterSort = null!;
    /// <summary>
    /// Grows by one icon per item id seen and is not emptied here; items not currently shown keep a
    /// hidden icon.
    /// </summary>
    private readonly List<ItemIcon> possessionIcons = new();
    /// <summary>
    /// In the order of choosing, which also decides the battle place: entry i sits in place i.
    /// </summary>
    private readonly List<ItemIcon> chosenIcons = new();
    private readonly Subject<int> onSelect = new();
    private readonly Subject<ItemIcon> onRemove = new();

    public IReadOnlyList<ItemIcon> PossessionIcons => possessionIcons;
    public IReadOnlyList<ItemIcon> ChosenIcons => chosenIcons;
    public IReadOnlyList<GameObject> Blockers => blockers;
    public GameObject NoData => noData;
    public Text TxtItemName => txtItemName;
    public Text TxtItemDescription => txtItemDescription;
    public ButtonEx BtnDecide => btnDecide;
    public ButtonEx BtnCancel => btnCancel;
    public ButtonEx BtnReset => btnReset;
    public IObservable<int> OnSelect => onSelect;
    public IObservable<ItemIcon> OnRemove => onRemove;
    public IObservable<Unit> OnDecide => btnDecide.OnClickAsObservable();
    public IObservable<Unit> OnCancel => btnCancel.OnClickAsObservable();
    public IObservable<Unit> OnReset => btnReset.OnClickAsObservable();
    public IObservable<Unit> OnClickFilter => filterSort.OnClickFilter;
    public FilterSortContentUI FilterSortContent => filterSort;

    public static QuestItemSettingView Create() => UICreator.CreatePage<QuestItemSettingView>(TemplatePath);

    public void SetView(QuestItemSettingModel model)
    {
        bool boost = model.SettingMode == QuestItemSettingMode.BoostItem;
        boostGroup.SetActive(boost);
        battleGroup.SetActive(!boost);
        // boost items are never filtered
        filterSort.GameObject.SetActive(!boost);
        // Places from MaxCount on are covered: with a MaxCount of 2, places 0 and 1 are open and
        // place 2 is blocked.
        for (int i = 0; i < blockers.Count; i++) blockers[i].SetActive(i >= model.MaxCount);
        // Hides everything first, so icons of items that the current filter or mode leaves out do
        // not linger; the loop below turns the wanted ones on again.
        foreach (var icon in possessionIcons) icon.GameObject.SetActive(false);
        var shown = model.Shown;
        noData.SetActive(shown.Count == 0);
        foreach (var use in shown)
        {
            // Reusing the icon by item id also keeps its single click subscription; subscribing on
            // each refresh would report one tap several times.
            var icon = possessionIcons.FirstOrDefault(p => p.ItemID == use.ID);
            if (icon is null)
            {
                icon = ItemIcon.Create(iconParent);
                var id = use.ID;
                icon.Button.OnClickAsObservable().Subscribe(_ => onSelect.OnNext(id)).AddTo(this);
                possessionIcons.Add(icon);
            }
            icon.SetDataWithAmount(use.ID, use.AvailableCount);
            icon.GameObject.SetActive(true);
            // Moving each icon to the end in turn makes the grid follow the order of the model's
            // list, even when the icons were created in another order.
            icon.Transform.SetAsLastSibling();
            // An item with nothing left stays visible but cannot be tapped.
            icon.Button.Interactable = use.AvailableCount > 0;
        }
    }

    public void UpdateAvailable(ItemQuestUseModel use)
    {
        // Refreshes one item's count without refilling the grid; an item that has no icon yet is
        // ignored.
        if (possessionIcons.FirstOrDefault(p => p.ItemID == use.ID) is not { } icon) return;
        icon.UpdateAmount(use.AvailableCount);
        icon.Button.Interactable = use.AvailableCount > 0;
    }

    /// <summary>A chosen icon: under the boost place, or under the next battle place.</summary>
    public void AddChosen(int id, bool boost)
    {
        // The number already chosen is the index of the next free place: with none chosen the icon
        // goes to place 0, with two to place 2. The index is capped at the last place, so it
        // cannot run past the list.
        var parent = boost ? boostIconParent : itemPlaces[Math.Min(chosenIcons.Count, itemPlaces.Count - 1)];
        var icon = ItemIcon.Create(parent);
        icon.SetData(id);
        icon.Button.OnClickAsObservable().Subscribe(_ =>
        {
            UISound.PlaySE(SE.Cancel);
            // Only reports the tap; the icon stays until the listener calls RemoveChosen.
            onRemove.OnNext(icon);
        }).AddTo(icon);
        chosenIcons.Add(icon);
        var item = Zarne.Master.Item.Get(id);
        SetItemContent(item?.item_name ?? string.Empty, item?.item_description ?? string.Empty);
        // There is one focus mark, moved under the owned icon of the item just chosen. If that
        // item has no icon in the grid, the mark stays where it is.
        if (possessionIcons.FirstOrDefault(p => p.ItemID == id) is { } on)
        {
            focus.Transform.SetParent(on.Transform, false);
            focus.Transform.SetAsLastSibling();
            focus.SetActive(true);
        }
    }

    public void RemoveChosen(ItemIcon icon)
    {
        chosenIcons.Remove(icon);
        Destroy(icon.GameObject);
        // Closes the gap: removing A from A, B, C moves B to place 0 and C to place 1. The next
        // AddChosen counts two icons and so uses place 2.
        for (int i = 0; i < chosenIcons.Count && i < itemPlaces.Count; i++) chosenIcons[i].Transform.SetParent(itemPlaces[i], false);
        ClearItemContent();
    }

    /// <summary>
    /// Clears the chosen icons without sending OnRemove and without touching the counts in the
    /// grid, so the caller has to refresh those itself.
    /// </summary>
    public void SelectReset()
    {
        foreach (var icon in chosenIcons) Destroy(icon.GameObject);
        chosenIcons.Clear();
        ClearItemContent();
    }

    public void SetResetInteractable(bool on) => btnReset.Interactable = on;

    private void ClearItemContent()
    {
        SetItemContent(string.Empty, WordManager.GetWord(PickHintWord));
        // Takes the mark back from the owned icon it was attached to and parks it, hidden, under
        // the page.
        focus.Transform.SetParent(Transform, false);
        focus.SetActive(false);
    }

    private void SetItemContent(string name, string description)
    {
        txtItemName.Value = name;
        txtItemDescription.Value = description;
    }

    protected override void OnDestroy()
    {
        // Ends both streams with the page, as nothing can be selected or removed afterwards.
        onSelect.Dispose();
        onRemove.Dispose();
        base.OnDestroy();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("QuestItemSettingView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<QuestItemSettingView>();
        var t = go.Transform;
        var list = ViewFactory.Box(t, "PossessionList", new Vector2(700, 440), new Vector2(-240, 0), new Color(0.1f, 0.12f, 0.2f, 0.95f), raycast: false);
        var grid = new GameObject("IconParent", list.Transform, rectTransform: true);
        grid.RectTransform!.Stretch();
        var layout = grid.AddComponent<GridLayoutGroup>();
        // Between the paddings 660 of the 700 units remain. Four cells with their gaps take 528,
        // while a fifth would need 664, so a row has room for four.
        layout.CellSize = new Vector2(120, 120);
        layout.Spacing = new Vector2(16, 16);
        layout.Padding = new RectOffset(20, 20, 20, 20);
        view.iconParent = grid.Transform;
        // Only the item kind filter applies here: the list keeps item id order.
        view.filterSort = FilterSortContentUI.Build(t, new Vector2(-87, -90));
        view.filterSort.SortButton.GameObject.SetActive(false);
        view.filterSort.SortOrderButton.GameObject.SetActive(false);
        view.noData = IconLayout.Label(list.Transform, "NoData", 24, new Vector2(600, 40), Vector2.Zero).GameObject;
        view.noData.GetComponent<Text>()!.Value = WordManager.GetWord("quest_item_no_data");
        // At 128 units it reaches 4 units past each side of a 120-unit grid cell.
        view.focus = IconLayout.Mark(t, "Focus", new Vector2(128, 128), Vector2.Zero, new Color(1f, 0.85f, 0.2f, 0.35f));

        var chosen = ViewFactory.Box(t, "Chosen", new Vector2(420, 180), new Vector2(400, 150), new Color(0.1f, 0.12f, 0.2f, 0.95f), raycast: false);
        view.battleGroup = new GameObject("BattleItems", chosen.Transform, rectTransform: true);
        view.battleGroup.RectTransform!.Stretch();
        for (int i = 0; i < BattlePlaces; i++)
        {
            // The places are centred at -130, 0 and 130; being 110 wide, they leave gaps of 20.
            var place = ViewFactory.Box(view.battleGroup.Transform, "Place" + i, new Vector2(110, 110), new Vector2(-130 + i * 130, 0), new Color(0.2f, 0.24f,
                0.34f, 1f), raycast: false);
            view.itemPlaces.Add(place.Transform);
            // A child of its place and created before any chosen icon, so switching it on covers
            // just that place.
            var blocker = ViewFactory.Box(place.Transform, "Blocker", new Vector2(110, 110), Vector2.Zero, new Color(0f, 0f, 0f, 0.75f), raycast: false);
            ViewFactory.Label(blocker.Transform, "Text", 34, new Color(0.6f, 0.6f, 0.6f, 1f)).Value = "×";
            view.blockers.Add(blocker);
        }
        // Fills the same box as the battle group; SetView shows one of the two according to the
        // mode.
        view.boostGroup = new GameObject("BoostItem", chosen.Transform, rectTransform: true);
        view.boostGroup.RectTransform!.Stretch();
        view.boostIconParent = ViewFactory.Box(view.boostGroup.Transform, "BoostPlace", new Vector2(110, 110), Vector2.Zero, new Color(0.34f, 0.26f, 0.14f, 1f),
            raycast: false).Transform;

        var info = DetailLayout.Panel(t, "ItemContent", new Vector2(420, 150), new Vector2(400, -30));
        view.txtItemName = DetailLayout.Value(info, "Name", new Vector2(0, 45), 400, 26);
        view.txtItemDescription = DetailLayout.Value(info, "Description", new Vector2(0, -20), 400, 20);
        // Until an item is picked the panel says what it is for.
        view.txtItemDescription.Value = WordManager.GetWord(PickHintWord);

        view.btnReset = DetailLayout.Button(t, "ResetButton", new Vector2(200, 60), new Vector2(295, -170), ButtonColor, WordManager.GetWord("btn_all_remove"),
            out _);
        view.btnCancel = DetailLayout.Button(t, "CancelButton", new Vector2(200, 60), new Vector2(505, -170), ButtonColor, WordManager.GetWord("btn_cancel"),
            out _);
        // Spans x 195 to 605, the same width as the reset and cancel buttons above it taken
        // together.
        view.btnDecide = DetailLayout.Button(t, "DecideButton", new Vector2(410, 70), new Vector2(400, -260), new Color(0.85f, 0.42f, 0.18f, 1f),
            WordManager.GetWord("btn_decision"), out _);
        return go;
    }
}
