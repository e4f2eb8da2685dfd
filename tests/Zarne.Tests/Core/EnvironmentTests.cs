/*
 * Checks how the process-wide server roots are filled from settings, and when API encryption is
 * on. Configure loads the settings, after which a test may assign GameServerURLRoot directly.
 * UseAPIEncrypt follows the current root.
 */
using Zarne.Core;

namespace Zarne.Tests.Core;

public sealed class EnvironmentTests : IDisposable
{
    /// <summary>
    /// The roots are static, so each test ends by configuring empty settings, which keeps its
    /// values from reaching the next test.
    /// </summary>
    public void Dispose() => Zarne.Environment.Configure(new InMemorySettings());

    [Fact]
    public void Roots_come_from_settings_and_start_at_live()
    {
        Zarne.Environment.Configure(new InMemorySettings()
            .Set("REL_GAME_SERVER", "https://live.example/")
            .Set("REL_IMG_SERVER", "https://img.example/"));
        Assert.Equal("https://live.example/", Zarne.Environment.GameServerURLRoot);
        // One image server setting supplies both the master and the image root.
        Assert.Equal("https://img.example/", Zarne.Environment.MasterServerURLRoot);
        Assert.Equal("https://img.example/", Zarne.Environment.ImageServerURLRoot);
        Assert.True(Zarne.Environment.UseAPIEncrypt);
    }

    [Fact]
    public void Only_the_exact_development_roots_turn_encryption_off()
    {
        Zarne.Environment.Configure(new InMemorySettings().Set("DEV_GAME_SERVER", "http://127.0.0.1:9000/api/"));
        Zarne.Environment.GameServerURLRoot = "http://127.0.0.1:9000/api/";
        Assert.False(Zarne.Environment.UseAPIEncrypt);
        Zarne.Environment.GameServerURLRoot = Zarne.Environment.DEV2_GAME_SERVER;
        Assert.False(Zarne.Environment.UseAPIEncrypt);
        // Only the letter case differs from the development root, and the next case only lacks the
        // final slash. Both keep encryption on, so the match is an exact string comparison.
        Zarne.Environment.GameServerURLRoot = "http://127.0.0.1:9000/API/";
        Assert.True(Zarne.Environment.UseAPIEncrypt);
        Zarne.Environment.GameServerURLRoot = "http://127.0.0.1:9000/api";
        Assert.True(Zarne.Environment.UseAPIEncrypt);
        Zarne.Environment.GameServerURLRoot = Zarne.Environment.REVIEW_GAME_SERVER;
        Assert.True(Zarne.Environment.UseAPIEncrypt);
    }

    [Fact]
    public void Android_build()
    {
        Assert.Equal(Zarne.Environment.AppStoreType.Android, Zarne.Environment.CurrentAppStoreType);
        Assert.NotNull(Zarne.Environment.GetStoreUrl());
    }
}
