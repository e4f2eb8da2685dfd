using System.Globalization;
using System.Runtime.InteropServices;
using Zarne.Engine.Platform;

namespace Zarne.Engine.Tests.Platform;

public class NativeHeapTests
{
    private const int MiB = 1024 * 1024;

    [Fact]
    public void Trim_gives_the_pages_an_arena_kept_after_frees_back_to_the_system()
    {
        Assert.Equal(OperatingSystem.IsLinux(), NativeHeap.Trim());
        if (!OperatingSystem.IsLinux()) return;
        // 64 KiB blocks come from the arena, not from mappings of their own; the last one stays in use, so the
        // freed ones lie under it, where the allocator keeps them resident
        const int block = 64 * 1024, count = 1024;
        var page = new byte[block];
        Array.Fill(page, (byte)1);
        var blocks = new nint[count];
        for (int i = 0; i < count; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(block);
            Marshal.Copy(page, 0, blocks[i], block);
        }
        try
        {
            for (int i = 0; i < count - 1; i++) Marshal.FreeHGlobal(blocks[i]);
            long kept = Resident();

            Assert.True(NativeHeap.Trim());

            long trimmed = kept - Resident();
            Assert.True(trimmed > 32L * MiB, $"only {trimmed / MiB} MiB of 64 freed went back");
        }
        finally
        {
            Marshal.FreeHGlobal(blocks[^1]);
        }
    }

    private static long Resident() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1], CultureInfo.InvariantCulture) * Environment.SystemPageSize;
}
