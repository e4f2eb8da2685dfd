/*
 * Shows one dispatch offer as a row and reports its ids when the start button is pressed. SetView
 * fills the row and removes the cover; SetState then puts the cover back if the offer is already
 * taken, so the two are called in that order.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Expedition;

/// <summary>One offer of the offer page with its start button; an offer under way carries the in-progress cover.</summary>
public sealed class OfferContent : MonoBehaviour
{
    public const float Width = 1000, Height = 250;

    internal ExpeditionContent content = null!;
    internal ButtonEx btnStart = null!;
    internal GameObject goDuring = null!;
    internal Text txtDuring = null!;

    public int zoq_id { get; private set; }
    public int user_zoq_id { get; private set; }
    public ButtonEx BtnStart => btnStart;
    public GameObject During => goDuring;
    public ExpeditionContent Content => content;

    /// <summary>
    /// The ids are read at the click, so a row that is filled again reports its current offer to
    /// existing subscribers.
    /// </summary>
    public IObservable<(int ZoqId, int UserZoqId)> OnStart => btnStart.OnClickAsObservable().Select(_ => (zoq_id, user_zoq_id));

    public void SetView(UserZoqModel offer)
    {
        zoq_id = offer.ZoqID;
        user_zoq_id = offer.UserZoqID;
        content.SetView(offer);
        goDuring.SetActive(false);
    }

    /// <summary>
    /// Only ever turns the cover on; Nothing leaves it as it is, and SetView is what turns it off.
    /// The text is written for During alone.
    /// </summary>
    public void SetState(PlayingState state)
    {
        if (state == PlayingState.WaitReceive) goDuring.SetActive(true);
        if (state != PlayingState.During) return;
        goDuring.SetActive(true);
        txtDuring.Value = ExpeditionUtility.COMPLETE;
    }

    internal static OfferContent Build(Transform parent)
    {
        var go = ViewFactory.Box(parent, "OfferContent", new Vector2(Width, Height - 10), Vector2.Zero, new Color(0.1f, 0.13f, 0.2f, 0.95f));
        var row = go.AddComponent<OfferContent>();
        var area = new GameObject("Card", go.Transform, rectTransform: true);
        area.RectTransform!.AnchorMin = area.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        area.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // The card is 760 wide and centred at -110, so it runs from -490 to 270 and leaves the
        // right end of the 1000 wide row for the button.
        area.RectTransform.SizeDelta = new Vector2(Width - 240, Height - 20);
        area.RectTransform.AnchoredPosition = new Vector2(-110, -8);
        row.content = ExpeditionContent.Build(area.Transform, Width - 240);
        row.btnStart = DetailLayout.Button(go.Transform, "StartButton", new Vector2(190, 80), new Vector2(385, 0), PopupLayout.PositiveColor,
            WordManager.GetWord("expedition_btn_start"), out _);
        row.goDuring = ViewFactory.Box(go.Transform, "During", new Vector2(Width, Height - 10), Vector2.Zero, new Color(0f, 0f, 0f, 0.6f));
        row.txtDuring = ViewFactory.Label(row.goDuring.Transform, "Text", 36, Color.White, TextAnchor.MiddleCenter);
        row.txtDuring.RectTransform.Stretch();
        row.goDuring.SetActive(false);
        return row;
    }
}
