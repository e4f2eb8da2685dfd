using System.Reactive.Linq;

namespace Zarne.Home;

/// <summary>
/// The home scene's back navigation: a stack of pages to reopen with their data, or in-page steps to
/// undo through a callback. It belongs to the process and is emptied when the home scene ends.
/// </summary>
public static partial class BackManager
{
    private static readonly Zarne.Engine.Core.Ambient<Stack<StackData>> StackSlot = new(() => new Stack<StackData>());
    private static Stack<StackData> stack => StackSlot.Value;
    private static readonly Zarne.Engine.Core.Ambient<IDisposable?> BackDisposableSlot = new();
    private static IDisposable? backDisposable { get => BackDisposableSlot.Value; set => BackDisposableSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<HomePresenter?> RouterSlot = new();

    /// <summary>The scene's router the way back asks and switches through; the scene gives it once it is built.</summary>
    public static void Attach(HomePresenter router)
    {
        ArgumentNullException.ThrowIfNull(router);
        RouterSlot.Value = router;
    }

    /// <summary>The router's scene has ended: the way back has nowhere to go until the next one.</summary>
    public static void Detach(HomePresenter router)
    {
        if (RouterSlot.Value != router) return;
        backDisposable?.Dispose();
        backDisposable = null;
        RouterSlot.Value = null;
    }

    public static int Count => stack.Count;

    /// <summary>The entries from the top down.</summary>
    public static IReadOnlyList<StackData> Entries => stack.ToArray();

    /// <summary>A page to reopen with <paramref name="request"/> on the way back.</summary>
    public static void Register(PageRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        stack.Push(new StackData(request.PageType, null, request, StackType.Page));
    }

    /// <summary>An in-page step to undo on the way back; an entry without one only takes a back press.</summary>
    public static void Register(Action? action) => stack.Push(new StackData(PageType.None, action, null, StackType.Action));

    public static void Clear() => stack.Clear();

    public static void Remove(int count)
    {
        for (int i = 0; i < count && stack.Count > 0; i++) stack.Pop();
    }

    /// <summary>
    /// Undoes the top entry: a callback entry runs at once; a page entry reopens its page once the open
    /// page lets it go. With an empty stack the way back leads to the top page.
    /// </summary>
    public static void Back()
    {
        if (stack.Count > 0)
        {
            var entry = stack.Peek();
            if (entry.StackType == StackType.Action)
            {
                stack.Pop();
                entry.Action?.Invoke();
                return;
            }
            AskRouter(entry.PageType, () =>
            {
                // The answer may come late; only the entry it was asked for is taken.
                if (stack.Count > 0 && stack.Peek() == entry) stack.Pop();
                RouterSlot.Value?.ChangePage(entry.Request ?? PageRequest.Of(entry.PageType), registerToBackStack: false);
            });
            return;
        }
        AskRouter(PageType.None, () => RouterSlot.Value?.ChangePage(PageRequest.Of(PageType.Top)));
    }

    private static void AskRouter(PageType destination, Action onAllowed)
    {
        backDisposable?.Dispose();
        backDisposable = null;
        if (RouterSlot.Value is not { } router) return;
        backDisposable = router.IsBackTransition(destination).Take(1).Where(allowed => allowed).Subscribe(_ => onAllowed());
    }
}
