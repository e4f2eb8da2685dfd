namespace Zarne.TestSupport.Scopes;

/// <summary>
/// On a collection definition: under <see cref="ScopedCasesApartTestFramework"/> its cases stay one collection
/// and run one at a time (beside the other collections), for tests that share something a process has once.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CasesTogetherAttribute : Attribute;
