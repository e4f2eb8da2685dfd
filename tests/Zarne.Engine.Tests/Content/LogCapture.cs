namespace Zarne.Engine.Tests.Content;

/// <summary>
/// Turns the engine log on into a list for one test, and restores it. The log is the process's: tests
/// running beside this one may write while it is read, so it is read as a copy.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private static readonly object Gate = new();
    private readonly List<string> _lines = new();
    private readonly bool _wasEnabled;
    private readonly Action<LogLevel, string> _oldSink;

    private LogCapture()
    {
        Monitor.Enter(Gate);
        _wasEnabled = Log.Enabled;
        _oldSink = Log.Sink;
        Log.Sink = (_, line) => { lock (_lines) _lines.Add(line); };
        Log.Enabled = true;
    }

    public static LogCapture Start() => new();

    /// <summary>The lines written so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public void Dispose()
    {
        Log.Sink = _oldSink;
        Log.Enabled = _wasEnabled;
        Monitor.Exit(Gate);
    }
}
