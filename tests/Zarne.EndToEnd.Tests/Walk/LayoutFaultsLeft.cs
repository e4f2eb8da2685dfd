using Zarne.Home;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// Layout faults the walk knows of and that wait on a redraw of their view, each with why. Remove a line when
/// the view is mended.
/// </summary>
public static class LayoutFaultsLeft
{
    private const string OtherBranch = "mended on another branch";

    public static readonly IReadOnlyList<(PageType Page, LayoutFaultKind Kind, string Path, string Why)> Table =
    [
        (PageType.UnitDetail, LayoutFaultKind.LowContrast, "UnitDetailView0/Right/NamePlate/", OtherBranch + ": the name plate is white on the light wall"),
        (PageType.UnitDetail, LayoutFaultKind.LowContrast, "UnitDetailView0/Right/Level", OtherBranch + ": the level is white on the light wall"),
        (PageType.UnitDetail, LayoutFaultKind.LoneCharacters, "UnitDetailView0/Right/ProfileTab/", OtherBranch + ": \"プロフィール\" wraps in its tab"),
        (PageType.UnitEquipChange, LayoutFaultKind.LowContrast, "UnitEquipChangeView/Side/EquipContent/",
            OtherBranch + ": the weapon's name, attack and sale price are pale on light"),
        (PageType.Top, LayoutFaultKind.EdgeStrip, "Front/UIArea/CommonHeader/GroupForTopPage", OtherBranch + ": the home header stops at the area"),
        (PageType.EventQuestMap, LayoutFaultKind.EdgeStrip, "EventQuestMapPageUI/Map", OtherBranch + ": the event map stops at the area"),
        (PageType.Gacha, LayoutFaultKind.EdgeStrip, "NormalGachaView/Background", OtherBranch + ": the lottery hub's black bands at 4:3"),
        (PageType.Gacha, LayoutFaultKind.Stretched, "NormalGachaView/Background", OtherBranch + ": the lottery hub's backdrop, fitted with its bands"),
        (PageType.TutorialGacha, LayoutFaultKind.EdgeStrip, "TutorialGachaView/Background",
            OtherBranch + ": the lottery backdrop the hub shares (GachaViewLayout.Backdrop), fitted with the hub's bands"),
        (PageType.UnitList, LayoutFaultKind.PictureOverText, "FilterPopup/Window/Body/_style_", OtherBranch + ": the style icons cover their labels"),
        (PageType.Help, LayoutFaultKind.Overlap, "HelpUI/Scroll View/Content/HelpCategory",
            OtherBranch + ": the shell's \"メニュー\" covers the last category's \"+\""),
        (PageType.EventQuestMap, LayoutFaultKind.EdgeStrip, "Front/UIArea/AdvView/LogWindow",
            "very wide, the story reader's log dims only the UI area: the reader lays out every layer in that area, and a layer to the screen's "
                + "edges is the reader's own layout to draw anew"),
        (PageType.EventQuestMap, LayoutFaultKind.EdgeStrip, "EventQuestMapPageUI/EffectCover",
            "very wide, the event map's cover under the story stops at the area, as the map itself (mended with the map on another branch)"),
    ];

    public static bool Known(PageType page, LayoutFault fault) =>
        Table.Any(k => k.Page == page && k.Kind == fault.Kind && fault.Path.Contains(k.Path, StringComparison.Ordinal));
}
