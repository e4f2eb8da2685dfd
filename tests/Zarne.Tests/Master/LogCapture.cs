using Zarne.Engine;

namespace Zarne.Tests.Master;

/// <summary>Collects the engine log's lines while alive; use only inside the non-parallel collection.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly bool _wasEnabled = Log.Enabled;
    private readonly Action<LogLevel, string> _sink = Log.Sink;

    public LogCapture()
    {
        Log.Enabled = true;
        Log.Sink = (level, line) => Lines.Add((level, line));
    }

    public List<(LogLevel Level, string Line)> Lines { get; } = new();

    public void Dispose()
    {
        Log.Enabled = _wasEnabled;
        Log.Sink = _sink;
    }
}
