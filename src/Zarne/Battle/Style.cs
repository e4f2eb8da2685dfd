namespace Zarne;

/// <summary>The attribute of units and enemies; each style is strong against the next in its cycle.</summary>
public enum Style
{
    Red = 1,
    Blue = 2,
    Green = 3,
    Purple = 4,
    Yellow = 5,
    Black = 6,
}
