namespace Zarne.Bridges.Desktop;

/// <summary>A local notification the desktop holds instead of showing: after <see cref="DelaySeconds"/>, repeating when <see cref="RepeatSeconds"/> is
/// set.</summary>
public sealed record ScheduledNotification(string Id, string Title, string Message, int DelaySeconds, int? RepeatSeconds, string SoundFileName);
