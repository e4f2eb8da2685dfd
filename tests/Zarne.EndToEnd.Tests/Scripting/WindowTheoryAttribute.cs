namespace Zarne.EndToEnd.Tests.Scripting;

/// <summary>A theory that needs a display: skipped without one (CI runs the tests under Xvfb).</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display: window tests need one (run under xvfb-run)";
    }
}
