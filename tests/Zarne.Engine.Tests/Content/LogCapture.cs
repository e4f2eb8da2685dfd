namespace Zarne.Engine.Tests.Content;

/// <summary>Turns the engine log on into a list for one test, and restores it.</summary>
internal sealed class LogCapture : IDisposable
{
    private static readonly object Gate = new();
    private readonly bool _wasEnabled;
    private readonly Action<LogLevel, string> _oldSink;

    private LogCapture(List<string> lines)
    {
        Monitor.Enter(Gate);
        _wasEnabled = Log.Enabled;
        _oldSink = Log.Sink;
        Log.Sink = (_, line) => { lock (lines) lines.Add(line); };
        Log.Enabled = true;
    }

    public static LogCapture Start(List<string> lines) => new(lines);

    public void Dispose()
    {
        Log.Sink = _oldSink;
        Log.Enabled = _wasEnabled;
        Monitor.Exit(Gate);
    }
}
