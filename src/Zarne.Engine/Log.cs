namespace Zarne.Engine;

/// <summary>The one engine log. Off by default; the client turns it on with --log.</summary>
public static class Log
{
    private static readonly object Gate = new();

    private static readonly Zarne.Engine.Core.Ambient<bool> EnabledSlot = new();
    public static bool Enabled { get => EnabledSlot.Value; set => EnabledSlot.Value = value; }

    /// <summary>Where enabled lines go; stderr unless a host or test replaces it.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Action<LogLevel, string>> SinkSlot = new(() => (level,
        line) => System.Console.Error.WriteLine($"[{level}] {line}"));
    public static Action<LogLevel, string> Sink { get => SinkSlot.Value; set => SinkSlot.Value = value; }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    private static void Write(LogLevel level, string message)
    {
        if (!Enabled) return;
        lock (Gate) Sink(level, message);
    }
}

public enum LogLevel { Info, Warning, Error }
