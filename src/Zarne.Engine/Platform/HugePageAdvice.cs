namespace Zarne.Engine.Platform;

/// <summary>Huge pages asked for the managed heap's reservation; disposing takes the request back.</summary>
public readonly struct HugePageAdvice : IDisposable
{
    internal HugePageAdvice((ulong Start, ulong End) range) => Range = range;

    /// <summary>The range advised; null when nothing was.</summary>
    public (ulong Start, ulong End)? Range { get; }

    public void Dispose()
    {
        if (Range is { } range) HugePageHeap.TakeBack(range);
    }
}
