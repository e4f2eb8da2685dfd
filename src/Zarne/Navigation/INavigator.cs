namespace Zarne.Navigation;

/// <summary>
/// Every "open X" between features. The owner of a destination connects it; an opener opens it by its
/// <see cref="Destinations"/> entry, or by the named forms of <see cref="NavigatorExtensions"/>.
/// </summary>
public interface INavigator
{
    /// <summary>
    /// Makes <paramref name="open"/> answer the destination until the result is disposed; the latest
    /// connection answers. <paramref name="canOpen"/> says whether there is anything to open now.
    /// </summary>
    IDisposable Connect<TRequest>(Destination<TRequest> destination, Action<TRequest> open, Func<bool>? canOpen = null);

    bool IsConnected<TRequest>(Destination<TRequest> destination);

    /// <summary>Connected, and its owner has something to open now.</summary>
    bool CanOpen<TRequest>(Destination<TRequest> destination);

    /// <summary>
    /// Opens the destination. When nothing answers it the player is told so: the not-connected notice
    /// shows, and <paramref name="onNotConnected"/> runs when it is closed; the result is then false.
    /// </summary>
    bool Open<TRequest>(Destination<TRequest> destination, TRequest request, Action? onNotConnected = null);
}
