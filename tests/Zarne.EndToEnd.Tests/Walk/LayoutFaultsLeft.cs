using Zarne.Home;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// Layout faults the walk knows of and that wait on a redraw of their view, each with why. Remove a line when
/// the view is mended.
/// </summary>
public static class LayoutFaultsLeft
{
    public static readonly IReadOnlyList<(PageType Page, LayoutFaultKind Kind, string Path, string Why)> Table =
    [
        (PageType.EventQuestMap, LayoutFaultKind.EdgeStrip, "Front/UIArea/AdvView/LogWindow",
            "very wide, the story reader's log dims only the UI area: the reader lays out every layer in that area, and a layer to the screen's "
                + "edges is the reader's own layout to draw anew"),
        (PageType.EventQuestMap, LayoutFaultKind.EdgeStrip, "EventQuestMapPageUI/EffectCover",
            "very wide, the event map's cover under the story stops at the area, as the map's own content does"),
    ];

    public static bool Known(PageType page, LayoutFault fault) =>
        Table.Any(k => k.Page == page && k.Kind == fault.Kind && fault.Path.Contains(k.Path, StringComparison.Ordinal));
}
