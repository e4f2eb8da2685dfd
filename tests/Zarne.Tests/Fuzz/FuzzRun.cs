using System.Diagnostics;

namespace Zarne.Tests.Fuzz;

/// <summary>
/// Runs a parser over mutated inputs: each must be accepted or end in one of the parser's own errors,
/// within a bounded time and allocation. Anything else fails the test, naming the input.
/// </summary>
public static class FuzzRun
{
    public const long MaxAllocatedBytes = 256L * 1024 * 1024;
    public static readonly TimeSpan MaxTime = TimeSpan.FromSeconds(5);

    /// <returns>How many inputs ended in a defined error (the rest were accepted).</returns>
    public static int Over(string what, byte[] seed, int count, int randomSeed, Action<byte[]> parse, params Type[] defined)
    {
        var refused = 0;
        var index = 0;
        foreach (var (kind, bytes) in Mutations.Of(seed, count, randomSeed))
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            try
            {
                parse(bytes);
            }
            catch (Exception e) when (defined.Any(t => t.IsInstanceOfType(e)))
            {
                refused++;
            }
            catch (Exception e)
            {
                Assert.Fail($"{what}: input {index} ({kind}, {bytes.Length} bytes) ended in {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
            clock.Stop();
            var used = GC.GetAllocatedBytesForCurrentThread() - allocated;
            Assert.True(used < MaxAllocatedBytes, $"{what}: input {index} ({kind}) allocated {used} bytes");
            Assert.True(clock.Elapsed < MaxTime, $"{what}: input {index} ({kind}) took {clock.Elapsed}");
            index++;
        }
        return refused;
    }
}
