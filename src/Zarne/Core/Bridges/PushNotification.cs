namespace Zarne;

/// <summary>The shown part of a push message.</summary>
public sealed record PushNotification(string Title, string Body);
