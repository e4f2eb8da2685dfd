using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Zarne.Bench;

/// <summary>
/// The types behind the runtime's allocation samples (one about every 100 KB), for finding what a frame
/// allocates: on while it lives, the top types printed when disposed.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private readonly ConcurrentDictionary<string, long> _bytes = new();
    private bool _on;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    public void Start() => _on = true;

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        var name = e.PayloadNames!.IndexOf("TypeName") is var t and >= 0 ? e.Payload[t] as string ?? "?" : "?";
        var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(e.Payload[a]) : 100_000;
        _bytes.AddOrUpdate(name, amount, (_, v) => v + amount);
    }

    public override void Dispose()
    {
        _on = false;
        foreach (var (name, bytes) in _bytes.OrderByDescending(p => p.Value).Take(25))
            Console.WriteLine($"//   {bytes / 1024,8:N0} KiB sampled  {name}");
        base.Dispose();
    }
}
