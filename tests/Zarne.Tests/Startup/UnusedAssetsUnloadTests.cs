using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Audio;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Wiring;

namespace Zarne.Tests.Startup;

/// <summary>The unload of unused assets a scene switch runs, as the game's composition root makes it.</summary>
public sealed class UnusedAssetsUnloadTests : IDisposable
{
    private const int MiB = 1024 * 1024;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-unload-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    // Freed native buffers under one still in use stay resident in their arena until the unload gives them back.
    [Fact]
    public void The_unload_gives_the_native_memory_freed_since_back_to_the_system()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var host = new HeadlessHost(services => services
            .AddPlatformServices(new PlatformOptions { DataDirectory = _folder })
            .AddZarneGame(new ZarneGameOptions
            {
                Sound = new SoundServices { Player = new AudioPlayer(new SilentAudioBackend()), OwnsPlayer = true, TemplateCueSheets = [] },
            }));
        using var game = host.Services.GetRequiredService<ZarneGame>();
        game.Wire();
        const int block = 64 * 1024, count = 1024;
        var bytes = new byte[block];
        Array.Fill(bytes, (byte)7);
        var blocks = new nint[count];
        for (int i = 0; i < count; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(block);
            Marshal.Copy(bytes, 0, blocks[i], block);
        }
        try
        {
            for (int i = 0; i < count - 1; i++) Marshal.FreeHGlobal(blocks[i]);
            long kept = Resident();

            StartupServices.Current.UnloadUnusedAssets();

            long released = kept - Resident();
            Assert.True(released > 32L * MiB, $"only {released / MiB} MiB of 64 freed went back");
        }
        finally
        {
            Marshal.FreeHGlobal(blocks[^1]);
        }
    }

    private static long Resident() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1], CultureInfo.InvariantCulture) * System.Environment.SystemPageSize;
}
