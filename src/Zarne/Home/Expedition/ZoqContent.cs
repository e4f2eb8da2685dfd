/*
 * Presents one dispatch slot as a card with three exclusive faces: open, held and locked. The held
 * face holds the offer and, beneath it, either the running part with timer and two buttons or the
 * completed part with the collect button. The Set...View methods switch between faces, while
 * SetView and SetTimer only write content, so the caller has to do both. Taps leave as streams
 * carrying the slot number given through SetIndex.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Expedition;

/// <summary>One slot of the top page: free with its select button, running with its timer, stop and early finish, waiting to be received, or locked.</summary>
public sealed class ZoqContent : MonoBehaviour
{
    public const float Width = 390, Height = 480;

    internal ExpeditionContent content = null!;
    internal Text txtTimer = null!, txtLock = null!;
    internal ButtonEx btnSelect = null!, btnStop = null!, btnClear = null!, btnForceClear = null!;
    /// <summary>
    /// Open, Hold and Lock are siblings, of which each view method shows exactly one. During and
    /// Complete are children of Hold and matter only while it is shown.
    /// </summary>
    internal GameObject goLock = null!, goOpen = null!, goHold = null!, goDuring = null!, goComplete = null!;

    /// <summary>
    /// The slot's own number as the model gives it, which the page uses to find the slot again; it
    /// is not the card's position in the row.
    /// </summary>
    public int index { get; private set; }
    public ExpeditionContent Content => content;
    public Text TxtTimer => txtTimer;
    public Text TxtLock => txtLock;
    public ButtonEx BtnSelect => btnSelect;
    public ButtonEx BtnStop => btnStop;
    public ButtonEx BtnClear => btnClear;
    public ButtonEx BtnForceClear => btnForceClear;
    public GameObject Lock => goLock;
    public GameObject OpenView => goOpen;
    public GameObject Hold => goHold;
    public GameObject During => goDuring;
    public GameObject Complete => goComplete;

    /// <summary>
    /// Each stream reads the number at the click, so SetIndex may be called after subscribing and
    /// still takes effect.
    /// </summary>
    public IObservable<int> OnSelect => btnSelect.OnClickAsObservable().Select(_ => index);
    public IObservable<int> OnStop => btnStop.OnClickAsObservable().Select(_ => index);
    public IObservable<int> OnClear => btnClear.OnClickAsObservable().Select(_ => index);
    public IObservable<int> OnForceClear => btnForceClear.OnClickAsObservable().Select(_ => index);

    public void SetIndex(int slotIndex) => index = slotIndex;

    public void SetView(UserZoqModel offer) => content.SetView(offer);

    /// <summary>
    /// Hours wrap at a day in ConvertTime: 3661 seconds show as 01:01:01, and anything below zero
    /// as 00:00:00.
    /// </summary>
    public void SetTimer(int seconds) => txtTimer.Value = ExpeditionUtility.ConvertTime(seconds);

    /// <summary>
    /// Leaves During and Complete untouched, since both lie inside the hidden Hold; the next held
    /// view sets them again.
    /// </summary>
    public void SetCanView()
    {
        goOpen.SetActive(true);
        goHold.SetActive(false);
        goLock.SetActive(false);
    }

    /// <summary>
    /// Sets all five objects, because the card may come from any other face and the previous held
    /// view may have left Complete on.
    /// </summary>
    public void SetDuringView()
    {
        goOpen.SetActive(false);
        goHold.SetActive(true);
        goLock.SetActive(false);
        goDuring.SetActive(true);
        goComplete.SetActive(false);
    }

    /// <summary>
    /// Mirrors SetDuringView inside Hold: the timer, stop and early finish go away with During, and
    /// the collect button appears with Complete.
    /// </summary>
    public void SetReceiveView()
    {
        goOpen.SetActive(false);
        goHold.SetActive(true);
        goLock.SetActive(false);
        goDuring.SetActive(false);
        goComplete.SetActive(true);
    }

    /// <summary>
    /// Covers the slot whatever its state was, and is undone by whichever of the other view methods
    /// runs next.
    /// </summary>
    public void SetLockView(string message)
    {
        goOpen.SetActive(false);
        goHold.SetActive(false);
        goLock.SetActive(true);
        txtLock.Value = message;
    }

    /// <summary>
    /// Creates every part once and sets all the fields, so the view methods can switch objects
    /// without null checks.
    /// </summary>
    internal static ZoqContent Build(Transform parent)
    {
        var go = ViewFactory.Box(parent, "ZoqContent", new Vector2(Width, Height), Vector2.Zero, new Color(0.1f, 0.13f, 0.2f, 0.95f));
        var card = go.AddComponent<ZoqContent>();
        var t = go.Transform;
        card.goOpen = new GameObject("Open", t, rectTransform: true);
        card.goOpen.RectTransform!.Stretch();
        card.btnSelect = DetailLayout.Button(card.goOpen.Transform, "SelectButton", new Vector2(260, 90), Vector2.Zero, PopupLayout.PositiveColor,
            WordManager.GetWord("expedition_btn_select"), out _);

        card.goHold = new GameObject("Hold", t, rectTransform: true);
        card.goHold.RectTransform!.Stretch();
        var area = new GameObject("Card", card.goHold.Transform, rectTransform: true);
        area.RectTransform!.AnchorMin = area.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        area.RectTransform.Pivot = new Vector2(0.5f, 1f);
        area.RectTransform.SizeDelta = new Vector2(Width - 20, 260);
        area.RectTransform.AnchoredPosition = new Vector2(0, -10);
        // Lies directly in Hold, so the same offer card serves the running and the completed part.
        card.content = ExpeditionContent.Build(area.Transform, Width - 20);
        card.goDuring = new GameObject("During", card.goHold.Transform, rectTransform: true);
        card.goDuring.RectTransform!.Stretch();
        card.txtTimer = ViewFactory.Label(card.goDuring.Transform, "Timer", 36, new Color(0.6f, 0.9f, 1f, 1f), TextAnchor.MiddleCenter);
        card.txtTimer.RectTransform.AnchorMin = card.txtTimer.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        card.txtTimer.RectTransform.SizeDelta = new Vector2(300, 50);
        // Measured from the middle of the 480 high card, which puts the timer's centre 320 below
        // the top; the offer area above ends at 270.
        card.txtTimer.RectTransform.AnchoredPosition = new Vector2(0, -80);
        card.btnStop = DetailLayout.Button(card.goDuring.Transform, "StopButton", new Vector2(160, 60), new Vector2(-90, -170), PopupLayout.NegativeColor,
            WordManager.GetWord("expedition_btn_stop"), out _);
        card.btnForceClear = DetailLayout.Button(card.goDuring.Transform, "ForceClearButton", new Vector2(160, 60), new Vector2(90, -170), new Color(0.45f,
            0.3f, 0.7f, 1f), WordManager.GetWord("expedition_btn_force_clear"), out _);
        card.goComplete = new GameObject("Complete", card.goHold.Transform, rectTransform: true);
        card.goComplete.RectTransform!.Stretch();
        card.btnClear = DetailLayout.Button(card.goComplete.Transform, "ClearButton", new Vector2(260, 80), new Vector2(0, -150), PopupLayout.PositiveColor,
            WordManager.GetWord("expedition_btn_clear"), out _);

        card.goLock = ViewFactory.Box(t, "Lock", new Vector2(Width, Height), Vector2.Zero, new Color(0.05f, 0.05f, 0.08f, 0.85f), raycast: true);
        card.txtLock = ViewFactory.Label(card.goLock.Transform, "Text", 22, new Color(0.8f, 0.8f, 0.85f, 1f), TextAnchor.MiddleCenter);
        card.txtLock.RectTransform.Stretch(20, 0, 20, 0);
        // Lock and Hold start hidden while Open stays on, so a new card shows its select button
        // until a view method is called.
        card.goLock.SetActive(false);
        card.goHold.SetActive(false);
        return card;
    }
}
