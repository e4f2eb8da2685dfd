using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zarne.TestSupport.Scopes;

/// <summary>
/// Makes each test case a collection of its own, so the cases of one class run side by side too, except in a
/// collection defined with <see cref="CasesTogetherAttribute"/> (the window tests share the one window a
/// process can open).
/// </summary>
internal static class CasesApart
{
    public static List<Tuple<ITestCollection, List<IXunitTestCase>>> Split(List<Tuple<ITestCollection, List<IXunitTestCase>>> collections)
    {
        var split = new List<Tuple<ITestCollection, List<IXunitTestCase>>>();
        foreach (var (collection, cases) in collections)
        {
            if (cases.Count < 2 || collection.CollectionDefinition?.GetCustomAttributes(typeof(CasesTogetherAttribute)).Any() == true)
            {
                split.Add(Tuple.Create(collection, cases));
                continue;
            }
            foreach (var testCase in cases)
            {
                split.Add(Tuple.Create<ITestCollection, List<IXunitTestCase>>(
                    new TestCollection(collection.TestAssembly, collection.CollectionDefinition, $"{collection.DisplayName}: {testCase.DisplayName}"),
                        [testCase]));
            }
        }
        // Long cases first; the sort is stable, so the rest keep their order.
        return split.OrderBy(c => RunsLong(c.Item2) ? 0 : 1).ToList();
    }

    private static bool RunsLong(List<IXunitTestCase> cases) =>
        cases.Any(c => c.TestMethod.Method.GetCustomAttributes(typeof(RunsLongAttribute)).Any()
            || c.TestMethod.TestClass.Class.GetCustomAttributes(typeof(RunsLongAttribute)).Any());

    /// <summary>A collection defined with parallel runs off: it runs after the others, alone.</summary>
    public static bool RunsAlone(ITestCollection collection) =>
        collection.CollectionDefinition?.GetCustomAttributes(typeof(CollectionDefinitionAttribute)).SingleOrDefault()
            ?.GetNamedArgument<bool>(nameof(CollectionDefinitionAttribute.DisableParallelization)) == true;
}
