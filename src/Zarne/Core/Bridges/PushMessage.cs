namespace Zarne;

/// <summary>A message the push service delivered: an optional notification part, the sender, a link and data pairs.</summary>
public sealed record PushMessage(
    PushNotification? Notification,
    string From,
    Uri? Link,
    IReadOnlyDictionary<string, string> Data);
