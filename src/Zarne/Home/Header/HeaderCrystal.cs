/*
 * Shows the crystal count as culture-independent digits and passes on clicks of the plus button;
 * Text reads the label back.
 */
using System.Globalization;
using System.Reactive;
using Zarne.Engine.UI;

namespace Zarne.Home.Header;

public sealed class HeaderCrystal : HeaderElement
{
    internal Text txtCrystal = null!;
    internal ButtonEx btnPlus = null!;

    public string Text => txtCrystal.Value;

    public IObservable<Unit> OnClickPlusButton => btnPlus.OnClickAsObservable();

    public void SetCrystal(int crystal) => txtCrystal.Value = crystal.ToString(CultureInfo.InvariantCulture);
}
