/*
 * Keeps a click count whose parity selects the image's colour, while the pointer handlers pass in
 * only whether to darken it. All repainting goes through UpdateView, so assigning Target or a
 * colour shows only at the next pointer event or at Start.
 */
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.UI;

namespace Zarne.Client;

/// <summary>A stand-in button: darkens while pressed and switches colour on each click.</summary>
public sealed class ClickTint : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public Image? Target { get; set; }
    public Color Normal { get; set; } = Color.FromBytes(0xE0, 0x4A, 0x3A);
    public Color Clicked { get; set; } = Color.FromBytes(0x3A, 0xB0, 0x5E);
    public int Clicks { get; private set; }

    protected override void Start() => UpdateView(pressed: false);

    public void OnPointerDown(PointerEventData eventData) => UpdateView(pressed: true);
    public void OnPointerUp(PointerEventData eventData) => UpdateView(pressed: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        Clicks++;
        UpdateView(pressed: false);
    }

    private void UpdateView(bool pressed)
    {
        // Without a target, clicks are still counted, so an image attached later picks up the
        // right colour.
        if (Target is null) return;
        // Zero clicks gives Normal, one gives Clicked, two gives Normal again.
        var c = Clicks % 2 == 0 ? Normal : Clicked;
        Target.Color = pressed ? Color.Lerp(c, Color.Black, 0.3f) : c;
    }
}
