/*
 * Shows an event's dates and its points, with a button for the how-to-play help. BuildTemplate
 * assembles one with its fields filled, and Create asks UICreator for one by path. After that
 * SetTerm, SetPoints and SetActiveHowToPlay can come in any order, as each writes to its own
 * widgets. SetTerm takes its wording from the static Term, which needs no view.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The header of the event pages: the event's period, the points held and the points earned in all.</summary>
public sealed class EventQuestMapHeader : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/EventQuest/EventQuestMapHeader";

    internal GameObject termRoot = null!;
    internal Text txtTerm = null!;
    internal EventPointImage currentIcon = null!, totalIcon = null!;
    internal Text txtCurrent = null!, txtTotal = null!;
    internal ButtonEx btnHowToPlay = null!;

    public Text TxtTerm => txtTerm;
    public GameObject TermRoot => termRoot;
    public Text TxtCurrent => txtCurrent;
    public Text TxtTotal => txtTotal;
    public ButtonEx BtnHowToPlay => btnHowToPlay;

    public static EventQuestMapHeader Create(Transform parent) => UICreator.Create<EventQuestMapHeader>(TemplatePath, parent);

    public IObservable<Unit> OnClickHowToPlay => btnHowToPlay.OnClickAsObservable();

    public void SetActiveHowToPlay(bool active) => btnHowToPlay.GameObject.SetActive(active);

    /// <summary>Both dates "yy/MM/dd" joined by a wave dash; one date alone keeps its side; none hides the term.</summary>
    public void SetTerm(DateTime? start, DateTime? end)
    {
        // One date is enough to show the term; with neither, Term also returns an empty text, so
        // no old dates stay behind the hidden object.
        termRoot.SetActive(start is not null || end is not null);
        txtTerm.Value = Term(start, end);
    }

    /// <summary>
    /// For 5 March 2030 as the start alone this gives "30/03/05 〜", as the end alone "〜 30/03/05".
    /// </summary>
    public static string Term(DateTime? start, DateTime? end)
    {
        // In a date format "/" stands for the culture's own separator, so without the invariant
        // culture the same date could show dots or dashes, or the year of another calendar.
        string F(DateTime d) => d.ToString("yy/MM/dd", CultureInfo.InvariantCulture);
        return (start, end) switch
        {
            ({ } s, { } e) => F(s) + " 〜 " + F(e),
            ({ } s, null) => F(s) + " 〜",
            (null, { } e) => "〜 " + F(e),
            _ => string.Empty,
        };
    }

    /// <summary>
    /// Both icons take the same event id, since the two numbers count the points of one event. The
    /// numbers are written without group separators: 12345 stays "12345".
    /// </summary>
    public void SetPoints(int eventId, int current, int total)
    {
        currentIcon.eventId.Value = eventId;
        totalIcon.eventId.Value = eventId;
        txtCurrent.Value = current.ToString(CultureInfo.InvariantCulture);
        txtTotal.Value = total.ToString(CultureInfo.InvariantCulture);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("EventQuestMapHeader", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(560, 110);
        go.AddComponent<Zarne.Engine.UI.Image>().Color = EventLayout.PanelColor;
        var h = go.AddComponent<EventQuestMapHeader>();
        h.termRoot = new GameObject("Term", go.Transform, rectTransform: true);
        h.termRoot.RectTransform!.SizeDelta = new Vector2(540, 36);
        h.termRoot.RectTransform.AnchoredPosition = new Vector2(0, 32);
        // The label is a child of termRoot, so SetTerm can hide it without touching the points.
        h.txtTerm = ViewFactory.Label(h.termRoot.Transform, "Text", 22, new Color(0.85f, 0.9f, 1f, 1f));
        // The two captions get their words once, here, and no field keeps them; only the numbers
        // beside them change later.
        EventLayout.Text(go.Transform, "CurrentLabel", 18, new Vector2(140, 30), new Vector2(-200, -4),
            TextAnchor.MiddleLeft).Value = WordManager.GetWord("event_point_current");
        h.currentIcon = EventLayout.Picture<EventPointImage>(go.Transform, "CurrentIcon", new Vector2(36, 36), new Vector2(-110, -24));
        h.txtCurrent = EventLayout.Text(go.Transform, "Current", 26, new Vector2(120, 36), new Vector2(-30, -24), TextAnchor.MiddleRight);
        EventLayout.Text(go.Transform, "TotalLabel", 18, new Vector2(140, 30), new Vector2(70, -4),
            TextAnchor.MiddleLeft).Value = WordManager.GetWord("event_point_total");
        h.totalIcon = EventLayout.Picture<EventPointImage>(go.Transform, "TotalIcon", new Vector2(36, 36), new Vector2(130, -24));
        h.txtTotal = EventLayout.Text(go.Transform, "Total", 26, new Vector2(120, 36), new Vector2(210, -24), TextAnchor.MiddleRight);
        // The field needs the ButtonEx component, not the object that EventLayout.Button returns.
        h.btnHowToPlay = EventLayout.Button(go.Transform, "HowToPlay", "?", new Vector2(44, 44), new Vector2(250, 30),
            EventLayout.ButtonColor).GetComponent<ButtonEx>()!;
        return go;
    }
}
