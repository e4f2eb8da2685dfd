namespace Zarne.EndToEnd.Tests.Walk;

public enum LayoutFaultKind
{
    /// <summary>An element that takes taps lies partly outside the screen.</summary>
    OffScreen,
    /// <summary>An element that takes taps is cut by a parent's mask (a list's rows scrolled part way out are not).</summary>
    CutByMask,
    /// <summary>Two elements that take taps overlap, neither inside the other.</summary>
    Overlap,
    /// <summary>A text is drawn under an element that takes taps, not its own.</summary>
    TextCovered,
    /// <summary>A text's laid-out lines do not fit its box.</summary>
    TextOverflow,
}
