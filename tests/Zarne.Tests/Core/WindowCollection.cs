namespace Zarne.Tests.Core;

/// <summary>Raylib opens one window per process: the tests that draw in the real window take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Real window";
}
