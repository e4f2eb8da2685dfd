using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zarne.TestSupport.Scopes;

/// <summary>
/// Runs every test in an ambient scope of its own, inside one for its class and one for its collection, so
/// the game's process-wide slots (engine context, player, tables, log) written by a test, its class fixture
/// or its collection fixture stay with it and test classes can run side by side.
/// </summary>
public sealed class ScopedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    public const string TypeName = "Zarne.TestSupport.Scopes.ScopedTestFramework";
    public const string AssemblyName = "Zarne.TestSupport";

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new ScopedTestFrameworkExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);
}
