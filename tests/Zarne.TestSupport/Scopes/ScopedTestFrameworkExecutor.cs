/*
 * Starts a run by handing the cases to a ScopedTestAssemblyRunner, passing on the casesApart
 * choice made by the framework.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zarne.TestSupport.Scopes;

internal sealed class ScopedTestFrameworkExecutor(
    AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink, bool casesApart)
    : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
{
    /// <summary>
    /// The base signature returns void, so callers cannot await the run; the runner is disposed
    /// only after RunAsync completes.
    /// </summary>
    protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
        ITestFrameworkExecutionOptions executionOptions)
    {
        using var runner = new ScopedTestAssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions, casesApart);
        await runner.RunAsync();
    }
}
