
// Each case runs side by side with the others, in an ambient scope of its own: its game's process-wide slots
// stay with it, and its embedded stand-in logs into it.
[assembly: TestFramework(ScopedCasesApartTestFramework.TypeName, ScopedTestFramework.AssemblyName)]
