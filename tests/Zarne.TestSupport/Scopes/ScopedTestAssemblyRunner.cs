/*
 * Runs the assembly's test collections, each inside an ambient scope. With casesApart off, the
 * base runner does the scheduling. With it on, the collections are split, the parallel ones run
 * behind a semaphore, and those that must run alone follow one by one. Both ways end in
 * RunTestCollectionAsync, which hands over to the collection runner.
 */
using Xunit.Abstractions;
using Xunit.Sdk;
using Zarne.Engine.Core;

namespace Zarne.TestSupport.Scopes;

internal sealed class ScopedTestAssemblyRunner(
    ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
    IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions, bool casesApart)
    : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
{
    protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
    {
        if (!casesApart) return await base.RunTestCollectionsAsync(messageBus, cancellationTokenSource);
        var collections = CasesApart.Split(OrderTestCollections());
        var width = ExecutionOptions.MaxParallelThreadsOrDefault();
        // A semaphore of zero would let nothing start and a negative count throws, so such a
        // setting becomes the processor count.
        if (width <= 0) width = System.Environment.ProcessorCount;
        var serial = collections.Where(c => CasesApart.RunsAlone(c.Item1)).ToList();
        var summary = new RunSummary();
        using (var gate = new SemaphoreSlim(width))
        {
            // With a width of 4 and ten collections, six wait at the gate. Task.Run keeps a
            // collection's synchronous part from holding up the start of the next.
            var running = collections.Except(serial).Select(async c =>
            {
                await gate.WaitAsync(cancellationTokenSource.Token);
                try
                {
                    return await Task.Run(() => RunTestCollectionAsync(messageBus, c.Item1, c.Item2, cancellationTokenSource));
                }
                finally
                {
                    gate.Release();
                }
            }).ToList();
            foreach (var done in await Task.WhenAll(running)) summary.Aggregate(done);
        }
        // Starts only once the parallel collections have all finished.
        foreach (var (collection, cases) in serial)
        {
            if (cancellationTokenSource.IsCancellationRequested) break;
            summary.Aggregate(await RunTestCollectionAsync(messageBus, collection, cases, cancellationTokenSource));
        }
        return summary;
    }

    protected override async Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection,
        IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource)
    {
        // Held until the awaited run ends, so the whole collection runs within it.
        using var scope = AmbientScope.Begin();
        return await new ScopedTestCollectionRunner(testCollection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer,
            new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync();
    }
}
