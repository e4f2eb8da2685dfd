/*
 * Shows one campaign as a row of the popup's list. BuildTemplate makes the parts and binds them to
 * the fields, and SetView fills them from a model. The row may be given another campaign later, so
 * SetView sets the visibility of the jump button and date box both ways. OnTransition reports the
 * jump target the row holds at the moment of the tap.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Campaign;

/// <summary>One running campaign: its icon, title, description, end date and the jump to the feature it boosts.</summary>
public sealed class CampaignPopupContent : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/CampaignPopupContent";
    /// <summary>
    /// The step from one row to the next. The row itself is 10 lower, which leaves the gap between
    /// rows.
    /// </summary>
    public const float Height = 150;

    internal GameObject root = null!;
    internal CampaignImage campaignImage = null!;
    internal Text txtTitle = null!, txtDescription = null!, txtLimitDate = null!;
    internal GameObject goLimitDateParent = null!;
    internal ButtonEx btnTransition = null!;
    internal TransitionType transitionType;

    public string Title => txtTitle.Value;
    public string Description => txtDescription.Value;
    public string LimitDate => txtLimitDate.Value;
    public GameObject LimitDateParent => goLimitDateParent;
    public ButtonEx BtnTransition => btnTransition;
    public TransitionType TransitionKind => transitionType;

    /// <summary>
    /// The field is read at the tap, not at the subscription, so a reused row reports its current
    /// campaign's target.
    /// </summary>
    public IObservable<TransitionType> OnTransition => btnTransition.OnClickAsObservable().Select(_ => transitionType);

    public static CampaignPopupContent Create(Transform parent) => UICreator.Create<CampaignPopupContent>(TemplatePath, parent);

    public void SetView(CampaignModel model)
    {
        var detail = model.campaignDetailMaster;
        campaignImage.type.Value = (int)model.campaignType;
        // The effect text takes the place of "{0}" here and in the description: "x{0}" with "1.5"
        // reads "x1.5". Kinds without an effect text simply lose the mark, and a title without it
        // stays as it is.
        txtTitle.Value = detail.title.Replace("{0}", model.EffectValueString, StringComparison.Ordinal);
        txtDescription.Value = detail.description.Replace("{0}", model.EffectValueString, StringComparison.Ordinal);
        transitionType = (TransitionType)detail.transition_id;
        // Asks the same question as the popup's Jump, so the button is shown just where a tap
        // would lead somewhere.
        btnTransition.GameObject.SetActive(JumpTaps.CampaignHasJump(transitionType));
        if (model.campaignMaster.end_at is { } end)
        {
            goLimitDateParent.SetActive(true);
            // The invariant culture keeps the slashes and colon as written; other cultures may put
            // their own separators there.
            txtLimitDate.Value = end.ToString("yyyy MM/dd HH:mm", CultureInfo.InvariantCulture);
        }
        else
        {
            // A campaign without an end hides the whole box. The old text stays in it, so
            // LimitDate means something only while the box is shown.
            goLimitDateParent.SetActive(false);
        }
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("CampaignPopupContent", context, rectTransform: true);
        var rt = go.RectTransform!;
        // Anchored and pivoted at the top centre, so the popup can place a row by its distance
        // below the top of the list.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(820, Height - 10);
        go.AddComponent<Image>().Color = new Color(0.2f, 0.24f, 0.34f, 1f);
        var row = go.AddComponent<CampaignPopupContent>();
        row.root = go;
        var icon = new GameObject("CampaignImage", go.Transform, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(100, 100);
        icon.RectTransform.AnchoredPosition = new Vector2(-340, 0);
        icon.AddComponent<Image>().RaycastTarget = false;
        row.campaignImage = icon.AddComponent<CampaignImage>();
        row.txtTitle = Line(go.Transform, "Title", 26, new Vector2(-20, 40), new Color(1f, 0.85f, 0.5f, 1f));
        row.txtDescription = Line(go.Transform, "Description", 22, new Vector2(-20, 0), Color.White);
        row.goLimitDateParent = ViewFactory.Box(go.Transform, "LimitDate", new Vector2(340, 34), new Vector2(-110, -44), new Color(0.12f, 0.14f, 0.2f, 1f),
            raycast: false);
        // The label is a child of the box, so hiding the box hides the date with it.
        row.txtLimitDate = ViewFactory.Label(row.goLimitDateParent.Transform, "Text", 20, Color.White);
        row.btnTransition = DetailLayout.Button(go.Transform, "TransitionButton", new Vector2(150, 56), new Vector2(320, -30), PopupLayout.PositiveColor,
            WordManager.GetWord("campaign_btn_transition"), out _);
        return go;
    }

    /// <summary>
    /// Makes a left-aligned line of text, 520 wide and 10 higher than its font size, so size 26
    /// gives 36. Anchoring it to the row's centre makes position an offset from there.
    /// </summary>
    private static Text Line(Transform parent, string name, int size, Vector2 position, Color color)
    {
        var text = ViewFactory.Label(parent, name, size, color, TextAnchor.MiddleLeft);
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        text.RectTransform.SizeDelta = new Vector2(520, size + 10);
        text.RectTransform.AnchoredPosition = position;
        return text;
    }
}
