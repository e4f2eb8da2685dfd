/*
 * Shows a quest score as a total above a scrolling column of rows, one for each cleared entry of
 * the DTO. BuildTemplate assembles the object tree and fills the widget fields; Create asks the
 * popup layer for an instance, and the caller then passes the scores to SetData. SetData writes
 * the total and calls Add for each cleared entry, which leaves the making of the row to
 * ScorePopupContent.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups.Small;

/// <summary>The breakdown of a quest score: the total and one row per met condition.</summary>
public sealed class ScorePopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/ScorePopup";

    internal Text txtValue = null!;
    internal RectTransform contentParent = null!;
    internal ScrollRect scrollview = null!;
    internal ContentSizeFitter fitter = null!;

    public Text TxtValue => txtValue;
    public Transform ContentParent => contentParent;
    public ScrollRect Scrollview => scrollview;

    /// <summary>Only the title close button or a tap outside closes it.</summary>
    public IObservable<Unit> OnClick => OnRaiseCloseEvent;

    public static ScorePopup Create(IPopups popups) => popups.CreatePopup<ScorePopup>(TemplatePath);

    public void SetData(TotalScoreDTO scoreDTO)
    {
        ArgumentNullException.ThrowIfNull(scoreDTO);
        // Has to come before the loop. The one-shot frame subscription below turns the fitter on
        // again, and AddTo ties that subscription to the popup's own object.
        fitter.Enabled = false;
        txtValue.Value = scoreDTO.TotalScore.ToString(CultureInfo.InvariantCulture);
        // Rows go below whatever the column already holds, since nothing is removed here; one call
        // per instance gives one set of rows.
        foreach (var score in scoreDTO.scoreList)
            if (score.isClear) Add(score.description, score.value);
        // The column is laid out once, with every row in it.
        Context.Loop.EveryUpdate.Take(1).Subscribe(_ => fitter.Enabled = true).AddTo(GameObject);
        scrollview.VerticalNormalizedPosition = 1f;
    }

    public ScorePopupContent Add(string description, int value) => ScorePopupContent.Create(contentParent, description, value);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ScorePopup>(context, "ScorePopup", new Vector2(760, 560), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("popup_title_score"));
        popup.txtValue = ConfirmLayout.Line(window, "Value", 180, 36, 400);
        popup.scrollview = PopupListLayout.List(window, new Vector2(680, 330), new Vector2(0, -60), out popup.contentParent, out popup.fitter);
        return popup.GameObject;
    }
}
