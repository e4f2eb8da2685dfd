using Zarne.TestSupport.Scopes;

// Each test runs in an ambient scope of its own: the game's process-wide slots stay with the test.
[assembly: TestFramework(ScopedTestFramework.TypeName, ScopedTestFramework.AssemblyName)]
