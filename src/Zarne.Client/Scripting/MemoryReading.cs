using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Content;
using Zarne.Engine.Core;

namespace Zarne.Client.Scripting;

/// <summary>
/// The process's memory at a point of a play, after full collections, beside what the game holds that
/// could pile up over a long play: textures, bundles, cached assets, cue sheets, behaviours, tweens, routines;
/// and where the memory outside the managed heap goes.
/// </summary>
public sealed record MemoryReading(
    string Label,
    long WorkingSet,
    long PrivateBytes,
    long ManagedHeap,
    long ManagedCommitted,
    int Textures,
    long TextureBytes,
    int Bundles,
    int CachedAssets,
    int CueSheets,
    int Behaviours,
    int Tweens,
    int Routines,
    NativeMemory Native)
{
    /// <summary>The start of the log line that carries a reading.</summary>
    public const string LogPrefix = "Memory: ";

    private const double MiB = 1024 * 1024;

    /// <summary>
    /// Collects everything that is garbage (finalizers included) and releases the textures it held, as a
    /// scene switch does in the window, then reads.
    /// </summary>
    public static MemoryReading Take(string label, EngineContext context)
    {
        for (int i = 0; i < 2; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        context.Textures.ReleaseUnreferenced();
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        // a copy of the mappings beside the reading, to see what grew between two of them
        if (System.Environment.GetEnvironmentVariable("ZARNE_MEMORY_MAPS") is { Length: > 0 } maps && File.Exists("/proc/self/smaps"))
            File.WriteAllText(Path.Combine(maps, label + ".smaps"), File.ReadAllText("/proc/self/smaps"));
        using var process = Process.GetCurrentProcess();
        var sound = context.Services.GetService<SoundServices>();
        return new MemoryReading(label, process.WorkingSet64, process.PrivateMemorySize64, GC.GetTotalMemory(false), info.TotalCommittedBytes,
            context.Textures.LiveCount, context.Textures.LiveBytes,
            AssetBundleManagerEx.Loaded.Count, AssetBundleManagerEx.AssetCache.Count,
            sound?.Player.CueSheetNames.Count ?? 0,
            context.LiveBehaviourCount, context.Tweens.ActiveCount, context.Routines.Count, NativeMemory.Read());
    }

    /// <summary>One log line, read back by <see cref="TryParse"/>.</summary>
    public string ToLogLine() => string.Create(CultureInfo.InvariantCulture,
        $"{LogPrefix}{Label} | working set {WorkingSet / MiB:0.0} MiB | private {PrivateBytes / MiB:0.0} MiB | managed heap {ManagedHeap / MiB:0.0} MiB " +
        $"| managed committed {ManagedCommitted / MiB:0.0} MiB | textures {Textures} ({TextureBytes / MiB:0.0} MiB) | bundles {Bundles} " +
        $"| cached assets {CachedAssets} | cue sheets {CueSheets} | behaviours {Behaviours} | tweens {Tweens} | routines {Routines} " +
        $"| runtime code {Native.RuntimeCode / MiB:0.0} MiB | mapped files {Native.MappedFiles / MiB:0.0} MiB " +
        $"| malloc {Native.MallocHeld / MiB:0.0} MiB | malloc free {Native.MallocFree / MiB:0.0} MiB | jit methods {Native.JitMethods}");

    /// <summary>A reading from a log line of another process; null for any other line.</summary>
    public static MemoryReading? TryParse(string line)
    {
        int at = line.IndexOf(LogPrefix, StringComparison.Ordinal);
        if (at < 0) return null;
        var parts = line[(at + LogPrefix.Length)..].Split(" | ");
        if (parts.Length != 17) return null;
        static string Value(string part, string name) =>
            part.StartsWith(name + " ", StringComparison.Ordinal) ? part[(name.Length + 1)..] : throw new FormatException(part);
        static long Mib(string value) => (long)(double.Parse(value.Split(' ')[0], CultureInfo.InvariantCulture) * MiB);
        static int Whole(string value) => int.Parse(value, CultureInfo.InvariantCulture);
        static long Count(string value) => long.Parse(value, CultureInfo.InvariantCulture);
        try
        {
            var textures = Value(parts[5], "textures").Split(' ', 2);
            return new MemoryReading(parts[0],
                Mib(Value(parts[1], "working set")), Mib(Value(parts[2], "private")), Mib(Value(parts[3], "managed heap")),
                Mib(Value(parts[4], "managed committed")), Whole(textures[0]), Mib(textures[1].Trim('(', ')')),
                Whole(Value(parts[6], "bundles")), Whole(Value(parts[7], "cached assets")), Whole(Value(parts[8], "cue sheets")),
                Whole(Value(parts[9], "behaviours")), Whole(Value(parts[10], "tweens")), Whole(Value(parts[11], "routines")),
                new NativeMemory(Mib(Value(parts[12], "runtime code")), Mib(Value(parts[13], "mapped files")),
                    Mib(Value(parts[14], "malloc")), Mib(Value(parts[15], "malloc free")), Count(Value(parts[16], "jit methods"))));
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
