namespace Zarne.Engine.Tests.Hosting;

/// <summary>Raylib opens one window per process: every window test belongs here.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
