namespace Zarne;

/// <summary>The five canvas layers of a scene, drawn in this order.</summary>
public enum CanvasLayer
{
    Back,
    Default,
    Front,
    Overlay,
    ErrorPopup,
}
