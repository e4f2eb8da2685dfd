/*
 * Shows the text, the rates and step-detail buttons and the single draw button of a step-up
 * lottery. Build makes the block, the setters fill it, and clicks leave through the three
 * observables. The text panel and the term wording come from NormalGachaDetail, so both kinds of
 * lottery look alike there. Only one draw button is needed, because a step-up lottery offers just
 * its next step.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine.Core;
using Zarne.Home.Gacha.Model;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>A step-up lottery's detail block: term, heading, body, rates and step-detail buttons, one button for the next step.</summary>
public sealed class StepupGachaDetail : MonoBehaviour
{
    internal GameObject root = null!;
    internal Text txtTerm = null!, txtHeader = null!, txtDescription = null!;
    internal ButtonEx btnDetail = null!, btnStepDetail = null!;
    internal StepupGachaExecuteButton executeButton = null!;

    public StepupGachaExecuteButton ExecuteButton => executeButton;
    public ButtonEx RatesButton => btnDetail;
    public ButtonEx StepDetailButton => btnStepDetail;

    public IObservable<StepupGachaDetailModel> OnClickExecute => executeButton.OnClick;

    public IObservable<Unit> OnClickDetail => btnDetail.OnClickAsObservable();

    public IObservable<Unit> OnClickStepDetail => btnStepDetail.OnClickAsObservable();

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>
    /// Follows the normal lottery's rule: the end date shows only when dispTerm is true and an end
    /// is given.
    /// </summary>
    public void SetTerm(bool dispTerm, DateTime? end) => txtTerm.Value = NormalGachaDetail.TermText(dispTerm, end);

    public void SetDeatail(string header, string description)
    {
        txtHeader.Value = header;
        txtDescription.Value = description;
    }

    /// <summary>The next step on the button; none left (every loop run) hides it.</summary>
    public void SetExecuteButton(StepupGachaDetailModel? next, bool maxLoopReached)
    {
        executeButton.SetActive(next is not null);
        if (next is not null) executeButton.SetData(next, maxLoopReached);
    }

    internal static StepupGachaDetail Build(Transform parent)
    {
        var go = GachaViewParts.Stretched(parent, nameof(StepupGachaDetail));
        var detail = go.AddComponent<StepupGachaDetail>();
        detail.root = go;
        // Fills four of the fields through out parameters; the step-detail and draw buttons belong
        // to this block alone and are added below.
        NormalGachaDetail.BuildTexts(go.Transform, out detail.txtTerm, out detail.txtHeader, out detail.txtDescription, out detail.btnDetail);
        detail.btnStepDetail = GachaViewParts.Button(go.Transform, "StepDetailButton", WordManager.GetWord("gacha_btn_step_detail"),
            new Vector2(200, 56), new Vector2(-550, -240), fontSize: 20);
        detail.executeButton = StepupGachaExecuteButton.Create(go.Transform);
        // On the same height as the step-detail button, which spans x -650 to -450 to its left;
        // moving one means checking the gap to the other.
        detail.executeButton.GameObject.RectTransform!.AnchoredPosition = new Vector2(-240, -240);
        return detail;
    }
}
