using System.Runtime.InteropServices;

namespace Zarne.Engine.Tests.Platform;

/// <summary>
/// Native blocks written through, all but the last freed, so they stay resident in the allocator's arena under
/// the one still in use until something gives free pages back; counts their resident pages.
/// </summary>
public sealed class FreedNativeBlocks : IDisposable
{
    public const int BlockSize = 64 * 1024;
    public const int Count = 1024;
    private readonly nint[] _blocks = new nint[Count];

    public FreedNativeBlocks()
    {
        var bytes = new byte[BlockSize];
        Array.Fill(bytes, (byte)7);
        for (int i = 0; i < Count; i++)
        {
            _blocks[i] = Marshal.AllocHGlobal(BlockSize);
            Marshal.Copy(bytes, 0, _blocks[i], BlockSize);
        }
        for (int i = 0; i < Count - 1; i++) Marshal.FreeHGlobal(_blocks[i]);
    }

    // Resident pages inside the freed blocks (their first and last pages aside, where the allocator keeps its
    // headers): the other tests' memory, which comes and goes meanwhile, is not counted.
    public long ResidentPages()
    {
        int page = System.Environment.SystemPageSize;
        var vector = new byte[BlockSize / page];
        long resident = 0;
        foreach (var start in _blocks[..^1])
        {
            nint first = (start + page - 1) / page * page + page;
            nint end = (start + BlockSize) / page * page - page;
            if (end <= first) continue;
            if (MinCore(first, (nuint)(end - first), vector) != 0) throw new InvalidOperationException("mincore failed");
            for (int i = 0; i < (end - first) / page; i++) resident += vector[i] & 1;
        }
        return resident;
    }

    public void Dispose() => Marshal.FreeHGlobal(_blocks[^1]);

    [DllImport("libc", EntryPoint = "mincore")]
    private static extern int MinCore(nint address, nuint length, byte[] vector);
}
