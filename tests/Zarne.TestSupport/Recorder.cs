namespace Zarne.TestSupport;

public static class Recorder
{
    /// <summary>Subscribes a new recorder to <paramref name="stream"/>; disposing the recorder ends the subscription.</summary>
    public static Recorder<T> Of<T>(IObservable<T> stream)
    {
        var rec = new Recorder<T>();
        rec.Subscription = stream.Subscribe(rec);
        return rec;
    }
}
