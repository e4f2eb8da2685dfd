using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zarne.TestSupport.Scopes;

/// <summary>
/// Runs every test in an ambient scope of its own, inside one for its class and one for its collection, so
/// the game's process-wide slots (engine context, player, tables, log) written by a test, its class fixture
/// or its collection fixture stay with it and test classes can run side by side.
/// </summary>
public sealed class ScopedTestFramework : XunitTestFramework
{
    public const string TypeName = "Zarne.TestSupport.Scopes.ScopedTestFramework";
    public const string AssemblyName = "Zarne.TestSupport";

    public ScopedTestFramework(IMessageSink messageSink) : base(messageSink) => ReserveThreads();

    internal static void ReserveThreads()
    {
        // Tests run frames synchronously on pool threads while loads finish on others: without spare
        // threads a load waits for the pool to grow and a test waiting a fixed number of frames misses it.
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 128), Math.Max(ports, 32));
    }

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new ScopedTestFrameworkExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink, casesApart: false);
}
