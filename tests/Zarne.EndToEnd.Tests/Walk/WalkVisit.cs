using Zarne.Client.Scripting;
using Zarne.Home;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>One page of a walk: the steps that reach it from the top page and the steps back.</summary>
public sealed record WalkVisit(PageType Page, int Line, IReadOnlyList<ScriptStep> Reach, IReadOnlyList<ScriptStep> Back);
