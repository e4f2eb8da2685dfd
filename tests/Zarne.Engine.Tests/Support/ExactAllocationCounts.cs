namespace Zarne.Engine.Tests.Support;

/// <summary>
/// A thread's allocation count is exact only while the collector runs no background collections: their pauses now
/// and then count the unused rest of a thread's allocation buffer, up to 8 KB, against a thread that allocated
/// nothing (bench `thread-allocation-noise`). The project turns them off; a test that counts bytes checks it first.
/// </summary>
internal static class ExactAllocationCounts
{
    public static void Require() =>
        Assert.False(GC.GetConfigurationVariables().TryGetValue("ConcurrentGC", out var on) && on is true,
            "Background collections are on: this thread's allocation count would take bytes it never allocated");
}
