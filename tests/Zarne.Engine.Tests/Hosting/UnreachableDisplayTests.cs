using Zarne.Engine.Hosting;

namespace Zarne.Engine.Tests.Hosting;

/// <summary>
/// A window whose display does not answer must be refused with an error naming the display: Raylib itself
/// goes on into GL calls and kills the process (seen when an X server reset between two windows).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UnreachableDisplayTests
{
    [SkippableFact]
    public void A_display_that_never_answers_is_refused_naming_it_once_its_patience_runs_out()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "X displays only");
        var e = Assert.Throws<WindowUnavailableException>(() => X11DisplayHold.Acquire(":987", TimeSpan.FromMilliseconds(200)));
        Assert.Contains("\":987\"", e.Message);
    }

    [SkippableFact]
    public void The_display_the_tests_run_on_is_held_and_let_go()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: window tests need one (run under xvfb-run)");
        var hold = X11DisplayHold.Acquire(null, TimeSpan.FromSeconds(5));
        Assert.NotNull(hold);
        hold.Dispose();
        hold.Dispose();
    }

    [SkippableFact]
    public void A_window_opens_after_one_that_was_the_displays_last_client_closed()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: window tests need one (run under xvfb-run)");
        // Each close may leave the server with no client, so it resets while the next window opens.
        for (var i = 0; i < 4; i++)
        {
            using var host = new RaylibHost(new RaylibHostOptions { Width = 320, Height = 180, Resizable = false, TargetFrameRate = 0 });
            host.RunFrame();
            Assert.Equal(0, host.ErrorCount);
        }
    }
}
