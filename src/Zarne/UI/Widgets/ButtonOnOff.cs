/*
 * Swaps one image between two sprites and forwards the clicks of a ButtonEx; SetParts must run
 * first, and the owner calls SetImage itself, since a click does not change the picture here.
 */
using System.Reactive;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets;

/// <summary>A button whose image shows an on or an off sprite.</summary>
public sealed class ButtonOnOff : MonoBehaviour
{
    internal ButtonEx btn = null!;
    internal Image img = null!;
    internal Sprite? imgOn, imgOff;

    public ButtonEx Button => btn;

    public void SetParts(ButtonEx button, Image image, Sprite? on, Sprite? off)
    {
        btn = button;
        img = image;
        imgOn = on;
        imgOff = off;
    }

    public void SetImage(bool value) => img.Sprite = value ? imgOn : imgOff;

    public IObservable<Unit> OnClickAsObservable() => btn.OnClickAsObservable();
}
