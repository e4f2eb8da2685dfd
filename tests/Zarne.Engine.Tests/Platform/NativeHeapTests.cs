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
        using var blocks = new FreedNativeBlocks();
        long kept = blocks.ResidentPages();

        Assert.True(NativeHeap.Trim());

        long trimmed = kept - blocks.ResidentPages();
        Assert.True(kept > FreedNativeBlocks.Count * 8, $"only {kept} pages of the freed blocks were resident");
        Assert.True(trimmed > kept / 2, $"only {trimmed} of {kept} resident pages of the freed blocks went back");
    }
}
