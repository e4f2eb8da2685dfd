using System.Globalization;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>One stat's number and, when there is one, the bonus beside it.</summary>
public class ParameterContentUI : MonoBehaviour
{
    internal Text txtValue = null!;
    internal Text? txtAddValue;

    public Text TxtValue => txtValue;
    public Text? TxtAddValue => txtAddValue;

    public void SetValue(int value)
    {
        txtValue.Value = value.ToString(CultureInfo.InvariantCulture);
        txtAddValue?.GameObject.SetActive(false);
    }

    /// <summary>The value with "+bonus" beside it, the bonus shown only from 1 up.</summary>
    public void SetValue(int value, int addValue)
    {
        txtValue.Value = value.ToString(CultureInfo.InvariantCulture);
        if (txtAddValue is null) return;
        txtAddValue.GameObject.SetActive(addValue >= 1);
        txtAddValue.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", addValue);
    }

    /// <summary>A bonus on its own: a plus sign from 1 up, zero plain, a negative with its minus.</summary>
    public void SetValueWithPlus(int value) =>
        txtValue.Value = string.Format(CultureInfo.InvariantCulture, value >= 1 ? "+{0}" : "{0}", value);

    public void SetTextColor(bool isUp) => txtValue.Color = isUp ? ColorExtensions.Emerald : ColorExtensions.CharcoalGrey;
}
