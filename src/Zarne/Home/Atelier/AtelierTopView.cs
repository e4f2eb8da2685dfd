/*
 * Draws the workshop in two exclusive states, an entrance with a button per weapon type and a
 * scrolling recipe list. ToEntrance and ToRecipeSelectView switch between them, and SetView fills
 * the list from the model. Rows come from two pools, one for items and one for weapons, and are
 * hidden and refilled instead of destroyed. Their taps run through one subject, so the page
 * subscribes once however many rows appear later.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Player.FilterSort;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Atelier;

/// <summary>
/// The workshop: for weapons an entrance of the seven weapon types first, then the recipe cards of the
/// kind under the filter and sort bar. Cards are kept and reused by position.
/// </summary>
public sealed class AtelierTopView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Facility/AtelierTopView";
    /// <summary>
    /// The step from one row's top to the next. Row positions and the content height both use it,
    /// so scrolling still reaches the last row when it changes.
    /// </summary>
    private const float CardSpacing = 146;
    /// <summary>The workshop's clerk.</summary>
    public const int CLERK_UNIT_ID = 311005003;

    internal GameObject entranceView = null!, recipeSelectView = null!, noData = null!;
    internal readonly Dictionary<WeaponType, ButtonEx> weaponButtons = new();
    internal FilterSortContentUI filterSortContent = null!;
    internal ScrollRect scrollRect = null!;
    internal RectTransform content = null!;
    internal Transform unitParent = null!;
    internal StandingUnit? standingUnit;
    /// <summary>
    /// The pools only grow; a row's place in its pool is its order among rows of its kind, not its
    /// recipe.
    /// </summary>
    private readonly List<RecipeItemContentUI> itemRows = new();
    private readonly List<RecipeWeaponContentUI> weaponRows = new();
    private readonly Subject<int> onClickRecipe = new();
    private readonly CompositeDisposable cardTaps = new();
    private ShellServices? shell;

    /// <summary>
    /// Each button's tap is turned into its key. The buttons are read when the property is called,
    /// so the dictionary has to be filled before anyone subscribes.
    /// </summary>
    public IObservable<WeaponType> OnWeapon => weaponButtons.Select(b => b.Value.OnClickAsObservable().Select(_ => b.Key)).Merge();
    public IObservable<int> OnClickRecipe => onClickRecipe;
    public IObservable<Unit> OnClickFilter => filterSortContent.OnClickFilter;
    public IObservable<Unit> OnClickSort => filterSortContent.OnClickSort;
    public IObservable<Unit> OnClickSortOrder => filterSortContent.OnClickSortOrder;
    public FilterSortContentUI FilterSortContent => filterSortContent;
    public StandingUnit? StandingUnit => standingUnit;

    /// <summary>Loads the clerk's figure (made on first use) and lets its lips follow the voices; a content without it leaves the place empty.</summary>
    public IObservable<Unit> LoadClerk() =>
        Zarne.Home.QuestSelect.UI.PageFigure.Load(ref standingUnit, unitParent, CLERK_UNIT_ID, Shell.Random)
            .Do(_ => standingUnit?.SetLipSync(Shell.Sound?.AdvUnitVoicePlayer, StandingUnit.DEFAULT_LIPSYNK_VOLUME));
    public IReadOnlyDictionary<WeaponType, ButtonEx> WeaponButtons => weaponButtons;
    public bool IsEntranceShown => entranceView.ActiveSelf;
    public GameObject NoData => noData;

    /// <summary>The recipe rows shown now, in list order.</summary>
    public IReadOnlyList<RecipeRowBase> Cards => itemRows.Concat<RecipeRowBase>(weaponRows).Where(c => c.GameObject.ActiveSelf)
        .OrderByDescending(c => c.GameObject.RectTransform!.AnchoredPosition.Y).ToList();

    /// <param name="shell">the overlays whose sound the clerk's lips follow</param>
    public static AtelierTopView Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var view = UICreator.CreatePage<AtelierTopView>(TemplatePath);
        view.shell = shell;
        return view;
    }

    /// <summary>
    /// Fails with a clear message when the view was made some way other than Create, which is what
    /// sets the field.
    /// </summary>
    private ShellServices Shell => shell ?? throw new InvalidOperationException(nameof(AtelierTopView) + " was made without its overlays");

    public void ToEntrance()
    {
        entranceView.SetActive(true);
        recipeSelectView.SetActive(false);
    }

    public void ToRecipeSelectView(AtelierTopModel model)
    {
        entranceView.SetActive(false);
        recipeSelectView.SetActive(true);
        SetView(model);
    }

    public void SetView(AtelierTopModel model)
    {
        filterSortContent.SortOrderSwitch(model.GetCurrentSortOrder() == SortOrder.Ascending);
        filterSortContent.SetSortText(model.GetCurrentSortTypeString());
        bool weapons = model.ResourceType.Value == ResourceType.Weapon;
        // The weapon list is already narrowed by the entrance's type.
        filterSortContent.SetFilterInteractable(!weapons);
        IReadOnlyList<RecipeModel> recipes = weapons ? model.DisplayWeapons() : model.DisplayItems();
        // Hides every pooled row first, and the loop shows the ones it needs. After a list of 8, a
        // list of 3 leaves 5 hidden and not stale below the end.
        foreach (var row in itemRows.Concat<RecipeRowBase>(weaponRows)) row.GameObject.SetActive(false);
        noData.SetActive(recipes.Count == 0);
        // Each pool is counted separately, so its indexes run from 0 without gaps even if the
        // kinds were mixed.
        int items = 0, arms = 0;
        for (int i = 0; i < recipes.Count; i++)
        {
            var recipe = recipes[i];
            RecipeRowBase row;
            if (recipe is RecipeWeapon weapon)
            {
                var weaponRow = GetOrCreate(weaponRows, arms++, RecipeWeaponContentUI.Create, "RecipeWeapon_");
                weaponRow.SetView(recipe.RecipeID, weapon.Weapon, weapon.WeaponNormalSkill);
                row = weaponRow;
            }
            else
            {
                var itemRow = GetOrCreate(itemRows, items++, RecipeItemContentUI.Create, "RecipeItem_");
                // A recipe without an item gives null here and asks for the amount of id 0; the
                // row leaves before using that amount when the item is null.
                var product = (recipe as RecipeItem)?.Item;
                itemRow.SetView(recipe.RecipeID, product, model.Held(product?.item_id ?? 0));
                row = itemRow;
            }
            // Y falls as the list goes down: the first row is at 0, the third at -2 * 146 = -292.
            row.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, -i * CardSpacing);
            row.GameObject.SetActive(true);
            row.SetEndDate(recipe.EndDate);
            // The price is worked out at each redraw from the base gold and the model's current
            // rate; the row only displays it.
            row.SetCoin(AtelierCampaign.Cost(recipe.Recipe.need_coin, model.CampaignRate));
        }
        // Five recipes give 5 * 146 = 730. An empty list still gets the height of one row, so the
        // content never has height 0.
        content.SizeDelta = new Vector2(0, Math.Max(1, recipes.Count) * CardSpacing);
        // Each redraw, also after sorting or filtering, starts at the top; it follows the sizing
        // because the position is relative to the content height.
        scrollRect.VerticalNormalizedPosition = 1;
    }

    /// <summary>
    /// Returns the pooled row at the index or appends one new row. The index may be at most the
    /// pool's count, which holds because the callers count up from 0 by one.
    /// </summary>
    private T GetOrCreate<T>(List<T> rows, int index, Func<Transform, T> create, string name) where T : RecipeRowBase
    {
        if (index < rows.Count) return rows[index];
        var row = create(content.Transform);
        row.GameObject.Name = name + index;
        var rt = row.GameObject.RectTransform!;
        // The top-centre anchor makes the negative offsets of SetView count down from the
        // content's upper edge.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 1);
        // Subscribed only on creation; doing it on reuse would report one tap several times. The
        // row's id is set later by SetView.
        row.OnClick.Subscribe(onClickRecipe.OnNext).AddTo(cardTaps);
        rows.Add(row);
        return row;
    }

    protected override void OnDestroy()
    {
        // The rows are cut off first, so none can push a tap into the subject after it is
        // disposed, which would throw.
        cardTaps.Dispose();
        onClickRecipe.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(AtelierTopView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<AtelierTopView>();
        // First child: the clerk stands in the right column, behind the lists.
        var unit = new GameObject("UnitParent", go.Transform, rectTransform: true);
        var urt = unit.RectTransform!;
        urt.AnchorMin = urt.AnchorMax = new Vector2(1, 0);
        urt.Pivot = new Vector2(0.5f, 0);
        urt.SizeDelta = new Vector2(300, 560);
        // With a width of 300 and a centred pivot, the clerk fills the strip from 305 to 5 left of
        // the right edge.
        urt.AnchoredPosition = new Vector2(-155, 0);
        view.unitParent = unit.Transform;

        view.entranceView = new GameObject("Entrance", go.Transform, rectTransform: true);
        view.entranceView.RectTransform!.Stretch(24, 16, 310, 100);
        ViewFactory.Panel(view.entranceView.Transform, "Frame", AtelierLayout.PanelColor, raycast: false);
        AtelierLayout.Label(view.entranceView.Transform, "Message", 28, new Vector2(900, 50), new Vector2(0, 200), Zarne.Engine.Text.TextAnchor.MiddleCenter)
            .Value = WordManager.GetWord("atelier_select_weapon_type");
        foreach (var type in Enum.GetValues<WeaponType>())
        {
            // The types count from 1 and fill rows of four. Type 1 gives i = 0 at (-330, 80); type
            // 5 gives i = 4 and starts the second row at (-330, -60); type 7 ends at (110, -60).
            int i = (int)type - 1;
            var position = new Vector2(-330 + i % 4 * 220, 80 - i / 4 * 140);
            view.weaponButtons[type] = AtelierLayout.Button(view.entranceView.Transform, "Btn" + type, new Vector2(200, 110), position,
                AtelierLayout.SubButtonColor, type.GetString());
        }

        view.recipeSelectView = new GameObject("RecipeSelect", go.Transform, rectTransform: true);
        view.recipeSelectView.RectTransform!.Stretch();
        var t = view.recipeSelectView.Transform;
        view.filterSortContent = FilterSortContentUI.Build(t, new Vector2(-310, -96));
        var viewport = new GameObject("ScrollView", t, rectTransform: true);
        viewport.RectTransform!.Stretch(24, 16, 310, 176);
        viewport.AddComponent<Image>().Color = AtelierLayout.PanelColor;
        viewport.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport.Transform, rectTransform: true);
        var crt = content.RectTransform!;
        // Stretched across the viewport's width and fixed to its top, so SetView's width delta of
        // 0 means full width and a greater height grows downwards.
        crt.AnchorMin = new Vector2(0, 1);
        crt.AnchorMax = new Vector2(1, 1);
        crt.Pivot = new Vector2(0.5f, 1);
        crt.AnchoredPosition = new Vector2(0, -8);
        view.content = crt;
        view.scrollRect = viewport.AddComponent<ScrollRect>();
        view.scrollRect.Content = crt;
        view.scrollRect.Horizontal = false;
        view.scrollRect.MovementType = MovementType.Clamped;
        var noData = new GameObject("NoData", t, rectTransform: true);
        noData.RectTransform!.Stretch(24, 16, 310, 176);
        ViewFactory.Label(noData.Transform, "Text", 28, Color.White).Value = WordManager.GetWord("atelier_no_recipe");
        noData.SetActive(false);
        view.noData = noData;
        // The entrance stays active and the list hidden, so IsEntranceShown is true until a state
        // is chosen and the two are never both visible.
        view.recipeSelectView.SetActive(false);
        return go;
    }
}
