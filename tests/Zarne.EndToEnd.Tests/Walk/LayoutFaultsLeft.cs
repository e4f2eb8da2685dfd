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
        (PageType.UnitList, LayoutFaultKind.Overlap, "UnitListView/ScrollView/Content/",
            "the filter and sort popups: a unit icon of the list beneath stays in reach beside the popup's rows (the popups draw no cover of their own); "
                + "whether a tap outside a popup's window must be stopped is the popup manager's to decide"),
        (PageType.EmblemSelect, LayoutFaultKind.Stretched, "EmblemIcon/Frame",
            "the emblem icon's square stretches the sample's banner-shaped frame (128 × 48) over it: where the frame, body, icon and ornament "
                + "stand in a square icon is the emblem view's own layout to draw anew"),
    ];

    public static bool Known(PageType page, LayoutFault fault) =>
        Table.Any(k => k.Page == page && k.Kind == fault.Kind && fault.Path.Contains(k.Path, StringComparison.Ordinal));
}
