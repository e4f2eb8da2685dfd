/*
 * Lists the resources that come with a draw in a scrolling popup, with a title, a message and a
 * supplement. Create makes it on a popup layer and remembers that layer; SetForReplace or
 * SetForOmake then sets the texts, the close callback and, through SetIcons, the rows. OnOpen
 * subscribes to the close controls, which ask the layer to close, and OnClose drops the
 * subscriptions and runs the callback.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>The items of a draw in a list: what duplicates were turned into, or the extras sent to the present box.</summary>
public sealed class GachaResultItemPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Gacha/GachaResultItemPopup";

    internal ButtonEx btnClose = null!;
    internal Text txtMsg = null!, txtSupplement = null!;
    internal ScrollRect scroll = null!;
    internal RectTransform iconParent = null!;
    /// <summary>
    /// Replaced by each SetForReplace or SetForOmake call and run from OnClose; null means nothing
    /// follows the closing.
    /// </summary>
    private Action? onClose;
    private IDisposable? closeSubscription;
    /// <summary>
    /// Set by Create only, and the handlers made in OnOpen use it, so the popup has to be made
    /// through Create.
    /// </summary>
    private IPopups popups = null!;

    public string Message => txtMsg.Value;
    public ButtonEx CloseButton => btnClose;
    /// <summary>
    /// Read from the list's children at each enumeration, so it follows SetIcons without a list of
    /// its own; children without the row component are left out.
    /// </summary>
    public IEnumerable<GachaResultItemIcon> Icons => Enumerable.Range(0, iconParent.ChildCount)
        .Select(i => iconParent.GetChild(i).GameObject.GetComponent<GachaResultItemIcon>()).OfType<GachaResultItemIcon>();

    /// <param name="popups">the popup layer it is made on and its close button closes</param>
    public static GachaResultItemPopup Create(IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        var popup = popups.CreatePopup<GachaResultItemPopup>(TemplatePath);
        popup.popups = popups;
        return popup;
    }

    public void SetForReplace(IReadOnlyList<ResourcePair> items, Action? close)
    {
        SetTitle(WordManager.GetWord("gacha_item_replace"));
        txtMsg.Value = WordManager.GetWord("gacha_msg_item_replace");
        txtSupplement.Value = WordManager.GetWord("gacha_msg_item_replace_notice");
        onClose = close;
        SetIcons(items);
    }

    public void SetForOmake(IReadOnlyList<ResourcePair> items, Action? close)
    {
        SetTitle(WordManager.GetWord("gahca_omake"));
        txtMsg.Value = WordManager.GetWord("msg_got_item");
        txtSupplement.Value = WordManager.GetWord("msg_item_in_present_box");
        onClose = close;
        SetIcons(items);
    }

    /// <summary>
    /// Replaces the rows only: texts and the close callback stay as they were. An empty list leaves
    /// no rows, null throws.
    /// </summary>
    public void SetIcons(IReadOnlyList<ResourcePair> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        for (var i = iconParent.ChildCount - 1; i >= 0; i--)
        {
            var child = iconParent.GetChild(i).GameObject;
            // Detached before it is destroyed, so that Icons and the list's layout count only the
            // new rows, whenever the destruction takes effect.
            child.Transform.SetParent(null);
            Destroy(child);
        }
        foreach (var item in items) GachaResultItemIcon.Create(iconParent).SetData(item);
        // (0, 1) is the top of the list, so a refilled popup starts at its first row and not where
        // the last one was scrolled to.
        scroll.SetNormalizedPositionDelay(new Vector2(0, 1), 1);
    }

    protected override void OnOpen()
    {
        // Drops the handlers of an earlier opening; otherwise one tap would call CloseLatest
        // twice.
        closeSubscription?.Dispose();
        // Both ways of closing go through the layer instead of running the callback here, which
        // leaves that to OnClose alone. CloseLatest is not told which popup is meant, so the
        // handlers count on this one being the latest.
        var closes = new System.Reactive.Disposables.CompositeDisposable
        {
            btnClose.OnClickAsObservable().Subscribe(_ => popups.CloseLatest()),
            OnRaiseCloseEvent.Subscribe(_ => popups.CloseLatest()),
        };
        closeSubscription = closes;
    }

    protected override void OnClose()
    {
        closeSubscription?.Dispose();
        closeSubscription = null;
        // Runs after the handlers are gone, so a callback that opens another popup cannot have it
        // closed by this one's controls.
        onClose?.Invoke();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<GachaResultItemPopup>(context, nameof(GachaResultItemPopup), new Vector2(860, 620), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtMsg = GachaViewParts.Text(window, "Message", 24, new Vector2(0, 200), new Vector2(800, 36), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        // The list hands back the transform its rows belong under; SetIcons fills it and Icons
        // reads it.
        popup.scroll = PopupListLayout.List(window, new Vector2(800, 320), new Vector2(0, 10), out popup.iconParent, out _);
        popup.txtSupplement = GachaViewParts.Text(window, "Supplement", 20, new Vector2(0, -205), new Vector2(800, 30),
            Zarne.Engine.Text.TextAnchor.MiddleCenter);
        popup.btnClose = PopupLayout.Button(window, "CloseButton", new Vector2(0, 50), PopupLayout.PositiveColor, out var label);
        label.Value = WordManager.GetWord("btn_close");
        return popup.GameObject;
    }
}
