/*
 * Runs the methods of one test class by passing each to a ScopedTestMethodRunner, which opens the
 * scope for each case.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zarne.TestSupport.Scopes;

internal sealed class ScopedTestClassRunner(
    ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
    IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator,
    CancellationTokenSource cancellationTokenSource, IDictionary<Type, object> collectionFixtureMappings)
    : XunitTestClassRunner(testClass, @class, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator,
        cancellationTokenSource, collectionFixtureMappings)
{
    /// <summary>
    /// A case split into its own collection still carries a method tied to the collection it came
    /// from. When the two collection ids differ, the method is rebuilt on this runner's class, so
    /// its results are reported under the collection being run.
    /// </summary>
    protected override Task<RunSummary> RunTestMethodAsync(ITestMethod testMethod, IReflectionMethodInfo method,
        IEnumerable<IXunitTestCase> testCases, object[] constructorArguments) =>
        new ScopedTestMethodRunner(testMethod.TestClass.TestCollection.UniqueID == TestClass.TestCollection.UniqueID ? testMethod : new TestMethod(TestClass,
            testMethod.Method), Class, method, testCases, DiagnosticMessageSink, MessageBus,
            new ExceptionAggregator(Aggregator), CancellationTokenSource, constructorArguments).RunAsync();
}
