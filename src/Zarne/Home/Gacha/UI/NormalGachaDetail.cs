/*
 * Shows the text and draw buttons of a normal lottery and passes the player's clicks on as
 * observables. Build makes the whole block once with a fixed set of hidden buttons; the setters
 * then fill it and can be called again for new data. SetExecuteButtons reuses the same buttons, so
 * subscriptions to their clicks outlast a change of options. TermText and BuildTexts are static
 * because StepupGachaDetail uses them too, and a change to either alters both kinds of lottery.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.Gacha.Model;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>A normal lottery's detail block: term, heading, body, rates button and one button per draw option.</summary>
public sealed class NormalGachaDetail : MonoBehaviour
{
    /// <summary>
    /// Sets how many buttons Build makes and how wide their row is. The (i - 1) offset in Build
    /// centres a row of three only, so it has to change along with this number.
    /// </summary>
    public const int ButtonCount = 3;

    internal GameObject root = null!;
    internal Text txtTerm = null!, txtHeader = null!, txtDescription = null!;
    internal ButtonEx btnDetail = null!;
    internal NormalGachaExecuteButton[] executeButtons = [];

    public IReadOnlyList<NormalGachaExecuteButton> ExecuteButtons => executeButtons;
    public Text Term => txtTerm;
    public ButtonEx RatesButton => btnDetail;

    /// <summary>
    /// Merges the clicks of all the buttons, hidden ones included, so one subscription covers
    /// whichever options are shown later.
    /// </summary>
    public IObservable<NormalGachaDetailModel> OnClickExecute => executeButtons.Select(b => b.OnClick).Merge();

    public IObservable<Unit> OnClickDetail => btnDetail.OnClickAsObservable();

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>
    /// Both conditions must hold for a date to appear: a null end, or dispTerm false with an end
    /// present, gives the no-term word. The invariant culture keeps "/" and ":" as they stand on
    /// any device language.
    /// </summary>
    public void SetTerm(bool dispTerm, DateTime? end) => txtTerm.Value = TermText(dispTerm, end);

    /// <summary>The end as "MM/dd HH:mm" when it is to be shown, else the no-term word.</summary>
    public static string TermText(bool dispTerm, DateTime? end) => end is { } e && dispTerm
        ? WordManager.GetWordFormat("gacha_to_date", e.ToString("MM/dd HH:mm", CultureInfo.InvariantCulture))
        : WordManager.GetWord("gacha_not_set_term");

    public void SetDeatail(string header, string description)
    {
        txtHeader.Value = header;
        txtDescription.Value = description;
    }

    /// <summary>
    /// Options fill the buttons from the left in list order. Two options show buttons 0 and 1; four
    /// show the first three and log an error; an empty list hides them all.
    /// </summary>
    public void SetExecuteButtons(IReadOnlyList<NormalGachaDetailModel> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        // Hides all of them first, so a shorter list than last time leaves no button of the
        // earlier options on screen.
        foreach (var button in executeButtons) button.SetActive(false);
        for (var i = 0; i < options.Count && i < executeButtons.Length; i++)
        {
            executeButtons[i].SetData(options[i]);
            executeButtons[i].SetActive(true);
        }
        // More options than buttons means at least one option, so options[0] in the message
        // exists.
        if (options.Count > executeButtons.Length)
            Log.Error($"Lottery {options[0].GachaId} has {options.Count} draw options; the block shows {executeButtons.Length}");
    }

    /// <summary>The block under <paramref name="parent"/>: texts in a panel, the rates button, the buttons in a row.</summary>
    internal static NormalGachaDetail Build(Transform parent)
    {
        var go = GachaViewParts.Stretched(parent, nameof(NormalGachaDetail));
        var detail = go.AddComponent<NormalGachaDetail>();
        detail.root = go;
        BuildTexts(go.Transform, out detail.txtTerm, out detail.txtHeader, out detail.txtDescription, out detail.btnDetail);
        var row = new GameObject("ExecuteButtons", go.Transform, rectTransform: true);
        row.RectTransform!.SizeDelta = new Vector2(ButtonCount * 310, 120);
        row.RectTransform.AnchoredPosition = new Vector2(-197, -240);
        detail.executeButtons = Enumerable.Range(0, ButtonCount).Select(i =>
        {
            var button = NormalGachaExecuteButton.Create(row.Transform);
            button.GameObject.Name = "ExecuteButton" + i.ToString(CultureInfo.InvariantCulture);
            // Offsets from the row's centre: -310, 0 and 310 for i = 0, 1 and 2, matching the 310
            // per button in the row's width.
            button.GameObject.RectTransform!.AnchoredPosition = new Vector2((i - 1) * 310, 0);
            // Stays hidden until SetExecuteButtons gives it an option.
            button.SetActive(false);
            return button;
        }).ToArray();
        return detail;
    }

    internal static void BuildTexts(Transform parent, out Text term, out Text header, out Text description, out ButtonEx rates)
    {
        // The panel reaches 300 to each side of its centre. The term text spans x -300 to 180 and
        // the rates button 185 to 295, so the two share the top line with 5 to spare; widening
        // either makes them overlap.
        var panel = ViewFactory.Box(parent, "TextPanel", new Vector2(600, 190), new Vector2(-320, -40), GachaViewParts.PanelColor, raycast: false);
        term = GachaViewParts.Text(panel.Transform, "Term", 20, new Vector2(-60, 76), new Vector2(480, 30), color: new Color(1f, 0.85f, 0.4f, 1f));
        header = GachaViewParts.Text(panel.Transform, "Header", 28, new Vector2(0, 32), new Vector2(590, 40));
        description = GachaViewParts.Text(panel.Transform, "Description", 20, new Vector2(0, -40), new Vector2(590, 90),
            Zarne.Engine.Text.TextAnchor.UpperLeft);
        rates = GachaViewParts.Button(panel.Transform, "RatesButton", WordManager.GetWord("gacha_btn_rate"), new Vector2(110, 40), new Vector2(240, 76),
            fontSize: 18);
    }
}
