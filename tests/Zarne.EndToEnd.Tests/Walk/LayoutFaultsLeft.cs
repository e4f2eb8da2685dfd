using Zarne.Home;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// Layout faults the walk knows of and that wait on a redraw of their view, each with why. Remove a line when
/// the view is mended.
/// </summary>
public static class LayoutFaultsLeft
{
    private const string StoryMark = "the story rows' STORY mark runs against the row's right edge; its own item sets it in";

    public static readonly IReadOnlyList<(PageType Page, LayoutFaultKind Kind, string Path, string Why)> Table =
    [
        (PageType.CharacterQuestQuestSelect, LayoutFaultKind.Crowded, "StoryQuestButton/StoryMark", StoryMark),
        (PageType.EventQuestStory, LayoutFaultKind.Crowded, "StoryQuestButton/StoryMark", StoryMark),
        (PageType.ScenarioArchiveEventStorySelect, LayoutFaultKind.Crowded, "StoryQuestButton/StoryMark", StoryMark),
        (PageType.ScenarioArchiveMainQuestSelect, LayoutFaultKind.Crowded, "StoryQuestButton/StoryMark", StoryMark),
        (PageType.SubQuestQuestSelect, LayoutFaultKind.Crowded, "StoryQuestButton/StoryMark", StoryMark),
        (PageType.MainQuestQuestSelect, LayoutFaultKind.Crowded, "StoryQuestButton/StoryMark", StoryMark),
    ];

    public static bool Known(PageType page, LayoutFault fault) =>
        Table.Any(k => k.Page == page && k.Kind == fault.Kind && fault.Path.Contains(k.Path, StringComparison.Ordinal));
}
