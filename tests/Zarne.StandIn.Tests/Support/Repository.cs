/*
 * Walks up from the test binaries to the nearest folder holding Zarne.sln, once, and builds the
 * other paths on it; if none is found, first use of the class fails with a
 * TypeInitializationException.
 */
namespace Zarne.StandIn.Tests.Support;

/// <summary>The checkout the tests run from: its sample-game sources and its game code.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string SampleGame => Path.Combine(Root, "samplegame");
    public static string GameCode => Path.Combine(Root, "src", "Zarne");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zarne.sln"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException($"No Zarne.sln above {AppContext.BaseDirectory}");
    }
}
