/*
 * Checks the application's version text, its quit hook and the one-line device description, by
 * calling the classes directly with given strings and comparing the results.
 */
using Zarne.Engine.Platform;

namespace Zarne.Engine.Tests.Platform;

public sealed class ApplicationAndDeviceTests
{
    /// <summary>
    /// A pre-release suffix is kept and only the part from the plus sign is cut; if nothing is
    /// left, the version is 1.0.0.
    /// </summary>
    [Theory]
    [InlineData("2.3.1+4f2a9c0d", "2.3.1")]
    [InlineData("2.3.1", "2.3.1")]
    [InlineData("1.0.0-beta.2+sha", "1.0.0-beta.2")]
    [InlineData("+sha", "1.0.0")]
    [InlineData("", "1.0.0")]
    [InlineData(null, "1.0.0")]
    public void The_version_drops_build_metadata_and_falls_back(string? informational, string expected)
    {
        Assert.Equal(expected, ApplicationLifetime.PlainVersion(informational));
    }

    [Fact]
    public void A_given_version_wins_and_quit_goes_to_the_host_hook()
    {
        var lifetime = new ApplicationLifetime("3.1.0");
        var quits = 0;
        lifetime.SetQuitHandler(() => quits++);

        Assert.False(lifetime.QuitRequested);
        lifetime.Quit();

        Assert.Equal("3.1.0", lifetime.Version);
        Assert.True(lifetime.QuitRequested);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void The_device_model_is_one_line_of_text()
    {
        var device = new DesktopDeviceInfo("Linux 6.8.0-45-generic\n#45 SMP\t PREEMPT", "X64");
        // A line break, or a tab with a space, becomes one space, and the architecture is added to
        // the model only.
        Assert.Equal("Linux 6.8.0-45-generic #45 SMP PREEMPT X64", device.DeviceModel);
        Assert.Equal("Linux 6.8.0-45-generic #45 SMP PREEMPT", device.OperatingSystem);
        // Without arguments the text depends on the machine, so only the missing line break can be
        // checked.
        Assert.DoesNotContain('\n', new DesktopDeviceInfo().DeviceModel);
    }
}
