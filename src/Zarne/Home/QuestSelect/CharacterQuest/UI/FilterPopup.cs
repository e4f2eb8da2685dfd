/*
 * Lets the player pick one division or all of them from a grid of FilterElement options. SetData
 * must run before the popup is of use: it assigns the options, sets the starting choice and wires
 * the clicks. From then on a click only writes currentFilter, and the subscription to that
 * property lights the matching option, so the lit state follows one value. The choice leaves the
 * popup through OnClickOK, while OnClickClose reports closing without it.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;
using Zarne.UI;

namespace Zarne.Home.QuestSelect.CharacterQuest.UI;

/// <summary>
/// Narrows a list of characters to one division or to all: the options follow the caller's division ids,
/// the current choice is lit, and OK reports it. The caller closes the popup.
/// </summary>
public sealed class FilterPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/CharacterQuest/FilterPopup";

    internal ScrollRect scrollRect = null!;
    internal Transform buttonParent = null!;
    internal ButtonEx btnOk = null!;
    private readonly Zarne.Engine.Rx.ReactiveProperty<int?> currentFilter = new();
    /// <summary>
    /// Grows to the longest list seen and is reused by later SetData calls. Index 0 is the "all"
    /// option, and division i of the caller's array sits at index i + 1.
    /// </summary>
    private readonly List<FilterElement> filterElements = new();
    private CompositeDisposable disposables = new();

    public IReadOnlyList<FilterElement> Elements => filterElements;
    public ButtonEx BtnOk => btnOk;
    public int? CurrentFilter => currentFilter.Value;

    public static FilterPopup Create(IPopups popups) => popups.CreatePopup<FilterPopup>(TemplatePath);

    /// <summary>
    /// The value is read when OK is clicked, so it is the latest choice; null means all divisions.
    /// </summary>
    public IObservable<int?> OnClickOK => btnOk.OnClickAsObservable().Select(_ => currentFilter.Value);

    public IObservable<System.Reactive.Unit> OnClickClose => OnRaiseCloseEvent;

    /// <summary>
    /// May be called again on the same popup. With initialFilter 7 and ids 3 and 7, the elements
    /// hold null, 3 and 7, and index 2 is lit. An initial filter that matches no shown option
    /// lights none of them, yet stays the value OK reports until another option is clicked.
    /// </summary>
    public void SetData(int? initialFilter, int[] divisionIds)
    {
        ArgumentNullException.ThrowIfNull(divisionIds);
        // The old subscriptions go first; otherwise a second call would handle each click twice
        // and the change below would still drive the old wiring.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        currentFilter.Value = initialFilter;
        // Everything is hidden up front and only the options in use are shown again, so a shorter
        // list leaves no leftovers from a longer one. An empty array leaves just the "all" option.
        foreach (var element in filterElements) element.SetActive(false);
        if (filterElements.Count == 0) filterElements.Add(FilterElement.Create(buttonParent));
        filterElements[0].SetAllButton();
        filterElements[0].SetActive(true);
        for (var i = 0; i < divisionIds.Length; i++)
        {
            // One more element than divisions is needed because of the "all" option: for i = 2 the
            // list must hold at least 4.
            if (i + 1 >= filterElements.Count) filterElements.Add(FilterElement.Create(buttonParent));
            var id = divisionIds[i];
            // A division without a master row still gets an option, with an empty name, and can be
            // chosen by its id.
            filterElements[i + 1].SetDivitionButton(Zarne.Master.Division.Get(id)?.name ?? string.Empty, id);
            filterElements[i + 1].SetActive(true);
        }
        // Merged only after the loop above, since elements added later would not be part of this
        // stream.
        filterElements.Select(e => e.OnClick).Merge().SubscribeGuarded(id => currentFilter.Value = id, "FilterPopup element").AddTo(disposables);
        // Nothing else lights the initial choice, so this counts on the property sending its
        // current value on subscription.
        currentFilter.Subscribe(filter =>
        {
            // Nullable comparison makes null equal null, which is how the "all" option lights
            // without a special case.
            foreach (var element in filterElements) element.Switch(element.DivisionId == filter);
        }).AddTo(disposables);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        currentFilter.Dispose();
        disposables.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<FilterPopup>(context, "DivisionFilterPopup", new Vector2(760, 420), out var window);
        popup.txtTitle!.Value = WordManager.GetWord("title_filter");
        PopupLayout.TitleCloseButton(popup, window);
        var area = new GameObject("Options", window, rectTransform: true);
        var art = area.RectTransform!;
        art.Stretch(30, 110, 30, 84);
        area.AddComponent<Zarne.Engine.UI.Image>().Color = Color.Clear;
        area.AddComponent<Zarne.Engine.UI.RectMask>();
        popup.scrollRect = area.AddComponent<ScrollRect>();
        popup.scrollRect.Horizontal = false;
        var content = new GameObject("Content", area.Transform, rectTransform: true);
        var crt = content.RectTransform!;
        // The content spans the width of the area and hangs from its top edge, so when the fitter
        // below sets the height to suit the rows, it grows downwards and scrolling starts at the
        // first row.
        crt.AnchorMin = new Vector2(0, 1);
        crt.AnchorMax = new Vector2(1, 1);
        crt.Pivot = new Vector2(0.5f, 1);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = FilterElement.Size;
        grid.Spacing = new Vector2(20, 16);
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        popup.scrollRect.Content = crt;
        popup.buttonParent = content.Transform;
        popup.btnOk = PopupLayout.Button(window, "OkButton", new Vector2(0, 60), PopupLayout.PositiveColor, out var label);
        label.Value = Constants.BUTTON_OK;
        return popup.GameObject;
    }
}
