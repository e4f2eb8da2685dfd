namespace Zarne.UI;

/// <summary>The axis of a widget.</summary>
public enum Direction
{
    Vertical = 0,
    Horizontal = 1,
}
