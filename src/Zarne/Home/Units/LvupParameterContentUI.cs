/*
 * Shows one stat as a row of name, old value, arrow and new value. Build makes the labels and must
 * run before the setters, since the text fields are null until then. The three-argument SetValue
 * writes the name and leaves the numbers and the colour to the two-argument one.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>One stat before and after a change: its name, the old value, an arrow and the new value, green when it rose.</summary>
public class LvupParameterContentUI : MonoBehaviour
{
    public const float Width = 520, Height = 38;

    internal Text txtParamName = null!, txtBeforeValue = null!, txtAfterValue = null!;

    public Text ParamName => txtParamName;
    public Text BeforeValue => txtBeforeValue;
    public Text AfterValue => txtAfterValue;

    public void SetValue(string paramName, int before, int after)
    {
        txtParamName.Value = paramName;
        SetValue(before, after);
    }

    /// <summary>
    /// Leaves the name as it stands, so a row that keeps its stat can be refreshed with numbers
    /// alone.
    /// </summary>
    public void SetValue(int before, int after)
    {
        txtBeforeValue.Value = before.ToString(CultureInfo.InvariantCulture);
        txtAfterValue.Value = after.ToString(CultureInfo.InvariantCulture);
        // Both outcomes assign a colour, so a reused row loses an earlier green: 10 to 12 is
        // green, while 12 to 12 and 12 to 10 are grey.
        txtAfterValue.Color = before < after ? ColorExtensions.Emerald : ColorExtensions.CharcoalGrey;
    }

    internal static LvupParameterContentUI Build(Transform parent, string name, Vector2 position)
    {
        var go = DetailLayout.Panel(parent, name, new Vector2(Width, Height), position).GameObject;
        var row = go.AddComponent<LvupParameterContentUI>();
        row.txtParamName = DetailLayout.Value(go.Transform, "ParamName", new Vector2(-170, 0), 150, 22, TextAnchor.MiddleLeft);
        row.txtBeforeValue = DetailLayout.Value(go.Transform, "BeforeValue", new Vector2(10, 0), 120, 22, TextAnchor.MiddleRight);
        DetailLayout.Value(go.Transform, "Arrow", new Vector2(100, 0), 40, 22).Value = "→";
        row.txtAfterValue = DetailLayout.Value(go.Transform, "AfterValue", new Vector2(190, 0), 120, 22, TextAnchor.MiddleRight);
        return row;
    }
}
