namespace Zarne.Tests.Core;

/// <summary>Tests that swap process-wide loaders or sources run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Process-wide state";
}
