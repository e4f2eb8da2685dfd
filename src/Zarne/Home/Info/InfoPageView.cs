/*
 * Shows one tab's notices at a time: a fixed row of tab slots, a scrolling column of rows and a
 * label for an empty list. Create builds the objects and fills the fields, so it must come before
 * any other use. The page then calls InitTab to fill the slots and, for each chosen tab, SwitchTab
 * to light its slot and SetInfo to rebuild the rows. Taps go out as tab ids and notices; the view
 * opens nothing by itself and waits for the page to call OpenInfo or CloseInfo.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Widgets;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Info;

/// <summary>The notice page's screen: a row of tab slots over the list of collapsible notice rows.</summary>
public sealed class InfoPageView : MonoBehaviour
{
    /// <summary>
    /// Create lays out this many slots and InitTab fills no more, so a sixth tab in the list is not
    /// shown.
    /// </summary>
    public const int TabSlotCount = 5;

    internal GameObject root = null!;
    internal InfoTab[] tabs = [];
    internal ScrollRect scroll = null!;
    internal Transform elementParent = null!;
    internal Text txtNoElemet = null!;
    internal ButtonEx btnClose = null!;
    internal GameObject backdrop = null!;
    /// <summary>
    /// The rows of the tab on show, in listed order. SetInfo alone fills and empties it, and
    /// lookups by notice id search it.
    /// </summary>
    private readonly ReactiveCollection<InfoElement> createdInfoElements = new();
    /// <summary>
    /// Outlives the rows, so the page subscribes once while SetInfo keeps replacing them.
    /// </summary>
    private readonly Subject<InfoDTO> onClickInfo = new();

    public IReadOnlyList<InfoElement> CreatedInfoElements => createdInfoElements;

    public IReadOnlyList<InfoTab> Tabs => tabs;

    public bool IsNoElementShown => txtNoElemet.GameObject.ActiveSelf;

    public ScrollRect Scroll => scroll;

    /// <summary>
    /// A tap carries the id its slot holds at that moment, so InitTab can refill the slots without
    /// a new subscription.
    /// </summary>
    public IObservable<int> OnClickTab => tabs.Select(t => t.OnClick).Merge();

    /// <summary>Title taps of whatever rows the list holds now.</summary>
    public IObservable<InfoDTO> OnClickInfo => onClickInfo;

    /// <summary>The way back over the title, where no header exists.</summary>
    public IObservable<Unit> OnClickClose => btnClose.OnClickAsObservable();

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>Over the title there is no header and no home background: the page brings its own.</summary>
    public void SetActiveClose(bool active)
    {
        btnClose.GameObject.SetActive(active);
        backdrop.SetActive(active);
    }

    public void InitTab(IReadOnlyList<InfoTabDTO> tabList)
    {
        // Hiding the slots first keeps an old tab from staying on screen when the new list is
        // shorter: three tabs show slots 0 to 2 and leave 3 and 4 hidden.
        foreach (var slot in tabs) slot.SetActive(false);
        for (int i = 0; i < tabList.Count && i < tabs.Length; i++)
        {
            tabs[i].SetTab(tabList[i]);
            tabs[i].SetActive(true);
        }
    }

    public void SwitchTab(int tabId)
    {
        // A hidden slot may still hold an id from an earlier list, so only the visible ones are
        // switched.
        foreach (var slot in tabs.Where(t => t.IsActive)) slot.Switch(slot.TabId == tabId);
    }

    /// <summary>
    /// Rebuilds the rows instead of updating them, so a notice that was unfolded comes back folded.
    /// </summary>
    public void SetInfo(IReadOnlyList<InfoDTO> infoList)
    {
        CloseAllInfo();
        foreach (var element in createdInfoElements) Destroy(element.GameObject);
        createdInfoElements.Clear();
        txtNoElemet.GameObject.SetActive(infoList.Count == 0);
        foreach (var dto in infoList)
        {
            var element = InfoElement.Create(elementParent);
            createdInfoElements.Add(element);
            element.SetData(dto);
            // Tied to the row, so destroying the row ends the subscription while the shared
            // subject stays open for the next rows.
            element.OnClick.Subscribe(onClickInfo.OnNext).AddTo(element);
            element.SetActive(true);
            element.Close();
        }
        // A vertical position of 1 is the top of the list. The move is delayed, and tying it to
        // the view drops it if the view goes first.
        scroll.SetNormalizedPositionDelay(new Vector2(0, 1), 1).AddTo(this);
    }

    public void CloseAllInfo()
    {
        foreach (var element in createdInfoElements) element.Close();
    }

    /// <summary>
    /// Null when the current tab has no row for the notice, which is also logged as an error.
    /// IsOpenInfo then answers false, and OpenInfo and CloseInfo do nothing.
    /// </summary>
    public InfoElement? FindElement(int informationId)
    {
        var found = createdInfoElements.FirstOrDefault(e => e.DTO?.InformationId == informationId);
        if (found is null) Log.Error("!" + informationId);
        return found;
    }

    public bool IsOpenInfo(int informationId) => FindElement(informationId)?.IsOpen ?? false;

    public void OpenInfo(int informationId) => FindElement(informationId)?.Open();

    public void CloseInfo(int informationId) => FindElement(informationId)?.Close();

    /// <summary>Puts the row at the top of the viewport as far as the content allows.</summary>
    public void AdjustScrollPosition(int informationId)
    {
        if (FindElement(informationId) is not { } element) return;
        float content = scroll.Content!.Rect.Height;
        float viewport = scroll.ViewRect.Rect.Height;
        // Content no taller than the viewport cannot scroll; the formula would divide by zero or less.
        if (content <= viewport) return;
        float y = element.AnchoredPosition.Y;
        // Takes y as 0 at the top and falling downwards, and turns it into 1 for the top and 0 for
        // the bottom. With content 1480 and viewport 480, y = -250 gives -250 / 1000 + 1 = 0.75. A
        // row at y = -1200 gives -0.2, clamped to 0, so the list stops at its end.
        scroll.NormalizedPosition = new Vector2(0, Math.Clamp(y / (content - viewport) + 1, 0, 1));
    }

    protected override void OnDestroy()
    {
        createdInfoElements.Dispose();
        onClickInfo.Dispose();
    }

    public static InfoPageView Create(Transform parent)
    {
        using var construction = parent.Context.BeginConstruction();
        var go = new GameObject("InfoPageUI", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<InfoPageView>();
        view.root = go;
        view.backdrop = ViewFactory.Panel(go.Transform, "Backdrop", new Color(0.05f, 0.08f, 0.14f, 1f));
        view.backdrop.SetActive(false);
        view.tabs = new InfoTab[TabSlotCount];
        // The x positions are -480, -265, -50, 165 and 380; slots 200 wide leave a gap of 15
        // between them.
        for (int i = 0; i < TabSlotCount; i++) view.tabs[i] = InfoTab.Create(go.Transform, i, new Vector2(-480 + i * 215, 210));
        view.scroll = PopupListLayout.List(go.Transform, new Vector2(1180, 480), new Vector2(0, -100), out var content, out _);
        var column = content.GameObject.GetComponent<Zarne.Engine.UI.Layout.VerticalLayoutGroup>()!;
        // Rows size themselves to their shown parts; the column asks for those sizes each layout pass.
        column.ChildControlHeight = true;
        column.Spacing = 10;
        column.Padding = new Zarne.Engine.UI.Layout.RectOffset(0, 0, 12, 12);
        view.elementParent = content.Transform;
        // Hangs on the scroll view and not in the column, so it is not laid out as one of the
        // rows.
        view.txtNoElemet = ViewFactory.Label(view.scroll.Transform, "NoElement", 28, Color.White);
        view.txtNoElemet.Value = WordManager.GetWord("information_no_element");
        view.txtNoElemet.GameObject.SetActive(false);
        view.btnClose = OptionCloseButton(go.Transform);
        view.btnClose.GameObject.SetActive(false);
        return view;
    }

    private static ButtonEx OptionCloseButton(Transform parent)
    {
        var go = ViewFactory.Box(parent, "CloseButton", new Vector2(160, 56), new Vector2(560, 300), new Color(0.35f, 0.38f, 0.45f, 1f));
        ViewFactory.Label(go.Transform, "Text", 24, Color.White).Value = WordManager.GetWord("btn_close");
        return go.AddComponent<ButtonEx>();
    }
}
