using Zarne.Client.Scripting;
using Zarne.Home;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// One page of a walk: the steps that reach it from the top page and the steps back, and the lines of its
/// <c># look</c> marks, where the walk reads the page as it stands before the steps after the mark open more of it
/// (and on the way back, the screen as it stands there).
/// </summary>
public sealed record WalkVisit(PageType Page, int Line, IReadOnlyList<ScriptStep> Reach, IReadOnlyList<ScriptStep> Back)
{
    public IReadOnlyList<int> Looks { get; init; } = [];

    public IReadOnlyList<int> BackLooks { get; init; } = [];
}
