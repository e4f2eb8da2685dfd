namespace Zarne.Engine.Audio;

/// <summary>A level meter attached to one source; lip sync reads channel 0 once a frame.</summary>
public sealed class OutputAnalyzer : IDisposable
{
    private bool _disposed;

    public PlaybackSource? Source { get; private set; }

    public void AttachTo(PlaybackSource source)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Source = source;
    }

    public void Detach() => Source = null;

    /// <summary>RMS level of the channel; 0 when detached or disposed.</summary>
    public float GetRms(int channel) => _disposed || Source == null ? 0f : Source.GetRms(channel);

    public void Dispose()
    {
        _disposed = true;
        Source = null;
    }
}
