using System.Numerics;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>What the screen-shape fitters read of the scene: the default canvas's size, the screen class and the band height.</summary>
public interface IFitterScreen
{
    Vector2 CanvasSize { get; }
    AspectType Aspect { get; }
    float BandHeight { get; }
}
