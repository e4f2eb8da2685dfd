/*
 * Passes messages on to the engine log at three levels while IsEnable is true. The public methods
 * only choose a level and shape the message; Write alone checks the switch, builds the text and
 * forwards it.
 */
using Zarne.Engine;

namespace Zarne;

/// <summary>A switchable front end of the engine log for development tools; the game itself logs through <see cref="Zarne.Engine.Log"/>, the one place that
/// writes.</summary>
public static class DebugLog
{
    private static readonly Zarne.Engine.Core.Ambient<bool> IsEnableSlot = new(() => true);
    public static bool IsEnable { get => IsEnableSlot.Value; set => IsEnableSlot.Value = value; }

    public static void Log(object? message, object? context = null) => Write(LogLevel.Info, message, context);
    public static void LogWarning(object? message, object? context = null) => Write(LogLevel.Warning, message, context);
    public static void LogError(object? message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void LogException(Exception exception, object? context = null) =>
        Write(LogLevel.Error, exception, context);

    /// <summary>
    /// Formatting happens before Write looks at the switch, so format and args must match even
    /// while output is off.
    /// </summary>
    public static void LogFormat(object? context, string format, params object?[] args) =>
        Write(LogLevel.Info, string.Format(format, args), context);

    private static void Write(LogLevel level, object? message, object? context)
    {
        if (!IsEnable) return;
        // The context goes in brackets after the message: "Loaded" with context "Title" becomes
        // "Loaded (Title)".
        var text = context == null ? $"{message}" : $"{message} ({context})";
        switch (level)
        {
            // Engine.Log is qualified because plain Log means this class's own method.
            case LogLevel.Warning: Engine.Log.Warning(text); break;
            case LogLevel.Error: Engine.Log.Error(text); break;
            default: Engine.Log.Info(text); break;
        }
    }
}
