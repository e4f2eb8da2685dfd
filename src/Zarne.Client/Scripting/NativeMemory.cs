using System.Globalization;
using System.Runtime.InteropServices;

namespace Zarne.Client.Scripting;

/// <summary>
/// Where the process's resident memory outside the managed heap goes, as Linux tells it: the runtime's
/// compiled code and type data, mapped files (assemblies, libraries), and the C allocator's arenas with
/// the part of them that is free but kept. Zero where the system does not tell.
/// </summary>
/// <param name="RuntimeCode">Resident pages of the runtime's executable memory: compiled methods, stubs and loader heaps.</param>
/// <param name="MappedFiles">Resident pages mapped from files.</param>
/// <param name="MallocHeld">Bytes the C allocator holds from the system, in all its arenas.</param>
/// <param name="MallocFree">Of those, the bytes no allocation uses.</param>
/// <param name="JitMethods">Methods compiled by the JIT so far, each tier counted.</param>
public readonly record struct NativeMemory(long RuntimeCode, long MappedFiles, long MallocHeld, long MallocFree, long JitMethods)
{
    // With write-xor-execute on, the runtime maps its executable memory twice from one memory file of this name.
    private const string ExecutableMemory = "doublemapper";

    public static NativeMemory Read()
    {
        long jit = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false);
        if (!OperatingSystem.IsLinux()) return new NativeMemory(0, 0, 0, 0, jit);
        var (code, files) = ReadMappings();
        var (held, free) = ReadAllocator();
        return new NativeMemory(code, files, held, free, jit);
    }

    // One pass over the mappings: a mapping's header names it, its lines after give its sizes.
    private static (long Code, long Files) ReadMappings()
    {
        long code = 0, files = 0;
        bool inCode = false, inFile = false;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (IsHeader(line))
                {
                    var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    string name = fields.Length == 6 ? fields[5].Trim() : "";
                    inCode = name.Contains(ExecutableMemory, StringComparison.Ordinal);
                    inFile = !inCode && name.StartsWith('/');
                }
                else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                {
                    long bytes = Kilobytes(line) * 1024;
                    if (inCode) code += bytes;
                    else if (inFile) files += bytes;
                }
            }
        }
        catch (IOException)
        {
            return (0, 0);
        }
        return (code, files);
    }

    // "start-end perms offset dev inode [name]": the sizes' lines start with a word and a colon instead.
    private static bool IsHeader(string line)
    {
        int space = line.IndexOf(' ');
        return space > 0 && line.AsSpan(0, space).IndexOf('-') > 0 && !line.AsSpan(0, space).Contains(':');
    }

    private static long Kilobytes(string line) =>
        long.TryParse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb) ? kb : 0;

    private static (long Held, long Free) ReadAllocator()
    {
        try
        {
            var info = MallocInfo();
            return ((long)(info.Arena + info.MappedBytes), (long)info.FreeBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0); // not glibc
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena;
        public nuint FreeChunks;
        public nuint FastBins;
        public nuint MappedBlocks;
        public nuint MappedBytes;
        public nuint MaxTotal;
        public nuint FastBinBytes;
        public nuint UsedBytes;
        public nuint FreeBytes;
        public nuint Releasable;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo2 MallocInfo();
}
