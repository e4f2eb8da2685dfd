namespace Zarne.UI;

/// <summary>
/// Runs a tap's handler so that an exception in it is logged and the tap stays alive: a throwing
/// observer would otherwise end the subscription, and the button would be dead for the session.
/// A content value without a case also shows the error dialog, as it does when it leaves a frame.
/// </summary>
public static class TapGuard
{
    public static Action<T> Guarded<T>(Action<T> handler, string what)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return value =>
        {
            try
            {
                handler(value);
            }
            catch (Exception e)
            {
                Zarne.Engine.Log.Error($"The tap of {what} failed: {e}");
                if (e is UnknownContentValueException && ErrorHandler.Presenter is not null) ContentFaultDialog.Show(e);
            }
        };
    }

    /// <summary>Subscribes <paramref name="handler"/> guarded by <see cref="Guarded{T}"/>.</summary>
    public static IDisposable SubscribeGuarded<T>(this IObservable<T> source, Action<T> handler, string what) =>
        source.Subscribe(Guarded(handler, what));
}
