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
            long kept = ResidentPages(blocks[..^1], block);

            StartupServices.Current.UnloadUnusedAssets();

            long released = kept - ResidentPages(blocks[..^1], block);
            Assert.True(kept > count * 8, $"only {kept} pages of the freed blocks were resident");
            Assert.True(released > kept / 2, $"only {released} of {kept} resident pages of the freed blocks went back");
        }
        finally
        {
            Marshal.FreeHGlobal(blocks[^1]);
        }
    }

    // Resident pages inside the blocks (their first and last pages aside, where the allocator keeps its headers):
    // the other tests' memory, which comes and goes meanwhile, is not counted.
    private static long ResidentPages(nint[] blocks, int size)
    {
        int page = System.Environment.SystemPageSize;
        var vector = new byte[size / page];
        long resident = 0;
        foreach (var start in blocks)
        {
            nint first = (start + page - 1) / page * page + page;
            nint end = (start + size) / page * page - page;
            if (end <= first) continue;
            if (MinCore(first, (nuint)(end - first), vector) != 0) throw new InvalidOperationException("mincore failed");
            for (int i = 0; i < (end - first) / page; i++) resident += vector[i] & 1;
        }
        return resident;
    }

    [DllImport("libc", EntryPoint = "mincore")]
    private static extern int MinCore(nint address, nuint length, byte[] vector);
}
