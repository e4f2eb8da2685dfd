/*
 * Makes and fills one row of the score column, with the description aligned left and the points
 * aligned right. Create instantiates the row template under the given parent through UICreator and
 * calls SetData at once, so its caller gets a finished row. BuildTemplate lays out the row and
 * sets the two text fields that SetData writes to.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups.Small;

/// <summary>One met score condition: its description and its points.</summary>
public sealed class ScorePopupContent : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Content/ScorePopupContent";

    internal Text txtDescription = null!, txtValue = null!;

    public Text TxtDescription => txtDescription;
    public Text TxtValue => txtValue;

    public static ScorePopupContent Create(Transform parent, string description, int value)
    {
        var row = UICreator.Create<ScorePopupContent>(TemplatePath, parent);
        row.SetData(description, value);
        return row;
    }

    public void SetData(string description, int value)
    {
        txtDescription.Value = description;
        txtValue.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("ScorePopupContent", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(640, 48);
        var row = go.AddComponent<ScorePopupContent>();
        // Line is given no horizontal position, so the anchored position is set afterwards: -80
        // for the wide description, 240 for the narrow value.
        row.txtDescription = ConfirmLayout.Line(go.Transform, "Description", 0, 22, 460);
        row.txtDescription.RectTransform.AnchoredPosition = new Vector2(-80, 0);
        row.txtDescription.Alignment = TextAnchor.MiddleLeft;
        row.txtValue = ConfirmLayout.Line(go.Transform, "Value", 0, 22, 140);
        row.txtValue.RectTransform.AnchoredPosition = new Vector2(240, 0);
        row.txtValue.Alignment = TextAnchor.MiddleRight;
        return go;
    }
}
