namespace Zarne.Engine;

/// <summary>The one engine log. Off by default; the client turns it on with --log.</summary>
public static class Log
{
    private static readonly object Gate = new();

    public static bool Enabled { get; set; }

    /// <summary>Where enabled lines go; stderr unless a host or test replaces it.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = (level, line) => System.Console.Error.WriteLine($"[{level}] {line}");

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
