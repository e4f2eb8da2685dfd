namespace Zarne.Bridges.Desktop;

/// <summary>Remote push on the desktop: ready at once, no token ever arrives; the topics are kept for reading.</summary>
public sealed class DesktopPushService : IPushService
{
    private readonly HashSet<string> _topics = [];
    private readonly Lock _lock = new();

    public PushDependencyStatus Status { get; set; } = PushDependencyStatus.Available;

    public int CheckCount { get; private set; }

    public IReadOnlyCollection<string> Topics
    {
        get { lock (_lock) return _topics.ToArray(); }
    }

    public Action<string>? TokenHandler { get; private set; }
    public Action<PushMessage>? MessageHandler { get; private set; }

    public Task<PushDependencyStatus> CheckAndFixDependenciesAsync()
    {
        lock (_lock) CheckCount++;
        return Task.FromResult(Status);
    }

    public void SetHandlers(Action<string> onTokenReceived, Action<PushMessage> onMessageReceived)
    {
        TokenHandler = onTokenReceived;
        MessageHandler = onMessageReceived;
    }

    public Task SubscribeAsync(string topic)
    {
        lock (_lock) _topics.Add(topic);
        return Task.CompletedTask;
    }

    public Task UnsubscribeAsync(string topic)
    {
        lock (_lock) _topics.Remove(topic);
        return Task.CompletedTask;
    }
}
