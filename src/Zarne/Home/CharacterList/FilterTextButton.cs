/*
 * Swaps two labels on one button, so that either the text for all or a division's name is active.
 */
using System.Reactive;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.CharacterList;

/// <summary>The division filter's button: "all" or the chosen division's name.</summary>
public sealed class FilterTextButton : MonoBehaviour
{
    internal ButtonEx button = null!;
    internal Text txtAll = null!, txtDivision = null!;

    public ButtonEx Button => button;
    public IObservable<Unit> OnClick => button.OnClickAsObservable();
    /// <summary>
    /// Reads whichever label is active, which relies on SetDivision and SetAll switching both
    /// together.
    /// </summary>
    public string Shown => txtAll.GameObject.ActiveSelf ? txtAll.Value : txtDivision.Value;

    /// <summary>
    /// An empty name leaves the button blank and does not fall back to the text for all.
    /// </summary>
    public void SetDivision(int divisionId, string name)
    {
        txtAll.GameObject.SetActive(false);
        txtDivision.GameObject.SetActive(true);
        txtDivision.Value = name;
    }

    public void SetAll()
    {
        txtAll.GameObject.SetActive(true);
        txtDivision.GameObject.SetActive(false);
    }
}
