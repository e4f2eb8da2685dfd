/*
 * Lists received resources, or the things they were replaced with, and flags gold that goes past
 * the limit. SetView walks the resources with a running gold total, takes a row for each position
 * from Row, fills it and switches it on. The fitter stays off while rows change and comes back on
 * a later update. Create has to supply the user first, because SetView starts from that user's
 * gold.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;
using Zarne.Home;
using Zarne.Player;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups.Small;

/// <summary>
/// The list of things just received, or of what they were turned into. Rows are kept and reused by position;
/// callers keep one popup per mode, so a popup's rows are all of one kind.
/// </summary>
public sealed class ReceivePopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/ReceivePopup";

    internal Text txtMessage1 = null!, txtBtn = null!;
    internal ButtonEx btn = null!;
    internal ScrollRect scrollview = null!;
    internal ContentSizeFitter fitter = null!;
    internal RectTransform parent = null!;
    private CompositeDisposable? disposable;
    /// <summary>
    /// Grows to the longest list shown so far; rows are hidden, not removed, and the index is the
    /// position in the list.
    /// </summary>
    private readonly List<ReceivePopupContent> contents = new();

    public ButtonEx Btn => btn;
    public IReadOnlyList<ReceivePopupContent> Contents => contents;
    public Text TxtMessage1 => txtMessage1;

    /// <summary>
    /// The button and a close request mean the same here, so callers need one subscription for
    /// both.
    /// </summary>
    public IObservable<Unit> OnClick => btn.OnClickAsObservable().Merge(OnRaiseCloseEvent);

    private LocalUser user = null!;

    /// <param name="user">the player's cache whose gold limit the received gold is checked against</param>
    public static ReceivePopup Create(IPopups popups, LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(popups);
        ArgumentNullException.ThrowIfNull(user);
        var popup = popups.CreatePopup<ReceivePopup>(TemplatePath);
        popup.user = user;
        return popup;
    }

    protected override void Start()
    {
        SetTitle(WordManager.GetWord("title_confirm_receive"));
        txtBtn.Value = Constants.BUTTON_OK;
    }

    /// <summary>
    /// Without isReplace each resource gets one row. With it each entry of the replacement list
    /// gets one, so a resource with an empty list shows nothing.
    /// </summary>
    public void SetView(IEnumerable<ReceiveResource> resources, bool isReplace)
    {
        ArgumentNullException.ThrowIfNull(resources);
        txtMessage1.Value = WordManager.GetWord(isReplace ? "present_box_replace" : "msg_confirm_receive_popup_1");
        fitter.Enabled = false;
        // Hides the old rows first; the loop switches on only those it fills. After a list of
        // five, a list of three leaves the last two hidden.
        foreach (var row in contents) row.GameObject.SetActive(false);
        int index = 0;
        // Carried across the rows, so the flag depends on order: if the limit were 1000 and 900
        // were held, two rows of 60 would give 960, not over, then 1020, over.
        long tmpGold = user.Gold.Value;
        foreach (var resource in resources)
        {
            if (!isReplace)
            {
                bool over = AddGold((ResourceType)resource.resource_type, resource.amount, ref tmpGold);
                var row = Row(index++, isReplace);
                row.SetView(resource.resource_type, resource.resource_id, resource.amount, over);
                row.GameObject.SetActive(true);
                continue;
            }
            var replaced = resource.repladedResourceList;
            int count = replaced.Count;
            for (int i = 0; i < count; i++)
            {
                var entry = replaced[i];
                bool over = AddGold(entry.resource_type, entry.amount, ref tmpGold);
                var row = Row(index++, isReplace);
                // The two last arguments mark the first and last row of one resource's group; a
                // single entry is both.
                row.SetViewReplace(resource.resource_type, resource.resource_id, resource.amount, entry, over, i == 0, i + 1 == count);
                row.GameObject.SetActive(true);
            }
        }
        // Waits for one update before the fitter sizes the content again. Tied to the GameObject,
        // so nothing runs on a destroyed popup.
        Context.Loop.EveryUpdate.Take(1).Subscribe(_ => fitter.Enabled = true).AddTo(GameObject);
        scrollview.VerticalNormalizedPosition = 1f;
    }

    // Summed wide: rewards past the cap must not wrap around and look affordable.
    private static bool AddGold(ResourceType type, int amount, ref long gold)
    {
        if (type != ResourceType.Gold) return false;
        gold += amount;
        // Reaching the limit exactly is not over. The total keeps the excess, so later gold rows
        // are flagged too, while other types are not.
        return gold > Constants.MAX_GOLD_POSSESSION;
    }

    private ReceivePopupContent Row(int index, bool isReplace)
    {
        // SetView counts up from 0, so the index is at most the row count and a new row lands
        // exactly there. An existing row is returned whatever isReplace says, which is why one
        // popup must stay in one mode.
        if (contents.Count > index) return contents[index];
        var row = isReplace ? ReceivePopupContent.CreateReplaceVer(parent) : ReceivePopupContent.Create(parent);
        contents.Add(row);
        return row;
    }

    public void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
    }

    protected override void OnDestroy()
    {
        KillTweener();
        base.OnDestroy();
        Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ReceivePopup>(context, "ReceivePopup", new Vector2(760, 560), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtMessage1 = ConfirmLayout.Line(window, "Message1", 175, 22, 700);
        popup.txtMessage1.RectTransform.SizeDelta = new Vector2(700, 60);
        // The list starts empty; Row creates the rows later under popup.parent.
        popup.scrollview = PopupListLayout.List(window, new Vector2(680, 260), new Vector2(0, 0), out popup.parent, out popup.fitter);
        popup.btn = PopupLayout.Button(window, "Button", new Vector2(0, 60), PopupLayout.PositiveColor, out popup.txtBtn);
        return popup.GameObject;
    }
}
