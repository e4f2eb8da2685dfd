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
        (PageType.ExpeditionSelect, LayoutFaultKind.TextCovered, "/OfferContent/Card/ExpeditionContent/LimitedTime/Text",
            "an offer's time-limit line hangs below its card, under the next offer: the card's lines want laying out again"),
        (PageType.Gacha, LayoutFaultKind.Overlap, "GachaListView/LoopList/Content/1/",
            "on a very wide screen the carousel's pages stay 1334 wide in a wider view, so the next page shows at the edge"),
        (PageType.Gacha, LayoutFaultKind.TextCovered, "GachaListView/LoopList/Content/0/NormalGachaView/LogoAndDetail/NormalGachaDetail/TextPanel/",
            "on a very wide screen the lottery's detail block moves to the canvas's left edge, under the page arrow, which stays at the area's"),
    ];

    public static bool Known(PageType page, LayoutFault fault) =>
        Table.Any(k => k.Page == page && k.Kind == fault.Kind && fault.Path.Contains(k.Path, StringComparison.Ordinal));
}
