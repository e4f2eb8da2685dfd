using Xunit.Abstractions;
using Xunit.Sdk;
using Zarne.Engine.Core;

namespace Zarne.TestSupport.Scopes;

internal sealed class ScopedTestCollectionRunner(
    ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
    IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator,
    CancellationTokenSource cancellationTokenSource)
    : XunitTestCollectionRunner(testCollection, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator,
        cancellationTokenSource)
{
    protected override async Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class,
        IEnumerable<IXunitTestCase> testCases)
    {
        using var scope = AmbientScope.Begin();
        // A case run as a collection of its own reports its class inside that collection: the runner keeps
        // one record per class and method id, and the other cases of the class may be running too.
        if (testClass.TestCollection.UniqueID != TestCollection.UniqueID) testClass = new TestClass(TestCollection, testClass.Class);
        return await new ScopedTestClassRunner(testClass, @class, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer,
            new ExceptionAggregator(Aggregator), CancellationTokenSource, CollectionFixtureMappings).RunAsync();
    }
}
