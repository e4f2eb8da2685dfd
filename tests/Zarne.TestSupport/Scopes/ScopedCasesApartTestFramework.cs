using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zarne.TestSupport.Scopes;

/// <summary>
/// As <see cref="ScopedTestFramework"/>, and every test case runs side by side with the others (see
/// <see cref="CasesApart"/>): for tests that each start a whole game, whose classes hold few long cases.
/// </summary>
public sealed class ScopedCasesApartTestFramework : XunitTestFramework
{
    public const string TypeName = "Zarne.TestSupport.Scopes.ScopedCasesApartTestFramework";

    public ScopedCasesApartTestFramework(IMessageSink messageSink) : base(messageSink) => ScopedTestFramework.ReserveThreads();

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new ScopedTestFrameworkExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink, casesApart: true);
}
