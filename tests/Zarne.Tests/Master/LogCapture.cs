using Zarne.Engine;

namespace Zarne.Tests.Master;

/// <summary>
/// Collects the engine log's lines while alive, pool threads' too; use only inside a non-parallel collection.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly bool _wasEnabled = Log.Enabled;
    private readonly Action<LogLevel, string> _sink = Log.Sink;
    private readonly List<(LogLevel Level, string Line)> _lines = new();

    public LogCapture()
    {
        Log.Enabled = true;
        Log.Sink = (level, line) =>
        {
            lock (_lines) _lines.Add((level, line));
        };
    }

    /// <summary>The lines written so far, in their order.</summary>
    public IReadOnlyList<(LogLevel Level, string Line)> Lines
    {
        get
        {
            lock (_lines) return _lines.ToArray();
        }
    }

    public void Dispose()
    {
        Log.Enabled = _wasEnabled;
        Log.Sink = _sink;
    }
}
