namespace Zarne.UI.Widgets;

/// <summary>The axis of a widget.</summary>
public enum Direction
{
    Vertical = 0,
    Horizontal = 1,
}
