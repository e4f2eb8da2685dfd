namespace Zarne.Tests.Core;

/// <summary>
/// Tests that share something a scope cannot hold apart (a thread made outside the test, the console) run
/// alone; each member says why.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Process-wide state";
}
