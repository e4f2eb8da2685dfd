namespace Zarne.EndToEnd.Tests.Scripting;

/// <summary>A fact that needs a display: skipped without one (CI runs the tests under Xvfb).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display: window tests need one (run under xvfb-run)";
    }
}
