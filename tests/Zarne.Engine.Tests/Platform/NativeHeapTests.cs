using System.Runtime.InteropServices;
using Zarne.Engine.Platform;

namespace Zarne.Engine.Tests.Platform;

public class NativeHeapTests
{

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
            long kept = ResidentPages(blocks[..^1], block);

            Assert.True(NativeHeap.Trim());

            long trimmed = kept - ResidentPages(blocks[..^1], block);
            Assert.True(kept > count * 8, $"only {kept} pages of the freed blocks were resident");
            Assert.True(trimmed > kept / 2, $"only {trimmed} of {kept} resident pages of the freed blocks went back");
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
