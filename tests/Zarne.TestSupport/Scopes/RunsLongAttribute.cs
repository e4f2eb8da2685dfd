namespace Zarne.TestSupport.Scopes;

/// <summary>
/// On a test class or method whose cases each take long (a whole battle, a walk of many pages): under
/// <see cref="ScopedCasesApartTestFramework"/> they start first, so the run does not wait on them at its end.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class RunsLongAttribute : Attribute;
