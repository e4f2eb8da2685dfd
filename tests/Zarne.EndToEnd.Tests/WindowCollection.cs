
namespace Zarne.EndToEnd.Tests;

/// <summary>
/// Tests that open the real window: a process has one, so they take turns (beside the headless tests).
/// </summary>
[CollectionDefinition(Name)]
[CasesTogether]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
