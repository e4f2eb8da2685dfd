/*
 * Runs the cases of one test method, opening an ambient scope around each, nested in those of its
 * class and collection.
 */
using Xunit.Abstractions;
using Xunit.Sdk;
using Zarne.Engine.Core;

namespace Zarne.TestSupport.Scopes;

internal sealed class ScopedTestMethodRunner(
    ITestMethod testMethod, IReflectionTypeInfo @class, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases,
    IMessageSink diagnosticMessageSink, IMessageBus messageBus, ExceptionAggregator aggregator,
    CancellationTokenSource cancellationTokenSource, object[] constructorArguments)
    : XunitTestMethodRunner(testMethod, @class, method, testCases, diagnosticMessageSink, messageBus, aggregator,
        cancellationTokenSource, constructorArguments)
{
    /// <summary>
    /// This and the next field keep constructor arguments that the base class holds privately,
    /// because RunTestCaseAsync needs them.
    /// </summary>
    private readonly IMessageSink _diagnosticMessageSink = diagnosticMessageSink;
    private readonly object[] _constructorArguments = constructorArguments;

    // Each case (each row of a theory with serializable data) gets a world of its own.
    protected override async Task<RunSummary> RunTestCaseAsync(IXunitTestCase testCase)
    {
        using var scope = AmbientScope.Begin();
        // The new aggregator starts with the errors gathered so far, and what this case adds stays
        // out of the other cases.
        return await testCase.RunAsync(_diagnosticMessageSink, MessageBus, _constructorArguments, new ExceptionAggregator(Aggregator),
            CancellationTokenSource);
    }
}
