namespace Zarne.UI.Widgets.Touch;

/// <summary>Touch phases as the engine numbers them.</summary>
public enum TouchPhaseKind
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}
