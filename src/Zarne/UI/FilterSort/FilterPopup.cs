using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Player.FilterSort;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.FilterSort;

/// <summary>
/// The filter choice of a list: one row of option buttons per filter. Taps change the filters at
/// once; cancel or the close button puts back what they held when the popup opened.
/// </summary>
public sealed class FilterPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/FilterPopup";
    private const float RowHeight = 104;
    private static readonly Color OffColor = new(0.25f, 0.28f, 0.36f, 1f);
    private static readonly Color OnColor = new(0.2f, 0.55f, 0.85f, 1f);

    internal Transform body = null!;
    internal ButtonEx btnPositive = null!, btnNegative = null!, btnReset = null!;
    internal Text txtPositive = null!, txtNegative = null!, txtMessage = null!;
    private readonly List<FilterContentModel> filters = new();
    private readonly List<(FilterContentModel Filter, int Id, ButtonEx Button)> options = new();
    private readonly List<(FilterContentModel Filter, ButtonEx Button)> allButtons = new();
    private readonly Dictionary<FilterContentModel, int[]> opened = new();

    public IReadOnlyList<FilterContentModel> Filters => filters;
    public ButtonEx PositiveButton => btnPositive;
    public ButtonEx NegativeButton => btnNegative;
    public ButtonEx ResetButton => btnReset;

    public IObservable<Unit> OnClickPositive => btnPositive.OnClickAsObservable();

    /// <summary>Cancel or close; the pending choices are already put back when a subscriber hears it.</summary>
    public IObservable<Unit> OnClickNegative => btnNegative.OnClickAsObservable().Merge(OnRaiseCloseEvent).Do(_ => Restore());

    public static FilterPopup Create(IPopups popups) => popups.CreatePopup<FilterPopup>(TemplatePath);

    protected override void Awake()
    {
        base.Awake();
        btnReset.OnClickAsObservable().Subscribe(_ => ResetAll()).AddTo(this);
    }

    public void SetData(string title, string message, string positive, string negative)
    {
        SetTitle(title);
        txtMessage.Value = message;
        txtPositive.Value = positive;
        txtNegative.Value = negative;
    }

    public void AddFilter(FilterContentModel filter)
    {
        int row = filters.Count;
        filters.Add(filter);
        var label = ViewFactory.Label(body, filter.Title + "Title", 24, Color.White, TextAnchor.MiddleLeft);
        label.RectTransform.AnchorMin = new Vector2(0, 1);
        label.RectTransform.AnchorMax = new Vector2(0, 1);
        label.RectTransform.Pivot = new Vector2(0, 1);
        label.RectTransform.SizeDelta = new Vector2(900, 36);
        label.RectTransform.AnchoredPosition = new Vector2(0, -row * RowHeight);
        label.Value = WordManager.GetWord(filter.Title);
        // A row of style icons takes wider buttons: the icon leads each caption and both keep clear of each other and the edge.
        var width = filter.Pairs.Any(p => p.ImageType == FilterImageType.Style) ? StyleButtonWidth : ButtonWidth;
        // The all button leads the row: a tap empties the filter, so every row passes it.
        var all = OptionBox(filter, "All", 0, row, WordManager.GetWord("filter_sort_all"), width);
        allButtons.Add((filter, all));
        all.OnClickAsObservable().Subscribe(_ =>
        {
            filter.Clear();
            UpdateView();
        }).AddTo(this);
        for (int i = 0; i < filter.Pairs.Count; i++)
        {
            var pair = filter.Pairs[i];
            var button = OptionBox(filter, pair.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), i + 1, row, pair.Name, width);
            if (pair.ImageType == FilterImageType.Style) AddStyleIcon(button.Transform, pair.Id);
            options.Add((filter, pair.Id, button));
            button.OnClickAsObservable().Subscribe(_ =>
            {
                filter.Toggle(pair.Id);
                UpdateView();
            }).AddTo(this);
        }
        UpdateView();
    }

    private const float ButtonWidth = 96, StyleButtonWidth = 120, ButtonGap = 4;

    private ButtonEx OptionBox(FilterContentModel filter, string name, int column, int row, string label, float width)
    {
        // Nine plain buttons, or seven of style icons, to a line fit the window.
        var go = ViewFactory.Box(body, filter.ContentName + name, new Vector2(width, 48), Vector2.Zero, OffColor);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(column * (width + ButtonGap), -row * RowHeight - 42);
        ViewFactory.Label(go.Transform, "Text", 18, Color.White).Value = label;
        return go.AddComponent<ButtonEx>();
    }

    private const float StyleIconSize = 26, StyleIconInset = 6;

    // The icon leads the button and the caption takes the room beside it, so no character hides under the icon.
    private static void AddStyleIcon(Transform button, int style)
    {
        var icon = new GameObject("StyleIcon", button, rectTransform: true);
        var rt = icon.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(StyleIconSize, StyleIconSize);
        rt.AnchoredPosition = new Vector2(StyleIconInset, 0);
        icon.AddComponent<Image>();
        icon.AddComponent<StyleIconImage>().style.Value = style;
        if (button.Find("Text")?.GetComponent<Zarne.Engine.UI.Text>() is { } label)
        {
            label.RectTransform.OffsetMin = new Vector2(StyleIconInset + StyleIconSize + 4, 0);
            label.RectTransform.OffsetMax = new Vector2(-StyleIconInset, 0);
            label.FontSize = 16;
        }
    }

    /// <summary>The all button of a filter, for input.</summary>
    public ButtonEx AllButton(FilterContentModel filter) => allButtons.First(a => a.Filter == filter).Button;

    public static readonly Color DisabledTextColor = new(0.5f, 0.5f, 0.55f, 1f);

    /// <summary>Only the given values can be chosen; a disabled value already chosen stays chosen.</summary>
    public void SetButtonActive(FilterContentModel filter, IEnumerable<int> activeIds)
    {
        var active = activeIds.ToHashSet();
        foreach (var (f, id, button) in options)
        {
            if (f != filter) continue;
            button.Interactable = active.Contains(id);
            // The caption greys with the button, so an option the list cannot take reads as such.
            if (button.Transform.Find("Text")?.GetComponent<Zarne.Engine.UI.Text>() is { } label)
                label.Color = button.Interactable ? Color.White : DisabledTextColor;
        }
    }

    /// <summary>Takes every filter out, for a popup whose list changes its filter.</summary>
    public void ClearFilters()
    {
        for (int i = body.ChildCount - 1; i >= 0; i--) Destroy(body.GetChild(i).GameObject);
        options.Clear();
        allButtons.Clear();
        filters.Clear();
        opened.Clear();
    }

    /// <summary>The option button of a filter's option, for input.</summary>
    public ButtonEx OptionButton(FilterContentModel filter, int id) => options.First(o => o.Filter == filter && o.Id == id).Button;

    public bool IsMarked(FilterContentModel filter, int id) =>
        OptionButton(filter, id).GetComponent<Image>()!.Color == OnColor;

    protected override void OnOpen()
    {
        base.OnOpen();
        opened.Clear();
        foreach (var filter in filters) opened[filter] = filter.SelectedIDList.ToArray();
        UpdateView();
    }

    private void Restore()
    {
        foreach (var (filter, ids) in opened) filter.SetSelection(ids);
        UpdateView();
    }

    private void ResetAll()
    {
        foreach (var filter in filters) filter.Clear();
        UpdateView();
    }

    private void UpdateView()
    {
        foreach (var (filter, id, button) in options)
            button.GetComponent<Image>()!.Color = filter.Contains(id) ? OnColor : OffColor;
        foreach (var (filter, button) in allButtons)
            button.GetComponent<Image>()!.Color = filter.IsSelected ? OffColor : OnColor;
    }

    public bool IsAllMarked(FilterContentModel filter) => AllButton(filter).GetComponent<Image>()!.Color == OnColor;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<FilterPopup>(context, "FilterPopup", new Vector2(1000, 640), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtMessage = ViewFactory.Label(window, "Message", 22, Color.White);
        popup.txtMessage.RectTransform.Stretch(40, 560, 40, 64);
        var body = new GameObject("Body", window, rectTransform: true);
        body.RectTransform!.Stretch(50, 110, 50, 84);
        popup.body = body.Transform;
        popup.btnNegative = PopupLayout.Button(window, "NegativeButton", new Vector2(-280, 56), PopupLayout.NegativeColor, out popup.txtNegative);
        popup.btnReset = PopupLayout.Button(window, "ResetButton", new Vector2(0, 56), PopupLayout.NegativeColor, out var reset);
        reset.Value = WordManager.GetWord("btn_reset");
        popup.btnPositive = PopupLayout.Button(window, "PositiveButton", new Vector2(280, 56), PopupLayout.PositiveColor, out popup.txtPositive);
        return popup.GameObject;
    }
}
