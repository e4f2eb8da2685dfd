namespace Zarne.EndToEnd.Tests.Walk;

public enum LayoutFaultKind
{
    /// <summary>An element that takes taps lies partly outside the screen.</summary>
    OffScreen,
    /// <summary>An element that takes taps, or a text, is cut by a parent's mask (a list's rows scrolled part way out are not).</summary>
    CutByMask,
    /// <summary>Two elements that take taps overlap, neither inside the other.</summary>
    Overlap,
    /// <summary>A text is drawn under an element that takes taps, not its own.</summary>
    TextCovered,
    /// <summary>A text's laid-out lines do not fit its box.</summary>
    TextOverflow,
    /// <summary>A picture (an icon, a badge, a mark) is drawn over a text's letters.</summary>
    PictureOverText,
    /// <summary>A text stands out from what is drawn beneath it by less than 3:1.</summary>
    LowContrast,
    /// <summary>A picture is drawn out of its own aspect.</summary>
    Stretched,
    /// <summary>A picture is drawn larger than the screen in both directions.</summary>
    Oversized,
    /// <summary>A backdrop, band or cover as wide (or tall) as the layout area stops short of the screen's edge.</summary>
    EdgeStrip,
    /// <summary>The same text or picture is drawn twice at one place.</summary>
    DrawnTwice,
    /// <summary>A text in something that takes taps wraps to leave one or two characters alone on a line.</summary>
    LoneCharacters,
    /// <summary>A caption of something that takes taps runs against its plate's edge or a picture beside it in the same button.</summary>
    Crowded,
    /// <summary>A popup's title bar is drawn with no title in it.</summary>
    EmptyTitle,
    /// <summary>A text's letters run up to the edge of the row or button it stands in, or of one beside it, with no gap.</summary>
    TextAtEdge,
    /// <summary>A figure of the field drawn into the header band at the screen's top, or above it.</summary>
    FigureOverHeader,
    /// <summary>A figure's gauge lies across another figure's body.</summary>
    GaugeOverFigure,
}
